namespace Lampblack.Engine.Ui;

/// <summary>A rectangle of the screen, in pixels from the bottom left.</summary>
public readonly record struct ScreenArea(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Centre => Min + Size / 2;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    /// <summary>An area of the given size, pushed against one of this one's edges or corners.</summary>
    public ScreenArea Hold(Vector2 size, Anchor anchor) => new(Min + (Size - size) * anchor.Share, size);
}
