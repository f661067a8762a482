namespace Lampblack.Engine.Content;

/// <summary>What holds for the whole game: <c>content/game.yaml</c>.</summary>
public sealed class GameSettings : IAsset<GameSettings>
{
    public const string Name = "game";

    public static string Folder => "";
    public static string Extension => DataFile.Extension;

    /// <summary>What an application store knows the game by.</summary>
    public string Identifier { get; init; } = "";

    /// <summary>In play order; the game starts with the first.</summary>
    public required string[] Scenes { get; init; }

    /// <summary>The codes of the languages on offer, each a folder of <c>content/strings/</c>.</summary>
    public string[] Locales { get; init; } = ["en"];

    /// <summary>From the lowest to the highest.</summary>
    public QualityLevel[] QualityLevels
    {
        get;
        init => field = value.Length > 0 ? value : throw new ArgumentException("there must be a quality level");
    } = [new()];

    /// <summary>The layers that pass through each other as each scene begins.</summary>
    public LayerRule[] LayerRules { get; init; } = [];

    public static GameSettings Load(AssetFile file) => file.ReadYaml<GameSettings>();
}
