namespace Lampblack.Engine.Services;

/// <summary>A language that the game offers.</summary>
public sealed record Locale(string Code);

/// <summary>Names a text in every language. In a file: "table/entry".</summary>
public readonly record struct LocalisedString(string? Table, string? Entry)
{
    public static implicit operator LocalisedString(string name) => name.Split('/', 2) is [var table, var entry]
        ? new(table, entry)
        : throw new FormatException($"expected a text's name like 'menu/quit', found '{name}'");
}

/// <summary>One table of texts in one language: <c>content/strings/pt/menu.yaml</c>.</summary>
public sealed class StringTable(Dictionary<string, string> entries) : IAsset<StringTable>
{
    public static string Folder => "strings";
    public static string Extension => DataFile.Extension;

    public IReadOnlyDictionary<string, string> Entries => entries;

    public static StringTable Load(AssetFile file) => new(file.ReadYaml<Dictionary<string, string>>());
}

/// <summary>The languages, the one in force, and their texts.</summary>
public sealed class Localisation(World world)
{
    const string Fallback = "en";

    readonly HashSet<string> reported = [];
    Dictionary<string, StringTable>? tables;

    /// <summary>The selected language has been set, so every text on show should be resolved again.</summary>
    public event Action? Changed;

    /// <summary>In the order of game.yaml.</summary>
    public IReadOnlyList<Locale> Locales { get; } = [.. world.Settings.Locales.Select(code => new Locale(code))];

    /// <summary>Until one is chosen, texts are in English.</summary>
    public Locale? Selected
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke();
        }
    }

    public Locale? SystemLocale => Find(world.Device.Language);

    Dictionary<string, StringTable> Tables => tables ??= world.Content
        .List(StringTable.Folder, StringTable.Extension)
        .ToDictionary(name => name, world.Content.Load<StringTable>);

    /// <summary>
    /// Reads the tables, if that is still to do. They are small, so the wait for a routine is over at once.
    /// </summary>
    /// <exception cref="ContentException">A table is damaged.</exception>
    public Wait Initialise()
    {
        _ = Tables;
        return Wait.For(Routine.Ended);
    }

    /// <summary>The locale with that code, or else with its language alone: "pt-BR" finds "pt".</summary>
    public Locale? Find(string code) => WithCode(code) ?? WithCode(code.Split('-')[0]);

    /// <summary>
    /// The text in the selected language, else in English, else its entry's name. A gap is logged once.
    /// </summary>
    public string Resolve(LocalisedString name)
    {
        if (string.IsNullOrEmpty(name.Entry)) return "";

        var code = Selected?.Code ?? Fallback;
        if (TextIn(code) is { } text) return text;

        var gap = $"There is no text '{name.Table}/{name.Entry}' in the language '{code}'.";
        if (reported.Add(gap)) world.Log.Warning(gap);
        return TextIn(Fallback) ?? name.Entry;

        string? TextIn(string language) =>
            Tables.GetValueOrDefault($"{language}/{name.Table}")?.Entries.GetValueOrDefault(name.Entry);
    }

    Locale? WithCode(string code) =>
        Locales.FirstOrDefault(locale => locale.Code.Equals(code, StringComparison.OrdinalIgnoreCase));
}
