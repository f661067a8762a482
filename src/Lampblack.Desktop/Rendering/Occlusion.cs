/*
 * Draws walls on the processor into a grid of spots that holds 1 / depth, and tells from it
 * whether a box lies behind them. Begin must come first for each view, to set the camera and empty
 * the grid. Add then projects, clips and fills one wall at a time, and Hides knows only the walls
 * added so far.
 */
namespace Lampblack.Desktop.Rendering;

/// <summary>A coarse picture of how near the walls are, by which whatever is behind them is left undrawn.</summary>
sealed class Occlusion
{
    const int Columns = 320;
    const int Rows = 180;

    /// <summary>In metres: nearer than this, a wall hides nothing and nothing is hidden.</summary>
    const float Near = 0.1f;

    /// <summary>In metres: how far behind a wall a thing must be, so that no wall hides itself.</summary>
    const float Margin = 0.1f;

    static readonly Vector2 Middle = new(Columns / 2, Rows / 2);

    // Nearness is 1 / depth, which changes evenly across the picture of a flat wall.
    readonly float[] nearness = new float[Columns * Rows + Vector<float>.Count];
    Matrix4x4 toView;
    Vector2 zoom;
    Vector3 eye;

    public void Begin(in View view)
    {
        (eye, zoom) = (view.Eye, Middle / view.Spread);
        toView = Matrix4x4.Transform(Matrix4x4.CreateTranslation(-eye), Quaternion.Conjugate(view.Rotation));
        Array.Clear(nearness);
    }

    public void Add(in Walls.Triangle wall)
    {
        // Negative when the eye is on the side that the normal points to. Walls seen from behind
        // or edge-on are left out, which also keeps the division by height below from zero.
        var height = Vector3.Dot(wall.Normal, wall.Corner - eye);
        if (height > -1e-3f) return;

        var a = Vector3.Transform(wall.Corner, toView);
        var b = a + Vector3.TransformNormal(wall.FirstEdge, toView);
        var c = a + Vector3.TransformNormal(wall.SecondEdge, toView);
        Span<Vector2> corners = stackalloc Vector2[4];
        var count = Project([a, b, c], corners);
        if (count < 3) return;

        // Dividing the plane's equation by height and by depth gives 1 / depth as a linear
        // function of the spot. A wall square to the view, 4 metres ahead, has height -4, slope 0
        // and nearness 0.25 everywhere.
        var plane = Vector3.TransformNormal(wall.Normal, toView) / height;
        var slope = plane.AsVector2() / zoom;
        Fill(corners[..count], slope, plane.Z + Vector2.Dot(slope, new Vector2(0.5f) - Middle));
    }

    public bool Hides(in Extent extent)
    {
        var (low, high, nearest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), float.MaxValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var share = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2);
            var point = Vector3.Transform(Vector3.Lerp(extent.Min, extent.Max, share), toView);
            if (point.Z < Near + Margin) return false;

            var spot = SpotOf(point);
            (low, high) = (Vector2.MinNative(low, spot), Vector2.MaxNative(high, spot));
            nearest = MathF.Min(nearest, point.Z);
        }

        // One more all round, for a wall's edge may cover the middle of a spot and not the whole of it.
        var last = new Vector2(Columns - 1, Rows - 1);
        low = Vector2.Clamp(low - Vector2.One, default, last);
        high = Vector2.Clamp(high + Vector2.One, default, last);
        // A box whose nearest corner is 5.1 metres deep needs 1 / 5 = 0.2 in every spot; a wall at
        // 4 metres, with 0.25, is enough.
        var needed = 1 / (nearest - Margin);
        for (var row = (int)low.Y; row <= (int)high.Y; row++)
            if (!IsCovered(row * Columns + (int)low.X, row * Columns + (int)high.X + 1, needed)) return false;
        return true;
    }

    Vector2 SpotOf(Vector3 inView) => Middle + inView.AsVector2() * zoom / inView.Z;

    /// <summary>Puts on the picture what is left of a triangle when all that is too near is cut off.</summary>
    int Project(ReadOnlySpan<Vector3> triangle, Span<Vector2> corners)
    {
        var count = 0;
        var from = triangle[^1];
        foreach (var to in triangle)
        {
            // The ends lie on different sides here, so the divisor is not zero. From depth 0 to
            // 0.4 the share is 0.25. Cutting off one corner leaves four, the most there can be.
            if (from.Z < Near != to.Z < Near)
                corners[count++] = SpotOf(Vector3.Lerp(from, to, (Near - from.Z) / (to.Z - from.Z)));
            if (to.Z >= Near) corners[count++] = SpotOf(to);
            from = to;
        }

        return count;
    }

    void Fill(ReadOnlySpan<Vector2> corners, Vector2 slope, float atFirstSpot)
    {
        var (low, high) = (corners[0], corners[0]);
        foreach (var corner in corners) (low, high) = (Vector2.MinNative(low, corner), Vector2.MaxNative(high, corner));
        if (high.X < 0 || low.X > Columns) return;

        // Takes the rows whose middle lies within the shape: from 2.3 to 4.6 these are 2, 3 and 4.
        for (var row = (int)MathF.Max(low.Y + 0.5f, 0); row < Rows && row + 0.5f <= high.Y; row++)
        {
            var (left, right) = SpanOf(corners, row + 0.5f);
            // Each end reaches 0.01 of a spot further than the middles demand, so that rounding
            // opens no gap between walls that share an edge.
            var (first, end) = ((int)Math.Clamp(left + 0.49f, 0, Columns), (int)Math.Clamp(right + 0.51f, 0, Columns));
            for (var column = first; column < end; column += Vector<float>.Count)
            {
                var columns = Vector<float>.Indices + new Vector<float>(column);
                var wall = columns * slope.X + new Vector<float>(atFirstSpot + row * slope.Y);
                // Lanes from end on become 0 and change nothing in the maximum below, even where
                // they reach into the next row; the array's extra length takes the overrun of the
                // last row.
                wall = Vector.ConditionalSelect(Vector.LessThan(columns, new Vector<float>(end)), wall, default);
                var index = row * Columns + column;
                Vector.MaxNative(wall, new Vector<float>(nearness, index)).CopyTo(nearness, index);
            }
        }
    }

    static (float Left, float Right) SpanOf(ReadOnlySpan<Vector2> corners, float y)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        var from = corners[^1];
        foreach (var to in corners)
        {
            // A level edge fails this test, so nothing is divided by zero. With no crossing the
            // span stays inverted, and Fill writes nothing.
            if (from.Y < y != to.Y < y)
            {
                var x = from.X + (to.X - from.X) * (y - from.Y) / (to.Y - from.Y);
                (left, right) = (float.MinNative(left, x), float.MaxNative(right, x));
            }

            from = to;
        }

        return (left, right);
    }

    bool IsCovered(int index, int end, float needed)
    {
        // Whole vectors first, then single spots, so that nothing from end on is judged.
        for (; index + Vector<float>.Count <= end; index += Vector<float>.Count)
            if (Vector.LessThanAny(new Vector<float>(nearness, index), new Vector<float>(needed))) return false;
        for (; index < end; index++)
            if (nearness[index] < needed) return false;
        return true;
    }
}
