namespace Lampblack.Engine.Animation;

/// <summary>A state machine of clips, which any number of animators run.</summary>
public sealed class AnimationController : IAsset<AnimationController>
{
    readonly Dictionary<string, int> indices;

    internal AnimationController(Parameter[] parameters, State[] states, Channel[] channels, float fade)
    {
        (Parameters, States, Channels, Fade) = (parameters, states, channels, fade);
        indices = parameters.Index().ToDictionary(entry => entry.Item.Name, entry => entry.Index);
    }

    public static string Folder => "animators";
    public static string Extension => ".yaml";

    internal Parameter[] Parameters { get; }

    /// <summary>An animator begins in the first.</summary>
    internal State[] States { get; }

    /// <summary>Everything that any state moves.</summary>
    internal Channel[] Channels { get; }

    /// <summary>The channels that were written by hand, which an animator's object must have.</summary>
    internal Channel[] KeyedChannels { get; init; } = [];

    /// <summary>The seconds that taking over from another controller lasts.</summary>
    internal float Fade { get; }

    public static AnimationController Load(AssetFile file) => new ControllerBuilder(file).Build();

    internal int? IndexOf(string parameter) => indices.TryGetValue(parameter, out var index) ? index : null;
}

sealed record Parameter(string Name, float Initial, bool IsTrigger);
