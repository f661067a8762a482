using System.Runtime.InteropServices;

namespace Lampblack.Assets.Sounds;

/// <summary>Encodes sounds through Debian's <c>vorbis-tools</c>.</summary>
static class OggFile
{
    /// <summary>About 60 dB below full scale.</summary>
    const int InaudibleStep = 30;

    const int SeamsTried = 10;

    /// <summary>In samples, a few milliseconds.</summary>
    const int SeamSpacing = 97;

    public static void Write(string file, Sound sound)
    {
        var (samples, rate) = Quantise(sound);
        Encode(file, samples, rate);
    }

    /// <summary>
    /// The encoder does not know that the two ends meet, and errs differently at each. So the loop is turned, a little
    /// at a time, until the ends meet once it is decoded.
    /// </summary>
    public static void WriteLoop(string file, Sound loop)
    {
        var (samples, rate) = Quantise(loop);
        var best = (Step: int.MaxValue, Bytes: Array.Empty<byte>());
        for (var turn = 0; turn < SeamsTried && best.Step > InaudibleStep; turn++)
        {
            Encode(file, [.. samples[(turn * SeamSpacing)..], .. samples[..(turn * SeamSpacing)]], rate);
            var decoded = MemoryMarshal.Cast<byte, short>(Command.Run("oggdec", ["-Q", "--raw", "-o", "-", file]));
            var step = Math.Abs(decoded[0] - decoded[^1]);
            if (step < best.Step) best = (step, File.ReadAllBytes(file));
        }

        File.WriteAllBytes(file, best.Bytes);
    }

    /// <summary>A sound with no treble is kept at half the rate, to be smaller and quicker to decode.</summary>
    static (short[] Samples, int Rate) Quantise(Sound sound)
    {
        var stride = sound.Above(8000).Above(8000).RootMeanSquare < sound.RootMeanSquare / 100 ? 2 : 1;
        var kept = sound.Samples.Where((_, i) => i % stride == 0);
        return ([.. kept.Select(sample => checked((short)(sample * short.MaxValue)))], Sound.Rate / stride);
    }

    static void Encode(string file, short[] samples, int rate)
    {
        // Left to itself the encoder draws a new serial number, and so writes new bytes, at every run.
        string[] options = ["-Q", "--raw", "--raw-chan=1", $"--raw-rate={rate}", "--serial=1", "--quality=3"];
        Command.Run("oggenc", [.. options, "-o", file, "-"], MemoryMarshal.AsBytes(samples.AsSpan()));
    }
}
