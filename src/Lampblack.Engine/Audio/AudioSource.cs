namespace Lampblack.Engine.Audio;

/// <summary>How a positional sound fades between its two distances.</summary>
public enum RollOff
{
    /// <summary>Half as loud at twice the distance, as in the open air.</summary>
    Inverse,

    Linear,
}

/// <summary>Plays its clip, and any number of one-shots over it. It is silent while disabled or inactive.</summary>
[Order(-1000)]
public sealed class AudioSource : Component
{
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing: 2 is an octave up, and 0 holds the sound where it is.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Repeats the clip, never a one-shot.</summary>
    public bool Loop { get; set; }

    /// <summary>A muted sound goes on unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip each time the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>0 is flat, the same in both ears from anywhere; 1 comes from the object's position.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>In metres: within this a positional sound has its full volume.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>In metres: beyond this a positional sound is not heard.</summary>
    public float MaxDistance { get; set; } = 500;

    public RollOff RollOff { get; set; }

    Voice? clipVoice;

    /// <summary>Changing it stops the old clip; one-shots ring on.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field && clipVoice is not null) Stop(clipVoice);
            field = value;
        }
    }

    /// <summary>Whether the clip or a one-shot is sounding or scheduled, and not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var voice in World.Audio.Voices)
                if (IsPlayingOn(voice)) return true;

            return false;
        }
    }

    /// <summary>The root mean square of the samples being played now, before volume and distance: 0 to 1.</summary>
    public float Loudness
    {
        get
        {
            var loudest = 0f;
            foreach (var voice in World.Audio.Voices)
            {
                if (!IsPlayingOn(voice)) continue;
                var seconds = voice.Loop ? voice.Heard % voice.Clip.Length : voice.Heard;
                loudest = Math.Max(loudest, voice.Clip.LoudnessAt(seconds));
            }

            return loudest;
        }
    }

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play() => PlayClip(null);

    /// <summary>Plays the clip from the very sample at a time on the audio clock, or at once if that is past.</summary>
    public void PlayScheduled(double time) => PlayClip(time);

    public void PlayOneShot(AudioClip? clip) => PlayOneShot(clip, 1);

    /// <summary>Plays a clip over whatever is playing, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale) => Take(clip, volumeScale, null);

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        foreach (var voice in World.Audio.Voices)
            if (voice.Source == this) Stop(voice);
    }

    /// <summary>Holds what is playing now until <see cref="Resume"/>.</summary>
    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => Stop();

    internal void Steer(Voice voice, Transform? listener)
    {
        voice.Placement = Placement.Of(this, Mute ? 0 : NotNegative(Volume * voice.VolumeScale), listener);
        voice.Pitch = NotNegative(Pitch);
        if (voice == clipVoice) voice.Loop = Loop;
        if (voice.Clip.Fault is { } fault) World.Report(this, fault);
    }

    internal void Forget(Voice voice)
    {
        voice.Source = null;
        if (voice == clipVoice) clipVoice = null;
    }

    /// <summary>Also keeps out NaN, one of which would silence the whole mix.</summary>
    static float NotNegative(float value) => float.IsFinite(value) && value > 0 ? value : 0;

    bool IsPlayingOn(Voice voice) => voice.Source == this && !voice.Paused && !voice.Finished;

    void PlayClip(double? time)
    {
        if (Take(Clip, 1, time) is not { } voice) return;

        // The earlier playing lasts until the new one takes over, so a scheduled restart leaves no gap.
        if (clipVoice is not null && time is null) Stop(clipVoice);
        if (clipVoice is not null) Volatile.Write(ref clipVoice.EndFrame, voice.StartFrame);
        clipVoice = voice;
    }

    Voice? Take(AudioClip? clip, float volumeScale, double? time) =>
        clip is not null && Enabled && Owner.ActiveInScene ? World.Audio.Take(this, clip, volumeScale, time) : null;

    void Stop(Voice voice)
    {
        Volatile.Write(ref voice.EndFrame, 0);
        Forget(voice);
    }

    void SetPaused(bool paused)
    {
        foreach (var voice in World.Audio.Voices)
            if (voice.Source == this) voice.Paused = paused;
    }
}
