namespace Lampblack.Engine.Audio;

/// <summary>Sums a world's voices. One thread, the device's or a test's, pulls from it and never waits.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>No sample that comes out is larger than this.</summary>
    public const float Ceiling = 0.98f;

    /// <summary>About 3 ms: how long a voice takes to reach a new gain.</summary>
    const int BlockFrames = 128;

    /// <summary>Longer than a wave of the deepest sound, so that the gain stays level across it.</summary>
    const int LimiterHoldFrames = SampleRate / 30;

    const float LimiterRecovery = 1 / (0.15f * SampleRate);

    readonly Voice[] voices;
    volatile bool suspended;
    long frame;
    float limiterGain = 1;
    int limiterHold;

    internal Mixer(Voice[] voices) => this.voices = voices;

    /// <summary>The first frame, a pair of samples, that has not been mixed yet.</summary>
    internal long Frame => Volatile.Read(ref frame);

    internal bool Suspended
    {
        get => suspended;
        set => suspended = value;
    }

    /// <summary>Fills the buffer with the next samples, left and right in turn.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        for (var start = 0; start < stereo.Length; start += BlockFrames * 2)
        {
            var block = stereo.Slice(start, Math.Min(BlockFrames * 2, stereo.Length - start));
            var standStill = suspended;
            foreach (var voice in voices)
                if (voice.Sounding) voice.AddTo(block, frame, standStill);

            Limit(block);
            if (!standStill) Volatile.Write(ref frame, frame + block.Length / 2);
        }
    }

    /// <summary>Lets time pass with nobody listening: nothing is decoded or summed.</summary>
    internal void Skip(int frames)
    {
        foreach (var voice in voices)
            if (voice.Sounding) voice.Skip(frame, frames);

        frame += frames;
    }

    void Limit(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (limiterHold > 0) limiterHold--;
            else limiterGain = Math.Min(1, limiterGain + LimiterRecovery);

            var peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            if (peak * limiterGain > Ceiling * 0.99f) limiterHold = LimiterHoldFrames;
            if (peak * limiterGain > Ceiling) limiterGain = MathF.BitDecrement(Ceiling / peak);

            stereo[i] *= limiterGain;
            stereo[i + 1] *= limiterGain;
        }
    }
}
