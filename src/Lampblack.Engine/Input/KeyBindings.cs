namespace Lampblack.Engine.Input;

/// <summary>Which keys feed each named button and axis: <c>content/input.yaml</c>.</summary>
public sealed class KeyBindings : IAsset<KeyBindings>
{
    public const string Name = "input";

    public static string Folder => "";
    public static string Extension => DataFile.Extension;

    public required Dictionary<string, Key[]> Buttons { get; init; }
    public required Dictionary<string, AxisBinding> Axes { get; init; }

    /// <summary>A pad has too few buttons. While this key is held, the shifted ones change meaning.</summary>
    public Key Shift { get; init; }

    public Dictionary<string, Key> Shifted { get; init; } = [];

    public static KeyBindings Load(AssetFile file)
    {
        var bindings = file.ReadYaml<KeyBindings>();
        return bindings.Shifted.Keys.Except(bindings.Buttons.Keys).FirstOrDefault() is { } unknown
            ? throw file.Fault($"the shifted '{unknown}' is no button.{Names.Suggest(unknown, bindings.Buttons.Keys)}")
            : bindings;
    }

    internal void CheckButton(SceneCheck check, string name, string setting) =>
        Check(check, name, setting, Buttons.Keys);

    internal void CheckAxis(SceneCheck check, string name, string setting) =>
        Check(check, name, setting, Axes.Keys);

    static void Check(SceneCheck check, string name, string setting, ICollection<string> known)
    {
        if (!known.Contains(name))
            check.Fault($"{Name}{Extension} has no '{name}'.{Names.Suggest(name, known)}", setting);
    }
}

/// <summary>An axis is one key's amount less another's, times a scale.</summary>
public sealed class AxisBinding
{
    public required Key Plus { get; init; }
    public Key Minus { get; init; }
    public float Scale { get; init; } = 1;

    /// <summary>A mouse or wheel gives a distance for one frame, where a stick holds a tilt.</summary>
    internal bool IsMotion => Plus is >= Key.MouseUp and <= Key.WheelDown;
}
