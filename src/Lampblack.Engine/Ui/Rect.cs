namespace Lampblack.Engine.Ui;

/// <summary>Places its object inside its parent's rectangle. An object without one fills its parent.</summary>
public sealed class Rect : Component
{
    /// <summary>The point of the parent on which this rectangle's same point sits.</summary>
    public Anchor Anchor { get; set; } = Anchor.Centre;

    /// <summary>How far it is moved from there, right and up.</summary>
    public Vector2 Position { get; set; }

    /// <summary>A side of 0 spans the parent; a negative one spans it less that much.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where it is now, in pixels.</summary>
    public ScreenArea Area => World.Ui.AreaOf(Owner);

    /// <summary>Moves its centre to a point of the screen, given in pixels.</summary>
    public void CentreOn(Vector2 screenPoint) => Position += (screenPoint - Area.Centre) / World.Ui.Scale;

    internal ScreenArea Within(ScreenArea parent, float scale)
    {
        var size = new Vector2(Side(Size.X * scale, parent.Size.X), Side(Size.Y * scale, parent.Size.Y));
        return new ScreenArea(parent.Hold(size, Anchor).Min + Position * scale, size);
    }

    static float Side(float asked, float room) => asked > 0 ? asked : MathF.Max(0, room + asked);
}
