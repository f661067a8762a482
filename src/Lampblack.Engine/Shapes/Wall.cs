namespace Lampblack.Engine.Shapes;

/// <summary>A block that each <see cref="Opening"/> cuts: a wall with windows, or ground with a pit.</summary>
public sealed class Wall : Shape
{
    private protected override void Build(FaceList faces, Surface main)
    {
        var slab = new Slab(Bounds, OpeningsIn(Bounds));
        slab.AddFaces(faces, (_, _) => main);
        foreach (var block in slab.Blocks()) AddCollider(block);
    }
}
