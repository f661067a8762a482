/*
 * Cuts the triangles of the solids along a grid and records, for each column, the stretches of
 * height where nobody can stand. All the work is done in the constructor: Add takes one solid at a
 * time, Slice cuts its triangles into rows and then columns, and Insert files the resulting slabs.
 * A column's slabs form a linked list from the bottom up, held in one array shared by all columns.
 * Neighbours in a list are at least the walker's height apart, which Insert relies on and
 * restores.
 */
namespace Lampblack.Engine.Navigation;

/// <summary>World triangles, three corners to each. A convex solid is filled, others are shells.</summary>
readonly record struct Solid(Vector3[] Corners, bool Convex);

/// <summary>The first stage of making a mesh: what is solid in each column of the grid, from the bottom up.</summary>
sealed class SolidColumns
{
    /// <summary>A stretch of a column with no room to stand in. Its tread is its highest gentle surface.</summary>
    public record struct Slab(float Bottom, float Top, float Tread)
    {
        public int Above;

        /// <summary>
        /// Bottom lies above Top, which marks it as holding nothing; joined with any slab, it
        /// yields that slab's heights.
        /// </summary>
        public static Slab Empty => new(float.MaxValue, float.MinValue, float.MinValue);

        /// <summary>
        /// The result has no link upwards, so whoever stores it must set Above.
        /// </summary>
        public readonly Slab With(in Slab other) => new(
            float.MinNative(Bottom, other.Bottom),
            float.MaxNative(Top, other.Top),
            float.MaxNative(Tread, other.Tread));
    }

    // A wall that ends exactly on a column's edge must not fill the column beyond.
    const float Shrink = 0.001f;

    readonly Walker walker;
    readonly int[] lowest;
    /// <summary>
    /// Gathers the convex solid at hand, column by column; each entry is empty again before the
    /// next solid.
    /// </summary>
    readonly Slab[] filling;
    Slab[] slabs;
    /// <summary>
    /// Slot 0 is never filled, since index 0 means none.
    /// </summary>
    int slabCount = 1;

    public SolidColumns(IReadOnlyList<Solid> solids, Walker walker)
    {
        this.walker = walker;
        // Without solids, a single default entry keeps the aggregates below from failing on an
        // empty sequence.
        var bounds = solids.Select(solid => Bounds(solid.Corners)).DefaultIfEmpty().ToList();
        Grid = Grid.Around(
            bounds.Select(b => b.Min).Aggregate(Vector2.Min), bounds.Select(b => b.Max).Aggregate(Vector2.Max));
        lowest = new int[Grid.Count];
        slabs = new Slab[Grid.Count + 1];
        filling = new Slab[Grid.Count];
        Array.Fill(filling, Slab.Empty);
        for (var i = 0; i < solids.Count; i++) Add(solids[i], bounds[i].Min, bounds[i].Max);
    }

    public Grid Grid { get; }

    /// <summary>No fewer than there are slabs.</summary>
    public int Capacity => slabCount;

    public ref readonly Slab this[int slab] => ref slabs[slab];

    /// <summary>A column's first slab; 0 stands for none, here and in <see cref="Slab.Above"/>.</summary>
    public int Lowest(int column) => lowest[column];

