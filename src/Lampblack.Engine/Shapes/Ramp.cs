/*
 * Builds a wedge from five faces: the slope, the upright back, the underside and two triangular
 * flanks, which together also shape the convex collider.
 */
namespace Lampblack.Engine.Shapes;

/// <summary>A wedge that rises along +Z.</summary>
public sealed class Ramp : Shape
{
    private protected override void Build(FaceList faces, Surface main)
    {
        var (x, y, z) = (size.X / 2, size.Y, size.Z / 2);
        Vector3 footLeft = new(-x, 0, -z), footRight = new(x, 0, -z);
        Vector3 heelLeft = new(-x, 0, z), heelRight = new(x, 0, z);
        Vector3 topLeft = new(-x, y, z), topRight = new(x, y, z);

        // FaceList takes the normal from the first three corners, so reversing an outline would
        // turn its face inward.
        faces.Add(main, footLeft, topLeft, topRight, footRight);
        faces.Add(main, heelRight, topRight, topLeft, heelLeft);
        faces.Add(main, footLeft, footRight, heelRight, heelLeft);
        faces.Add(main, footLeft, heelLeft, topLeft);
        faces.Add(main, footRight, topRight, heelRight);
        AddConvexCollider(faces);
    }
}
