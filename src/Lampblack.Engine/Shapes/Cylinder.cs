/*
 * Approximates an oval pillar with flat side quads that carry smooth normals, then closes it with
 * two caps. The convex collider is made from the gathered faces, so it has to come after them.
 */
namespace Lampblack.Engine.Shapes;

/// <summary>An upright pillar, tank or, turned over, pipe.</summary>
public sealed class Cylinder : Shape
{
    public int sides = 12;

    private protected override void Build(FaceList faces, Surface main)
    {
        var count = Math.Clamp(sides, 3, 64);
        // Holds one direction more than there are sides: the last repeats the first in place, but
        // takes the far end of the texture.
        var outward = Enumerable.Range(0, count + 1)
            .Select(i => Rotations.FromEuler(0, -360f * i / count, 0) * Vector3.Forward).ToArray();
        var rim = Array.ConvertAll(outward, direction => direction * size / 2);
        var height = Vector3.Up * size.Y;

        // A whole number of repeats goes round, so that the texture has no seam.
        var repeats = MathF.Max(1, MathF.Round(MathF.PI * (size.X + size.Z) / 2 / main.Repeat));
        for (var i = 0; i < count; i++) faces.Add(main, Corner(i, 0), Corner(i, 1), Corner(i + 1, 1), Corner(i + 1, 0));

        faces.Add(main, rim[..count]);
        faces.Add(main, [.. rim[..count].Reverse().Select(point => point + height)]);
        AddConvexCollider(faces);

        // Dividing by the size keeps the normal square to the curve when width and depth differ.
        FaceList.Corner Corner(int i, int top) =>
            new(rim[i] + height * top, (outward[i] / size).Normalised,
                new(repeats * i / count, -size.Y * top / main.Repeat));
    }
}
