namespace Lampblack.Engine.Audio;

/// <summary>A world's sound: the audio clock, and the voices that its sources have handed to the mixer.</summary>
public sealed class AudioSystem
{
    /// <summary>A sound that finds every voice taken is not played.</summary>
    const int VoiceCount = 256;

    readonly AudioClock clock = new();
    readonly List<Voice> taken = new(VoiceCount);
    readonly Stack<Voice> spare;
    readonly Mixer mixer;
    bool connected;
    double framesOwed;

    internal AudioSystem()
    {
        var voices = Enumerable.Range(0, VoiceCount).Select(_ => new Voice()).ToArray();
        spare = new Stack<Voice>(voices);
        mixer = new Mixer(voices);
    }

    /// <summary>
    /// The audio clock, in seconds: the earliest time at which a sound can still start. It ignores the time scale
    /// and is never behind the game clock.
    /// </summary>
    public double Time => clock.Now;

    /// <summary>While set, every sound and the audio clock stand still; they go on from where they were.</summary>
    public bool Suspended
    {
        get => mixer.Suspended;
        set => mixer.Suspended = value;
    }

    internal List<Voice> Voices => taken;

    /// <summary>Hands the mixer to a device or a test. From now on sounds move on only as samples are pulled.</summary>
    public Mixer Connect()
    {
        connected = true;
        foreach (var voice in taken) voice.Clip.Prepare();
        return mixer;
    }

    internal void BeginFrame(double realSeconds, double gameTime)
    {
        var seconds = Suspended ? 0 : realSeconds;
        if (!connected)
        {
            framesOwed += seconds * Mixer.SampleRate;
            var frames = (int)Math.Round(framesOwed);
            framesOwed -= frames;
            mixer.Skip(frames);
        }

        clock.Advance(seconds, mixer.Frame, gameTime);
        foreach (var voice in taken)
            if (!voice.Paused && voice.StartFrame <= mixer.Frame) voice.Heard += seconds * voice.Pitch;
    }

    /// <summary>Voices begin only here, so a volume or position set just after a play holds from the start.</summary>
    internal void EndFrame(Transform? listener)
    {
        for (var i = taken.Count - 1; i >= 0; i--)
        {
            var voice = taken[i];
            if (voice.Finished || (!voice.Begun && voice.Source is null))
            {
                voice.Source?.Forget(voice);
                taken.RemoveAt(i);
                spare.Push(voice);
                continue;
            }

            voice.Source?.Steer(voice, listener);
            if (!voice.Begun) voice.Begin();
        }
    }

    internal Voice? Take(AudioSource source, AudioClip clip, float volumeScale, double? time)
    {
        if (!spare.TryPop(out var voice)) return null;
        if (connected) clip.Prepare();

        (voice.Source, voice.Clip, voice.VolumeScale) = (source, clip, volumeScale);
        (voice.StartFrame, voice.EndFrame) = (time is { } start ? clock.FrameAt(start) : 0, long.MaxValue);
        (voice.Begun, voice.Paused, voice.Loop, voice.Heard) = (false, false, false, 0);
        taken.Add(voice);
        return voice;
    }
}
