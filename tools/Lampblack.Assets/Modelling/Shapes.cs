namespace Lampblack.Assets.Modelling;

/// <summary>
/// The meshes that models are put together from. Each comes with normals, and with the texture stretched once over
/// it: over each side of a flat-sided shape, and round and along a lofted one.
/// </summary>
static class Shapes
{
    // Just over the bend between the sides of a hexagon, so that six sides look round and a right angle stays sharp.
    const float RoundCrease = 62;

    /// <summary>Centred on the origin.</summary>
    public static Mesh Box(float width, float height, float depth, float bevel = 0)
    {
        var face = Outline.Rectangle(width - 2 * bevel, height - 2 * bevel);
        var waist = Outline.Rectangle(width, height, bevel);
        var z = depth / 2;
        return Loft([Ring(face, -z), Ring(waist, bevel - z), Ring(waist, z - bevel), Ring(face, z)]).Flat().BoxFitted();
    }

    /// <summary>Between two opposite corners.</summary>
    public static Mesh Box(Vector3 from, Vector3 to, float bevel = 0)
    {
        var size = Vector3.Abs(to - from);
        return Box(size.X, size.Y, size.Z, bevel).At((from + to) / 2);
    }

    /// <summary>One face, centred on the origin and facing +Z.</summary>
    public static Mesh Panel(float width, float height) =>
        Polygon(Ring(Outline.Rectangle(width, height), 0)).BoxFitted();

    /// <summary>One face, seen from the side on which its points run clockwise.</summary>
    public static Mesh Polygon(params Vector3[] points) => Cap([.. points.Select(p => new Vertex(p))]).BoxFitted();

    /// <summary>An outline in X and Y, given a depth that is centred on z = 0.</summary>
    public static Mesh Extrude(Vector2[] outline, float depth, float bevel = 0)
    {
        outline = [.. outline.Where((point, i) => point != outline[(i + 1) % outline.Length])];
        var (face, z) = (Outline.Inset(outline, bevel), depth / 2);
        return Loft([Ring(face, -z), Ring(outline, bevel - z), Ring(outline, z - bevel), Ring(face, z)])
            .Smooth(28).BoxFitted();
    }

    /// <summary>A side view, as (z, y), given a width that is centred on x = 0.</summary>
    public static Mesh Profile(Vector2[] sideView, float width, float bevel = 0) =>
        Extrude(sideView, width, bevel).Turned(0, -90, 0).BoxFitted();

    /// <summary>
    /// Spins a profile round the Y axis. It faces outwards where it climbs and inwards where it comes down again,
    /// and is closed only where its radius is 0.
    /// </summary>
    public static Mesh Lathe(int sides, params (float Radius, float Y)[] profile)
    {
        var circle = Outline.Oval(2, 2, sides);
        Vector3[][] rings =
            [.. profile.Select(p => circle.Select(c => new Vector3(c.X * p.Radius, p.Y, c.Y * p.Radius)).ToArray())];
        return Sheet(Wrapped(rings)).Smooth(sides < 9 ? RoundCrease : 42);
    }

