/*
 * Turns its bounds into six faces of the main surface and one matching box collider.
 */
namespace Lampblack.Engine.Shapes;

/// <summary>A block.</summary>
public sealed class Box : Shape
{
    private protected override void Build(FaceList faces, Surface main)
    {
        new Slab(Bounds, []).AddFaces(faces, (_, _) => main);
        AddCollider(Bounds);
    }
}
