namespace Lampblack.Engine.Ui;

/// <summary>Moves the focus among a menu's buttons by keyboard and pad.</summary>
sealed class ButtonFocus
{
    const string Accept = "Menu Accept";

    /// <summary>How much more a step aside counts than a step ahead, in choosing the next button.</summary>
    const float SidewaysCost = 3;

    static readonly (string Name, Vector2 Direction)[] Moves =
    [
        ("Menu Up", Vector2.UnitY),
        ("Menu Down", -Vector2.UnitY),
        ("Menu Left", -Vector2.UnitX),
        ("Menu Right", Vector2.UnitX),
    ];

    readonly List<Button> choices = [];

    public Button? Button { get; private set; }

    public void ClaimKeys(KeyFeed feed)
    {
        if (Button is null) return;

        feed.Claim(Accept);
        foreach (var (name, _) in Moves) feed.Claim(name);
    }

    public void PointAt(Button button)
    {
        if (button == Button || !choices.Contains(button)) return;

        Button = button;
        button.World.Ui.Play(button.FocusSound);
    }

    /// <summary>Returns the button that was chosen in this frame, if any.</summary>
    public Button? Follow(NamedInput input, ReadOnlySpan<ListedWidget> widgets)
    {
        choices.Clear();
        foreach (var listed in widgets)
        {
            if (listed is { Visible: true, Widget: Button { Interactable: true, Focusable: true } button })
                choices.Add(button);
        }

        if (Button is null || !choices.Contains(Button))
        {
            // Nothing is chosen in the frame in which the focus arrives: the player has not seen it yet.
            Button = choices.Count > 0 ? choices[0] : null;
            return null;
        }

        foreach (var (name, direction) in Moves)
            if (input.Pressed(name) && Next(Button.Area, direction) is { } next) PointAt(next);

        return input.Pressed(Accept) ? Button : null;
    }

    /// <summary>The nearest button that way or, past the last one, the first from the other side.</summary>
    Button? Next(ScreenArea from, Vector2 direction)
    {
        (Button? Button, bool Wraps, float Cost) best = (null, true, float.MaxValue);
        foreach (var choice in choices)
        {
            var offset = choice.Area.Centre - from.Centre;
            var ahead = Vector2.Dot(offset, direction);
            if (MathF.Abs(ahead) < 1) continue;

            var cost = ahead + SidewaysCost * (offset - direction * ahead).Length();
            if ((ahead < 0, cost).CompareTo((best.Wraps, best.Cost)) < 0) best = (choice, ahead < 0, cost);
        }

        return best.Button;
    }
}
