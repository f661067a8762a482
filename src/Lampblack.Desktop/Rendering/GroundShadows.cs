namespace Lampblack.Desktop.Rendering;

/// <summary>Finds the dark patch under whatever stands on a floor, without which it would seem to float.</summary>
sealed class GroundShadows(IEnumerable<Walls.Triangle> walls)
{
    /// <summary>In metres: how far above a floor a thing may be before its patch has faded.</summary>
    const float FadeHeight = 0.4f;

    /// <summary>In metres: what is lower, such as a sheet of paper, has no patch, and nor has what is wider.</summary>
    const float LeastHeight = 0.1f, MostWidth = 6;

    /// <summary>In metres: how far a patch shows around a thing.</summary>
    const float Rim = 0.22f;

    const float LevelEnough = 0.99f;

    readonly Walls floors = new([.. walls.Where(wall => wall.Normal.Normalised.Y > LevelEnough)]);

    public Patch? Under(PlacedMesh placed)
    {
        var (extent, renderer) = (placed.Extent, placed.Renderer);
        var size = extent.HalfSize * 2;
        if (renderer is not { Fixed: false, CastsShadows: true } || renderer.MaterialOf(0).Blending != Blending.Opaque)
            return null;
        if (size.Y < LeastHeight || MathF.Max(size.X, size.Z) > MostWidth) return null;

        var (top, bottom) = (extent.Centre, extent.Centre with { Y = extent.Min.Y - FadeHeight });
        if (floors.ShareBefore(top, bottom) is not { } share) return null;

        var centre = Vector3.Lerp(top, bottom, share);
        var strength = MathF.Min(1, 1 - (extent.Min.Y - centre.Y) / FadeHeight) * MathF.Min(1, size.Y * 2);

        // The extent of a skin is roomy, and it has no axes of its own.
        if (renderer.IsSkinned)
            return new(centre, Vector3.UnitX * size.X / 2.4f, Vector3.UnitZ * size.Z / 2.4f, strength);

        var (matrix, half) = (placed.Matrix, placed.Mesh.Extent.HalfSize);
        return matrix.Y.AsVector3().Normalised.Y > LevelEnough
            ? new(centre, Widened(matrix.X.AsVector3() * half.X), Widened(matrix.Z.AsVector3() * half.Z), strength)
            : new(centre, Widened(Vector3.UnitX * size.X / 3), Widened(Vector3.UnitZ * size.Z / 3), strength);
    }

    static Vector3 Widened(Vector3 half) => half.Flat * 1.1f + half.Flat.Normalised * Rim;

    /// <summary>A level rectangle, by its centre and half its sides, and its darkness from 0 to 1.</summary>
    public readonly record struct Patch(Vector3 Centre, Vector3 Right, Vector3 Forward, float Strength);
}
