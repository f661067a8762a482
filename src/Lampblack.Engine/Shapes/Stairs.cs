namespace Lampblack.Engine.Shapes;

/// <summary>A solid flight of steps that rises along +Z.</summary>
public sealed class Stairs : Shape
{
    const float HighestStep = 0.2f;

    private protected override void Build(FaceList faces, Surface main)
    {
        var count = Math.Clamp((int)MathF.Ceiling(size.Y / HighestStep - 0.01f), 1, 200);
        var stride = size with { X = 0 } / count;
        for (var i = 0; i < count; i++)
        {
            var start = Bounds.Min + stride * i;
            var step = new Extent(start with { Y = 0 }, start + stride with { X = size.X });
            var isLast = i == count - 1;

            // Of the front only the riser shows, and the back only on the last step.
            new Slab(step, []).AddFaces(faces, (normal, _) => normal.Z == 0 || (normal.Z > 0 && isLast) ? main : null);
            new Slab(step with { Min = start }, []).AddFaces(faces, (normal, _) => normal.Z < 0 ? main : null);
            AddCollider(step);
        }
    }
}
