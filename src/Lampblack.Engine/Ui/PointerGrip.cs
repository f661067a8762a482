namespace Lampblack.Engine.Ui;

/// <summary>Gives the pointer to the topmost widget that it is pressed on, until it is let go.</summary>
sealed class PointerGrip
{
    Vector2? lastPoint;

    public PointerTarget? Held { get; private set; }

    /// <summary>Returns the widget that the pointer has just moved over or pressed, if any.</summary>
    public PointerTarget? Follow(Devices devices, ReadOnlySpan<ListedWidget> widgets)
    {
        var point = devices.Pointer;
        var moved = point - (lastPoint ?? point);
        lastPoint = point;

        PointerTarget? under = null;
        var heldIsShown = false;
        foreach (var listed in widgets)
        {
            if (listed is not { Visible: true, Widget: PointerTarget target }) continue;

            heldIsShown |= target == Held;
            if (target.Area.Contains(point)) under = target;
        }

        if (devices.Pressed(Key.LeftClick))
        {
            Held = under;
            Held?.Drag(point, Vector2.Zero);
            return under;
        }

        if (heldIsShown && devices.Held(Key.LeftClick)) Held?.Drag(point, moved);
        else LetGo(clicked: under == Held && devices.HasFocus);
        return moved == Vector2.Zero ? null : under;
    }

    /// <summary>The pointer is gone: nothing is clicked, and its return is not a move.</summary>
    public void Withdraw()
    {
        lastPoint = null;
        LetGo(clicked: false);
    }

    void LetGo(bool clicked)
    {
        var held = Held;
        Held = null;
        held?.LetGo(clicked);
    }
}
