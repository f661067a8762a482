namespace Lampblack.Assets.Sounds;

/// <summary>A family of sounds. A name such as "doors/locked" makes content/sounds/doors/locked.ogg.</summary>
abstract class SoundBook : IRecipeBook
{
    /// <summary>Leaves room for the encoder, whose peaks come out higher than they went in.</summary>
    protected const double Loud = 0.78;

    public abstract IEnumerable<Recipe> Recipes { get; }

    /// <summary>A sound that plays once. Its peak sets its place in the mix, so sources can stay at volume 1.</summary>
    protected static Recipe Once(string name, double peak, Func<Synth, Sound> make) =>
        new(PathOf(name), (file, random) =>
            OggFile.Write(file, make(new Synth(random)).Above(25).Trimmed().Fade(0, 0.01).Level(peak)));

    /// <summary>Variants of one sound, as name-1, name-2 and so on.</summary>
    protected static IEnumerable<Recipe> Several(string name, int count, double peak, Func<Synth, Sound> make) =>
        Enumerable.Range(1, count).Select(number => Once($"{name}-{number}", peak, make));

    /// <summary>A loop, which <paramref name="make"/> has already spliced or wrapped, at a steady loudness.</summary>
    protected static Recipe Loop(string name, double rootMeanSquare, Func<Synth, Sound> make) =>
        new(PathOf(name), (file, random) =>
        {
            var sound = make(new Synth(random));
            OggFile.WriteLoop(file, sound * Math.Min(rootMeanSquare / sound.RootMeanSquare, Loud / sound.Peak));
        });

    static string PathOf(string name) => $"sounds/{name}.ogg";
}
