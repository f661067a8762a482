namespace Lampblack.Tests;

/// <summary>Stands in for the sound card: it runs a world's frames and keeps the samples that they make.</summary>
public sealed class Recorder(TestWorld game)
{
    readonly Mixer mixer = game.World.Audio.Connect();
    double framesOwed;

    public List<float> Left { get; } = [];
    public List<float> Right { get; } = [];

    /// <summary>How many samples the card takes at a time, whenever it has run out.</summary>
    public int Block { get; init; } = 1;

    public void Run(double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds * game.FrameRate); frame++)
        {
            game.RunFrames();
            framesOwed += Mixer.SampleRate / game.FrameRate;
            var stereo = new float[(int)Math.Ceiling(framesOwed / Block) * Block * 2];
            framesOwed -= stereo.Length / 2;
            mixer.Read(stereo);
            Left.AddRange(stereo.Where((_, i) => i % 2 == 0));
            Right.AddRange(stereo.Where((_, i) => i % 2 == 1));
        }
    }

    /// <summary>The samples at which sound follows silence.</summary>
    public List<int> Onsets() =>
        [.. Enumerable.Range(0, Left.Count).Where(i => Left[i] != 0 && (i == 0 || Left[i - 1] == 0))];
}
