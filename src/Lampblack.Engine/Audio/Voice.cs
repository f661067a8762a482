namespace Lampblack.Engine.Audio;

/// <summary>
/// One playing of one clip, and all that the game's thread and the device's share. Each field has a single writer at
/// a time, so neither thread locks: the game fills in a voice and raises <see cref="Sounding"/>, the mixer lowers it.
/// </summary>
sealed class Voice
{
    public volatile bool Sounding;

    // Written by the game, read by the mixer.
    public AudioClip Clip = null!;
    public long StartFrame;
    public long EndFrame;
    public Placement Placement;
    public float Pitch;
    public bool Loop;
    public bool Paused;

    // The game's own.
    public AudioSource? Source;
    public float VolumeScale;
    public bool Begun;

    /// <summary>Seconds into the clip by the frames' count, which unlike the mixer's does not move in jumps.</summary>
    public double Heard;

    // The mixer's own.
    double cursor;
    float left, right, filtered;

    public bool Finished => Begun && !Sounding;

    double Stride => (double)Pitch * Clip.SampleRate / Mixer.SampleRate;

    public void Begin()
    {
        (cursor, left, right, filtered) = (0, Placement.Left, Placement.Right, 0);
        Begun = true;
        Sounding = true;
    }

    /// <summary>Moves on as if the frames from <paramref name="now"/> had been mixed.</summary>
    public void Skip(long now, int frames)
    {
        if (!Paused) cursor += Math.Clamp(now + frames - StartFrame, 0, frames) * Stride;
        if (Loop) cursor %= Clip.SampleCount;
        if (cursor >= Clip.SampleCount || Volatile.Read(ref EndFrame) <= now) Sounding = false;
    }

    /// <summary>Adds a short block. Gains slide across it, so that no change of volume, stop or pause clicks.</summary>
    public void AddTo(Span<float> stereo, long now, bool suspended)
    {
        var frames = stereo.Length / 2;
        var ending = Volatile.Read(ref EndFrame) <= now;
        var samples = Clip.DecodedSamples;
        var held = suspended || Paused || Pitch == 0 || samples is null;
        var target = held || ending ? default : Placement;
        var first = (int)Math.Clamp(StartFrame - now, 0, frames);

        if (samples is null || first == frames || (cursor == 0 && (held || ending)))
            (left, right) = (target.Left, target.Right);
        else if (left + right + target.Left + target.Right > 0)
            Add(stereo[(first * 2)..], samples, target);
        else if (!held)
            Skip(now, frames);

        if (ending) Sounding = false;
    }

    void Add(Span<float> stereo, short[] samples, Placement target)
    {
        var (stride, loop) = (Stride, Loop);
        var leftSlope = (target.Left - left) * 2 / stereo.Length;
        var rightSlope = (target.Right - right) * 2 / stereo.Length;

        for (var i = 0; i < stereo.Length && cursor < samples.Length; i += 2)
        {
            var index = (int)cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : loop ? samples[0] : 0;
            var sample = float.Lerp(samples[index], next, (float)(cursor - index)) / short.MaxValue;
            filtered = float.Lerp(sample, filtered, target.Muffling);
            stereo[i] += filtered * (left += leftSlope);
            stereo[i + 1] += filtered * (right += rightSlope);

            cursor += stride;
            if (loop && cursor >= samples.Length) cursor %= samples.Length;
        }

        (left, right) = (target.Left, target.Right);
        if (cursor >= samples.Length) Sounding = false;
    }
}
