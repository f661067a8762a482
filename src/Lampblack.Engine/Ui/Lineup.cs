namespace Lampblack.Engine.Ui;

/// <summary>Lays its active children out one after another. Those with no length of their own share the rest.</summary>
public abstract class Lineup : Component
{
    public float Spacing { get; set; } = 12;

    /// <summary>Where the children gather when they leave room.</summary>
    public Anchor Align { get; set; } = Anchor.Centre;

    /// <summary>The way from each child to the next.</summary>
    protected abstract Vector2 Direction { get; }

    /// <summary>The strip of the given area inside which a child's own rectangle is placed.</summary>
    internal ScreenArea SlotOf(SceneObject child, ScreenArea area, float scale)
    {
        var axis = Vector2.Abs(Direction);
        float taken = 0, takenBefore = 0;
        int sharers = 0, sharersBefore = 0;
        foreach (var sibling in Owner.ChildSpan)
        {
            if (sibling == child) (takenBefore, sharersBefore) = (taken, sharers);
            else if (!sibling.Active) continue;

            var asked = LengthOf(sibling, axis) * scale;
            taken += asked + Spacing * scale;
            if (asked == 0) sharers++;
        }

        taken -= Spacing * scale;
        var share = sharers > 0 ? MathF.Max(0, Vector2.Dot(area.Size, axis) - taken) / sharers : 0;
        var total = taken + share * sharers;
        var length = LengthOf(child, axis) is > 0 and var own ? own * scale : share;

        var across = area.Size * (Vector2.One - axis);
        var start = area.Hold(across + axis * total, Align).Centre - Direction * total / 2;
        var centre = start + Direction * (takenBefore + share * sharersBefore + length / 2);
        var size = across + axis * length;
        return new ScreenArea(centre - size / 2, size);
    }

    static float LengthOf(SceneObject child, Vector2 axis) =>
        child.Get<Rect>() is { } rect ? MathF.Max(0, Vector2.Dot(rect.Size, axis)) : 0;
}

/// <summary>Lays its children out from left to right.</summary>
public sealed class Row : Lineup
{
    protected override Vector2 Direction => Vector2.UnitX;
}

/// <summary>Lays its children out from top to bottom.</summary>
public sealed class Column : Lineup
{
    protected override Vector2 Direction => -Vector2.UnitY;
}
