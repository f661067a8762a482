using System.Globalization;
using System.Runtime.InteropServices;

namespace Lampblack.Assets.Sounds;

/// <summary>Someone who talks, in one of the voices of Debian's <c>flite</c>.</summary>
/// <param name="Voice">"slt" is a woman; "rms", "awb" and "kal16" are men.</param>
/// <param name="Depth">Below 1 makes the speaker larger and lower.</param>
/// <param name="Drawl">Above 1 speaks more slowly.</param>
sealed record Speaker(string Voice, double Depth = 1, double Drawl = 1);

/// <summary>Synthesised speech and the ways in which it is heard.</summary>
static class Speech
{
    const int VoiceRate = 16000;
    const int WaveHeaderSize = 44;

    public static Sound Says(this Speaker speaker, string words)
    {
        var file = Path.GetTempFileName();
        try
        {
            var stretch = (speaker.Drawl * speaker.Depth).ToString(CultureInfo.InvariantCulture);
            Command.Run("flite",
                ["-voice", speaker.Voice, "--setf", $"duration_stretch={stretch}", "-t", words, "-o", file]);
            var recorded = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(file).AsSpan(WaveHeaderSize)).ToArray();
            var spoken = new Sound([.. recorded.Select(sample => sample / 32768f)]);

            // The two filters take out the whistles that stretching the samples to our rate leaves behind.
            var stretched = spoken.Speed(speaker.Depth * VoiceRate / Sound.Rate).Below(7000).Below(7500);
            return WithoutPauses(stretched.Above(70).Level());
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>In the same room as the listener.</summary>
    public static Sound Plain(this Sound voice) => voice.Drive(1.6).Reverb(0.3, 0.12);

    /// <summary>Through a hand radio: a narrow band over hiss, between the click of the key and the squelch.</summary>
    public static Sound OverRadio(this Sound voice, Synth s)
    {
        var words = voice.Above(380).Above(380).Around(1700, 0.5).Drive(3).Below(3300).Below(3600).Level().At(0.16);
        var carrier = s.Hiss(words.Seconds + 0.1, 2000, 0.8).Shape(s.Wander(0.6, 1, 30)) * 0.05
            + s.Crackle(words.Seconds, 12) * 0.08;
        var squelch = s.Hiss(0.13, 2200).Fade(0.004, 0.02) * 0.3;
        var key = s.Click(1800) * 0.35 + s.Burst(0.14, 2000) * 0.3;
        return words + (key + carrier + squelch.At(words.Seconds + 0.05)).Below(4000);
    }

    /// <summary>Through the works' loudspeakers.</summary>
    public static Sound OverLoudspeaker(this Sound voice) =>
        voice.Above(450).Around(1400, 0.8).Drive(4).Below(3800).Echo(0.19, 0.3, 2).Reverb(1.2, 0.35);

    /// <summary>Shouted through a respirator.</summary>
    public static Sound ThroughMask(this Sound voice) =>
        (voice + voice.At(0.0021) * 0.6).Above(200).Around(1100, 0.6).Drive(4).Below(3200).Reverb(0.4, 0.15);

    /// <summary>From a throat full of soot: doubled, rattling and torn.</summary>
    public static Sound Choked(this Sound voice) =>
        (voice + voice.Speed(0.97) * 0.6).Flutter(37, 0.55).Drive(3.5).Below(4200).Reverb(1, 0.3);

    static Sound WithoutPauses(Sound voice)
    {
        const int Margin = Sound.Rate / 25;
        var first = Array.FindIndex(voice.Samples, sample => Math.Abs(sample) > 0.02) - Margin;
        var last = Array.FindLastIndex(voice.Samples, sample => Math.Abs(sample) > 0.02) + Margin;
        return new Sound(voice.Samples[Math.Max(0, first)..Math.Min(voice.Samples.Length, last)]).Fade(0.02, 0.02);
    }
}
