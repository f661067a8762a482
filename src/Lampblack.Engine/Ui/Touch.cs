namespace Lampblack.Engine.Ui;

/// <summary>
/// Shows its object and those beneath it only when playing by touch, and not while a cutscene's camera draws. Hot keys
/// in it work either way.
/// </summary>
public sealed class TouchPanel : Component;

/// <summary>Holds a named button down for as long as a finger is on it.</summary>
public sealed class TouchButton : PointerTarget
{
    /// <summary>A named button of input.yaml.</summary>
    public string Button { get; set; } = "";

    /// <summary>One tap holds the button and the next lets it go, which leaves the finger free.</summary>
    public bool Latch { get; set; }

    public bool IsDown { get; private set; }

    internal override void Drag(Vector2 point, Vector2 moved)
    {
        if (!Latch) SetDown(true);
    }

    internal override void LetGo(bool clicked) => SetDown(Latch && IsDown != clicked);

    protected internal override void OnCheck(SceneCheck check) =>
        World.Bindings.CheckButton(check, Button, nameof(Button));

    protected override void OnDisabled() => SetDown(false);

    void SetDown(bool down)
    {
        if (down == IsDown) return;

        IsDown = down;
        if (down) World.Input.Press(Button);
        else World.Input.Release(Button);
    }
}

/// <summary>A widget that feeds a pair of named axes while it is held.</summary>
public abstract class TouchAxes : PointerTarget
{
    public string AxisX { get; set; } = "";

    public string AxisY { get; set; } = "";

    protected internal override void OnCheck(SceneCheck check)
    {
        World.Bindings.CheckAxis(check, AxisX, nameof(AxisX));
        World.Bindings.CheckAxis(check, AxisY, nameof(AxisY));
    }
}

/// <summary>An on-screen stick, at full tilt at the edge of its rectangle.</summary>
public sealed class TouchStick : TouchAxes
{
    /// <summary>A child that follows the finger.</summary>
    public Rect? Knob { get; set; }

    float Radius => MathF.Max(1, Area.Size.X / 2);

    internal override void Drag(Vector2 point, Vector2 moved)
    {
        var tilt = (point - Area.Centre) / Radius;
        Feed(tilt / MathF.Max(1, tilt.Length()));
    }

    internal override void LetGo(bool clicked) => Feed(Vector2.Zero);

    void Feed(Vector2 value)
    {
        World.Input.SetAxis(AxisX, value.X);
        World.Input.SetAxis(AxisY, value.Y);
        if (Knob.Exists()) Knob.Position = value * Radius / World.Ui.Scale;
    }
}

/// <summary>An area in which a dragged finger acts as a moved mouse.</summary>
public sealed class TouchLook : TouchAxes
{
    /// <summary>The axes' value for each canvas unit dragged in a frame.</summary>
    public float Sensitivity { get; set; } = 0.1f;

    internal override void Drag(Vector2 point, Vector2 moved)
    {
        var motion = moved / World.Ui.Scale * Sensitivity;
        World.Input.AddMotion(AxisX, motion.X);
        World.Input.AddMotion(AxisY, motion.Y);
    }
}
