using NVorbis;

namespace Lampblack.Engine.Audio;

/// <summary>A sound file, mixed down to mono: checked when it loads, decoded only when someone listens.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    /// <summary>In seconds. A longer clip, music or room tone, would cost the game a frame to decode.</summary>
    const float LongestShortClip = 15;

    /// <summary>In seconds: longer than a wave of a voice, shorter than a syllable.</summary>
    const double LoudnessWindow = 0.04;

    readonly Lazy<short[]> samples;

    AudioClip(string name, int sampleRate, int sampleCount, Func<AudioClip, short[]> decode)
    {
        (Name, SampleRate, SampleCount) = (name, sampleRate, sampleCount);
        samples = new(() => decode(this));
    }

    public static string Folder => "sounds";
    public static string Extension => ".ogg";

    public string Name { get; }

    /// <summary>In seconds, at a pitch of 1.</summary>
    public float Length => (float)SampleCount / SampleRate;

    public bool IsShort => Length <= LongestShortClip;

    internal int SampleRate { get; }
    internal int SampleCount { get; }

    /// <summary>Null until decoding has finished, so the mixer never waits for it.</summary>
    internal short[]? DecodedSamples => samples.IsValueCreated ? samples.Value : null;

    /// <summary>Set if the file's pages were whole and yet the decoder refused what they held.</summary>
    internal ContentException? Fault { get; private set; }

    public static AudioClip Load(AssetFile file)
    {
        var bytes = file.ReadBytes();
        var header = OggHeader.Read(bytes);
        return new(file.Name, header.SampleRate, header.SampleCount, clip => clip.Decode(file, bytes));
    }

    /// <summary>A clip of mono samples between -1 and 1.</summary>
    public static AudioClip FromSamples(IEnumerable<float> mono, int sampleRate = Mixer.SampleRate)
    {
        short[] whole = [.. mono.Select(Quantise)];
        ArgumentOutOfRangeException.ThrowIfZero(whole.Length);
        var clip = new AudioClip("samples", sampleRate, whole.Length, _ => whole);
        clip.Decode();
        return clip;
    }

    /// <summary>Decodes the clip now, on any thread, so that its first playing need not.</summary>
    public void Decode() => _ = samples.Value;

    public override string ToString() => Name;

    /// <summary>A short clip must be ready on its sample; a long one can start a moment late.</summary>
    internal void Prepare()
    {
        if (IsShort || samples.IsValueCreated) Decode();
        else Task.Run(Decode);
    }

    internal float LoudnessAt(double seconds)
    {
        var width = Math.Max(1, (int)(LoudnessWindow * SampleRate));
        var first = (int)Math.Clamp(seconds * SampleRate - width / 2, 0, SampleCount);
        var sum = 0f;
        foreach (var sample in samples.Value.AsSpan(first, Math.Min(width, SampleCount - first)))
            sum += sample * sample;

        return MathF.Sqrt(sum / width) / short.MaxValue;
    }

    static short Quantise(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);

    short[] Decode(AssetFile file, byte[] bytes)
    {
        var mono = new short[SampleCount];
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes));
            var channels = reader.Channels;
            var block = new float[4096 * channels];
            for (int made = 0, read; made < mono.Length && (read = reader.ReadSamples(block, 0, block.Length)) > 0;)
            {
                for (var i = 0; i < read && made < mono.Length; i += channels)
                {
                    var sum = 0f;
                    foreach (var sample in block.AsSpan(i, channels)) sum += sample;
                    mono[made++] = Quantise(sum / channels);
                }
            }
        }
        catch (Exception damage)
        {
            // The decoder has no one exception for a stream that it cannot read.
            Fault = file.Fault($"the file is damaged: {damage.Message}");
        }

        return mono;
    }
}
