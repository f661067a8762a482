namespace Lampblack.Assets;

/// <summary>How one file is made.</summary>
/// <param name="Path">Under the content folder, with its extension.</param>
/// <param name="Write">Writes the file to the full path given, drawing only on the random numbers given.</param>
sealed record Recipe(string Path, Action<string, Random> Write)
{
    /// <summary>Follows from the path alone, so that adding an asset changes no other.</summary>
    public int Seed => Path.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));
}

/// <summary>A family of assets. Every class that implements this is found and made.</summary>
interface IRecipeBook
{
    IEnumerable<Recipe> Recipes { get; }
}
