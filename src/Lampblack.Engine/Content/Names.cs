namespace Lampblack.Engine.Content;

/// <summary>Helps a designer who has mistyped a name.</summary>
public static class Names
{
    /// <summary>" Did you mean 'x'?" with the nearest valid name, or nothing when there are none.</summary>
    public static string Suggest(string wrong, IEnumerable<string> valid) =>
        Nearest(wrong, valid) is { } nearest ? $" Did you mean '{nearest}'?" : "";

    /// <summary>
    /// Each wrong name with the nearest valid one: "'Hips' (nearest 'Bone_Hips'), 'Chest' (...)". A valid name that
    /// holds the wrong one whole comes first, as the bones of a model from another program so often do.
    /// </summary>
    public static string EachWithNearest(IEnumerable<string> missing, IReadOnlyCollection<string> valid) =>
        string.Join(", ", missing.Select(wrong =>
            (valid.Where(name => name.Contains(wrong, StringComparison.OrdinalIgnoreCase)).MinBy(name => name.Length)
                ?? Nearest(wrong, valid)) is { } nearest
                ? $"'{wrong}' (nearest '{nearest}')"
                : $"'{wrong}'"));

    static string? Nearest(string wrong, IEnumerable<string> valid) => valid.MinBy(name => Distance(wrong, name));

    /// <summary>The fewest letters to add, drop or change, whatever their case.</summary>
    static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            var diagonal = row[0]++;
            for (var i = 1; i < row.Length; i++)
            {
                var change = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[i - 1]) ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(change, Math.Min(row[i], row[i - 1]) + 1);
            }
        }

        return row[^1];
    }
}