    /// <summary>
    /// Needs at least one corner.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<Vector3> corners)
    {
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners) (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));
        return (min.InPlan(), max.InPlan());
    }

    void Add(Solid solid, Vector2 min, Vector2 max)
    {
        // Half the width is the limit, so a solid thinner than twice the shrink collapses to its
        // middle instead of getting a lower bound above its upper one.
        var inset = Vector2.Min(new(Shrink), (max - min) / 2);
        var (low, high) = ((min + inset).AtHeight(float.MinValue), (max - inset).AtHeight(float.MaxValue));
        var gentle = MathF.Cos(walker.Slope * Maths.ToRadians);
        Span<Vector3> triangle = stackalloc Vector3[3];
        for (var first = 0; first + 2 < solid.Corners.Length; first += 3)
        {
            var corners = solid.Corners.AsSpan(first, 3);
            // Taken from the corners before they are clamped, as clamping can change the slope.
            var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            for (var i = 0; i < 3; i++) triangle[i] = Vector3.Clamp(corners[i], low, high);
            // The absolute value makes the winding irrelevant. A triangle without area has a
            // normal of zero and is not gentle.
            Slice(triangle, MathF.Abs(normal.Y) > gentle * normal.Length(), solid.Convex);
        }

        // Within a column, a convex solid fills everything between its lowest and highest surface.
        // A box 3 m tall thus gives one slab from 0 to 3, where a shell gives its bottom and lid
        // separately.
        if (!solid.Convex) return;
        for (var z = Grid.Z(min.Y); z <= Grid.Z(max.Y); z++)
        {
            for (int column = Grid.Column(Grid.X(min.X), z), last = Grid.Column(Grid.X(max.X), z);
                 column <= last; column++)
            {
                if (filling[column].Top < filling[column].Bottom) continue;
                Insert(column, filling[column]);
                filling[column] = Slab.Empty;
            }
        }
    }

    void Slice(ReadOnlySpan<Vector3> triangle, bool gentle, bool convex)
    {
        Span<Vector3> buffer = stackalloc Vector3[9];
        var (min, max) = Bounds(triangle);
        var level = triangle[0].Y == triangle[1].Y && triangle[0].Y == triangle[2].Y;
        for (int z = Grid.Z(min.Y), lastZ = Grid.Z(max.Y); z <= lastZ; z++)
        {
            var strip = buffer[..Strip(triangle, Grid.Corner(0, z).Y, Grid.Corner(0, z + 1).Y, buffer)];
            if (strip.IsEmpty) continue;

            var (from, to) = Bounds(strip);
            for (int x = Grid.X(from.X), lastX = Grid.X(to.X); x <= lastX; x++)
            {
                var (bottom, top) = level
                    ? (triangle[0].Y, triangle[0].Y)
                    : HeightsBetween(strip, Grid.Corner(x, z).X, Grid.Corner(x + 1, z).X);
                // No part of the strip lies over this column.
                if (top < bottom) continue;

                var slab = new Slab(bottom, top, gentle ? top : float.MinValue);
                var column = Grid.Column(x, z);
                if (convex) filling[column] = filling[column].With(slab);
                else Insert(column, slab);
            }
        }
    }

    /// <summary>Writes the outline of the part of a triangle between two values of Z, and counts its corners.</summary>
    static int Strip(ReadOnlySpan<Vector3> triangle, float near, float far, Span<Vector3> outline)
    {
        // Each edge that meets the strip adds two corners, six at most, and the gaps between them
        // run along the cuts. Corners at Z 0, 0 and 3, cut from 1 to 2, leave a four-cornered
        // outline.
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var (a, b) = (triangle[i], triangle[(i + 1) % 3]);
            if (!Overlap(a.Z, b.Z, near, far, out var enter, out var leave)) continue;
            outline[count++] = a + (b - a) * enter;
            outline[count++] = a + (b - a) * leave;
        }
        return count;
    }

    /// <summary>
    /// The piece is flat, so its extremes within the column lie on its outline. If no edge
    /// overlaps, the top comes back below the bottom.
    /// </summary>
    static (float Bottom, float Top) HeightsBetween(ReadOnlySpan<Vector3> outline, float left, float right)
    {
        var (bottom, top) = (float.MaxValue, float.MinValue);
        var a = outline[^1];
        foreach (var b in outline)
        {
            if (Overlap(a.X, b.X, left, right, out var enter, out var leave))
            {
                var (first, second) = (a.Y + (b.Y - a.Y) * enter, a.Y + (b.Y - a.Y) * leave);
                bottom = float.MinNative(bottom, float.MinNative(first, second));
                top = float.MaxNative(top, float.MaxNative(first, second));
            }
            a = b;
        }
        return (bottom, top);
    }

    /// <summary>The fractions of the way from a to b between which a value lies within a range.</summary>
    static bool Overlap(float a, float b, float min, float max, out float enter, out float leave)
    {
        (enter, leave) = (0, 1);
        // A value exactly on a limit counts as within.
        if ((a < min && b < min) || (a > max && b > max)) return false;
        // From 0 to 4 with a range of 1 to 2 this gives 0.25 and 0.5; from 4 to 0 it gives 0.5 and
        // 0.75. Equal ends keep 0 and 1, which avoids a division by zero.
        if (a != b) (enter, leave) = ((Math.Clamp(a, min, max) - a) / (b - a), (Math.Clamp(b, min, max) - a) / (b - a));
        return true;
    }

    /// <summary>Slabs too close together to stand between become one.</summary>
    void Insert(int column, Slab slab)
    {
        // Must come before the ref below is taken: it may point into this array, and a later
        // resize would leave it writing to the old copy.
        if (slabCount == slabs.Length) Array.Resize(ref slabs, slabCount * 2);

        ref var next = ref lowest[column];
        while (next != 0 && slabs[next].Top + walker.Height <= slab.Bottom) next = ref slabs[next].Above;

        var slot = 0;
        var above = next;
        // With a height of 1.8, a floor from 0 to 0.2 and a new slab from 1.5 to 1.7 join into 0
        // to 1.7; a new slab starting at 2 would stay apart. The top is read afresh each time, as
        // a merge can raise it.
        for (; above != 0 && slabs[above].Bottom < slab.Top + walker.Height; above = slabs[above].Above)
        {
            slab = slab.With(slabs[above]);
            slot = above;
        }

        // Writing through the ref relinks whatever pointed here, be it the slab below or the
        // column's start. A merge reuses the slot of the last slab it took in; others it absorbed
        // stay in the array, linked from nowhere.
        next = slot != 0 ? slot : slabCount++;
        slabs[next] = slab with { Above = above };
    }
}
