namespace Lampblack.Assets.Modelling;

/// <summary>Closed flat figures, to extrude or to loft between.</summary>
static class Outline
{
    /// <summary>From x, y, x, y and so on.</summary>
    public static Vector2[] Of(params float[] pairs) => [.. pairs.Chunk(2).Select(pair => new Vector2(pair))];

    /// <summary>Starts at the bottom. A squareness of 2 is an ellipse, and more fills out the corners.</summary>
    public static Vector2[] Oval(float width, float height, int sides = 8, float squareness = 2) =>
    [
        .. Enumerable.Range(0, sides).Select(i =>
        {
            var (sin, cos) = float.SinCosPi(2f * i / sides);
            var reach = MathF.Pow(MathF.Abs(sin), squareness) + MathF.Pow(MathF.Abs(cos), squareness);
            return new Vector2(sin * width, -cos * height) / (2 * MathF.Pow(reach, 1 / squareness));
        }),
    ];

    /// <summary>Centred, with its corners cut off by <paramref name="bevel"/>; always eight points.</summary>
    public static Vector2[] Rectangle(float width, float height, float bevel = 0)
    {
        var (x, y, b) = (width / 2, height / 2, bevel);
        return Of(x - b, -y, x, b - y, x, y - b, x - b, y, b - x, y, -x, y - b, -x, b - y, b - x, -y);
    }

    /// <summary>Points along a circle from one angle to another, in degrees from +X towards +Y.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float from, float to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(i => float.Lerp(from, to, (float)i / steps) / 180)
            .Select(angle => centre + new Vector2(float.CosPi(angle), float.SinPi(angle)) * radius),
    ];

    /// <summary>The same figure with every edge moved inwards.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        var inwards = MathF.Sign(Area(outline)) * distance;
        return
        [
            .. outline.Select((point, i) =>
            {
                var before = Vector2.Normalize(point - outline[(i + outline.Length - 1) % outline.Length]);
                var after = Vector2.Normalize(outline[(i + 1) % outline.Length] - point);
                var mitre = (before + after) / MathF.Max(1 + Vector2.Dot(before, after), 0.3f);
                return point + new Vector2(-mitre.Y, mitre.X) * inwards;
            }),
        ];
    }

    /// <summary>Cuts a figure, which may be concave, into triangles that run the same way round as it does.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] outline)
    {
        var way = MathF.Sign(Area(outline));
        var left = Enumerable.Range(0, outline.Length)
            .Where(i => outline[i] != outline[(i + 1) % outline.Length])
            .ToList();

        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i)));
            yield return Corner(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) Corner(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) t) => Side(t.A, t.B, t.C) > 0 && !left.Except([t.A, t.B, t.C])
            .Any(p => Side(t.A, t.B, p) >= 0 && Side(t.B, t.C, p) >= 0 && Side(t.C, t.A, p) >= 0);

        float Side(int a, int b, int p) => way * Vector2.Cross(outline[b] - outline[a], outline[p] - outline[a]);
    }

    static float Area(Vector2[] outline) =>
        outline.Select((point, i) => Vector2.Cross(point, outline[(i + 1) % outline.Length])).Sum() / 2;
}
