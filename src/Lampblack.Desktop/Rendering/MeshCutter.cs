namespace Lampblack.Desktop.Rendering;

/// <summary>Cuts large triangles along a grid, so that light worked out at their corners looks right.</summary>
sealed class MeshCutter(float spacing, MeshCutter.PieceTaker take)
{
    // A triangle gains at most one corner from each of a cell's six sides.
    const int MostCorners = 10;
    const float OnThePlane = 0.002f;

    /// <summary>Receives one convex piece, wound like its triangle.</summary>
    public delegate void PieceTaker(ReadOnlySpan<Vertex> corners);

    public void Cut(in Vertex a, in Vertex b, in Vertex c) => Cut([a, b, c], 0);

    static int Clip(ReadOnlySpan<Vertex> corners, int axis, float plane, int side, Span<Vertex> kept)
    {
        var count = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            ref readonly var from = ref corners[i];
            ref readonly var to = ref corners[(i + 1) % corners.Length];
            var (start, end) = (from.Position[axis] - plane, to.Position[axis] - plane);
            if (start * side >= -OnThePlane) kept[count++] = from;

            // Always from the lower end: triangles that share an edge must cut it alike, or a crack would show.
            if (start < -OnThePlane && end > OnThePlane)
                kept[count++] = Vertex.Lerp(from, to, start / (start - end));
            else if (end < -OnThePlane && start > OnThePlane)
                kept[count++] = Vertex.Lerp(to, from, end / (end - start));
        }

        return count;
    }

    void Cut(ReadOnlySpan<Vertex> corners, int axis)
    {
        if (corners.Length < 3) return;
        if (axis == 3)
        {
            take(corners);
            return;
        }

        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (ref readonly var corner in corners)
            (low, high) = (MathF.Min(low, corner.Position[axis]), MathF.Max(high, corner.Position[axis]));

        Span<Vertex> slice = stackalloc Vertex[MostCorners];
        Span<Vertex> rest = stackalloc Vertex[MostCorners];
        corners.CopyTo(rest);
        var count = corners.Length;
        for (var line = (int)MathF.Floor((low + OnThePlane) / spacing) + 1; line * spacing < high - OnThePlane; line++)
        {
            Cut(slice[..Clip(rest[..count], axis, line * spacing, -1, slice)], axis + 1);
            count = Clip(rest[..count], axis, line * spacing, 1, slice);
            slice[..count].CopyTo(rest);
        }

        Cut(rest[..count], axis + 1);
    }
}
