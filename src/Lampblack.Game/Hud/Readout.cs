namespace Lampblack.Game.Hud;

/// <summary>A label that is written afresh only when what it shows has changed.</summary>
public abstract class Readout<TValue> : Component where TValue : struct, IEquatable<TValue>
{
    TValue? shown;
    Locale? shownIn;

    public Label guiTextComponent => field ??= Owner.Require<Label>();

    protected abstract TValue Value { get; }

    protected abstract string Write(TValue value);

    /// <summary>An entry of the display's string table, with numbers in place of its {0} and {1}.</summary>
    protected string Text(string entry, int first = 0, int second = 0) => World.Localisation.Resolve(new("hud", entry))
        .Replace("{0}", $"{first}")
        .Replace("{1}", $"{second}");

    protected override void OnCheck(SceneCheck check) => check.Needs<Label>();

    protected override void OnLateFrame()
    {
        if (shown is { } old && old.Equals(Value) && shownIn == World.Localisation.Selected) return;

        (shown, shownIn) = (Value, World.Localisation.Selected);
        guiTextComponent.Text = Write(Value);
    }
}