    /// <summary>Standing on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int sides = 8, float bevel = 0) => Lathe(sides,
        (0, 0), (radius - bevel, 0), (radius, bevel), (radius, height - bevel), (radius - bevel, height), (0, height));

    /// <summary>Centred on the origin.</summary>
    public static Mesh Sphere(float radius, int sides = 8, int bands = 5) =>
        Lathe(sides, [.. Outline.Arc(default, radius, -90, 90, bands).Select(p => (p.X, p.Y))]).Smooth();

    /// <summary>A ring lying flat round the origin; the thickness is its wire's radius.</summary>
    public static Mesh Torus(float radius, float thickness, int sides = 10, int bands = 5) =>
        Lathe(sides, [.. Outline.Arc(new(radius, 0), thickness, -180, 180, bands).Select(p => (p.X, p.Y))]).Smooth();

    public static Mesh Rod(Vector3 from, Vector3 to, float radius, int sides = 6) => Tube([from, to], radius, sides);

    public static Mesh Tube(Vector3[] path, float radius, int sides = 6) => Tube(path, _ => radius, sides);

    /// <summary>A tube whose radius is given for each of the path's points, by its index.</summary>
    public static Mesh Tube(Vector3[] path, Func<int, float> radius, int sides = 6) =>
        Sweep(path, i => Outline.Oval(2 * radius(i), 2 * radius(i), sides));

    /// <summary>Carries an outline along a path without twisting it. Its x starts as near +X as it can.</summary>
    public static Mesh Sweep(Vector3[] path, Func<int, Vector2[]> section, bool capped = true) =>
        Loft(Sections(path, section), capped);

    /// <summary>The rings that <see cref="Sweep"/> joins.</summary>
    public static Vector3[][] Sections(Vector3[] path, Func<int, Vector2[]> section)
    {
        var rings = new Vector3[path.Length][];
        var heading = Vector3.Normalize(path[1] - path[0]);
        var across = Space.Across(heading);
        for (var i = 0; i < path.Length; i++)
        {
            var next = Vector3.Normalize(Leg(i - 1) + Leg(i));
            across = Vector3.Transform(across, Space.Between(heading, next));
            heading = next;
            rings[i] = [.. section(i).Select(p => path[i] + across * p.X + Vector3.Cross(heading, across) * p.Y)];
        }

        return rings;

        Vector3 Leg(int i) => i < 0 || i + 1 >= path.Length ? default : Vector3.Normalize(path[i + 1] - path[i]);
    }

    /// <summary>A path with its corners rounded off, for a pipe or a handle.</summary>
    public static Vector3[] Rounded(Vector3[] path, float reach, int steps = 3) =>
    [
        path[0],
        .. Enumerable.Range(1, path.Length - 2).SelectMany(i => Enumerable.Range(0, steps + 1).Select(step =>
        {
            var t = (float)step / steps;
            return path[i] + Toward(path[i - 1] - path[i], reach) * (1 - t) * (1 - t)
                + Toward(path[i + 1] - path[i], reach) * t * t;
        })),
        path[^1],
    ];

    /// <summary>An outline stood upright at a depth, to loft along Z.</summary>
    public static Vector3[] Ring(Vector2[] outline, float z, float y = 0) =>
        [.. outline.Select(point => new Vector3(point.X, point.Y + y, z))];

    /// <summary>An outline laid flat at a height, to loft along Y.</summary>
    public static Vector3[] Level(Vector2[] outline, float y, float z = 0) =>
        [.. outline.Select(point => new Vector3(point.X, y, point.Y + z))];

    /// <summary>Joins rings that have the same number of points. It faces outwards whichever way they run.</summary>
    public static Mesh Loft(Vector3[][] rings, bool capped = true) => Loft(Wrapped(rings), capped);

    /// <summary>As above, for rings with their own bones and texture coordinates, each ending where it began.</summary>
    public static Mesh Loft(Vertex[][] rings, bool capped = true)
    {
        var (wall, caps) = (Sheet(rings), Cap(rings[0][..^1]) + Cap(rings[^1][..^1]).InsideOut());
        var volume = (wall + caps).Triangles.Sum(t => Vector3.Dot(t.Centre - rings[0][0].Position, t.Area));
        var whole = capped ? wall + caps : wall;
        return (volume < 0 ? whole.InsideOut() : whole).Smooth(RoundCrease);
    }

    /// <summary>An open grid, seen from the side on which its rows run to the right and go upwards.</summary>
    public static Mesh Sheet(Vertex[][] rows) => new Mesh(
        from row in Enumerable.Range(0, rows.Length - 1)
        from i in Enumerable.Range(0, rows[row].Length - 1)
        from triangle in Quad(rows[row][i], rows[row + 1][i], rows[row + 1][i + 1], rows[row][i + 1])
        select triangle).Smooth();

    // The shorter diagonal keeps a symmetrical shape symmetrical.
    static Triangle[] Quad(Vertex a, Vertex b, Vertex c, Vertex d) =>
        Vector3.Distance(a.Position, c.Position) <= Vector3.Distance(b.Position, d.Position) + 1e-6f
            ? [new(a, b, c), new(a, c, d)]
            : [new(a, b, d), new(b, c, d)];

    static Mesh Cap(Vertex[] ring)
    {
        var points = ring.Select(vertex => vertex.Position - ring[0].Position).ToArray();
        var normal = points.Zip(points.Skip(1), Vector3.Cross).Aggregate(Vector3.Add);
        if (normal.LengthSquared() < 1e-20f) return Mesh.Empty;

        var across = Space.Across(normal);
        var up = Vector3.Cross(Vector3.Normalize(normal), across);
        Vector2[] flat = [.. points.Select(point => new Vector2(Vector3.Dot(point, across), Vector3.Dot(point, up)))];
        return new Mesh(Outline.Triangulate(flat).Select(t => new Triangle(ring[t.A], ring[t.B], ring[t.C]))).Flat();
    }

    // u goes once round; v runs from 1 at the first ring to 0 at the last, evenly by distance.
    static Vertex[][] Wrapped(Vector3[][] rings)
    {
        var along = new float[rings.Length];
        for (var i = 1; i < rings.Length; i++)
            along[i] = along[i - 1] + rings[i].Zip(rings[i - 1], Vector3.Distance).Average();

        return
        [
            .. rings.Select((ring, row) => ring.Append(ring[0])
                .Select((point, i) => new Vertex(point, new((float)i / ring.Length, 1 - along[row] / along[^1])))
                .ToArray()),
        ];
    }

    static Vector3 Toward(Vector3 leg, float reach) => leg * MathF.Min(reach / leg.Length(), 0.49f);
}
