using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Figures;

/// <summary>
/// A head, as rows from chin to crown and columns from the nose round to the back. The lips are two rows that lie on
/// each other until the jaw parts them, and so are the eyelids, but for the eyes themselves.
/// </summary>
static class HeadMesh
{
    public static readonly Vector3 Eye = new(3.2f, 168.45f, 5.3f);

    const float MouthHeight = 161.9f;
    const int LowerLip = 3, UpperLip = 4, LowerLid = 7, UpperLid = 8, Cheek = 5, Ear = 6;

    // Rise lifts the back of a row along the jawline; Curve is how far the face falls away at the eye's corner.
    static readonly (float Y, float HalfWidth, float Front, float Back, float Rise, float Curve, float Nose)[] Rows =
    [
        (156.8f, 3.2f, 6.2f, -1, 3, 0.8f, 0),
        (157.7f, 5.2f, 8.9f, -4.5f, 3.4f, 1.9f, 0),
        (160.4f, 6.3f, 8.8f, -6.2f, 1.8f, 2, 0),
        (MouthHeight, 6.7f, 9.5f, -7, 1.2f, 2.4f, 0),
        (MouthHeight, 6.7f, 9.5f, -7, 1.2f, 2.4f, 0),
        (163.9f, 7, 9.1f, -8, 0.5f, 1.7f, 0.5f),
        (165, 7.3f, 9, -8.6f, 0.3f, 1.3f, 2.3f),
        (168.4f, 7.5f, 7.9f, -9.8f, 0, 0.8f, 1.5f),
        (168.4f, 7.5f, 7.9f, -9.8f, 0, 0.8f, 1.5f),
        (170.3f, 7.6f, 9.2f, -10, 0, 1.3f, 0),
        (175, 7.4f, 8.5f, -9.4f, 0, 1.5f, 0),
        (178.6f, 5.2f, 5.2f, -6.8f, 0, 1, 0),
        (180, 0, 0, 0, 0, 0, 0),
    ];

    // For each column: its share of the row's half width, and for those from the ear back their x in the texture.
    static readonly float[] Across = [0, 0.22f, 0.35f, 0.52f, 0.66f, 0.89f, 1, 0.86f, 0.5f, 0];
    static readonly float[] Round = [11, 14.5f, 17, 19];

    public static Mesh Of(Build build)
    {
        int[] half = build.LivingEyes ? [1, 2, 3, 4, 5, 6, 7, 8, 9] : [1, 2, 4, 5, 6, 7, 9];
        int[] columns = [.. half.Reverse(), 0, .. half.Select(column => -column)];
        var grid = Rows.Select((_, row) => columns.Select(column => Point(build, row, column)).ToArray()).ToArray();

        var head = Shapes.Sheet(grid[..UpperLip]) + Shapes.Sheet(grid[UpperLip..UpperLid])
            + Shapes.Sheet(grid[UpperLid..]);
        var mouth = Shapes.Sheet([Lip(LowerLip, 0), Lip(UpperLip, 100)]).Map(v => v with { Normal = Vector3.UnitZ });
        return head.Smooth(100) + mouth + BodyMesh.OnBothSides(build.LivingEyes ? EarMesh() + Eyeball() : EarMesh());

        Vertex[] Lip(int row, float y) =>
        [
            .. grid[row].Where((_, i) => Math.Abs(columns[i]) <= Corner(build))
                .Select(v => v with { Uv = Patch.Mouth.Uv(v.Position.X * -10, y) }),
        ];
    }

    /// <summary>How the face's blend shapes move a point of the standing body.</summary>
    public static IEnumerable<(string Name, Func<Vertex, Vector3> Move)> Expressions =>
    [
        ("MouthOpen", v => new Vector3(-0.15f * v.Position.X * NearMouth(v), 0, 0)
            + (v.Bones.Second == "Jaw" ? new Vector3(0, -1.2f, -0.3f) * v.Bones.Share : default)),
        ("MouthWide", v => new Vector3(0.3f, 0.1f, -0.1f) * NearMouth(v)
            * new Vector3(v.Position.X, MathF.Abs(v.Position.X), MathF.Abs(v.Position.X))),
        .. Side.Both.Select(side => (side["Blink"], (Func<Vertex, Vector3>)(v =>
            v.Bones.First == "Head" && v.Position.X * side.Sign is > 2 and < 4.4f
            && v.Position is { Y: > 168.7f and < 169.3f, Z: > 6 } ? new(0, -1.1f, 0.1f) : default))),
    ];

    static float NearMouth(Vertex vertex) =>
        Math.Clamp(2 - (vertex.Position - new Vector3(0, MouthHeight, 9)).Length() / 2.6f, 0, 1)
        * (vertex.Position.Y < 163 ? 1 : 0);

    static int Corner(Build build) => build.Maw ? 4 : 2;

    static Vertex Point(Build build, int row, int signedColumn)
    {
        var (column, r) = (Math.Abs(signedColumn), Rows[row]);
        var x = Across[column] * r.HalfWidth;
        var y = r.Y + r.Rise * Math.Clamp((column - 4) / 2.5f, 0, 1);
        var z = column switch
        {
            0 => r.Front + r.Nose * build.Nose,
            < Cheek => r.Front - r.Curve * MathF.Pow(Across[column] / Across[4], 2) + (column == 1 ? r.Nose / 7 : 0),
            Cheek => (r.Front - r.Curve) * 0.68f,
            Ear => (r.Front + r.Back) / 2 + 0.5f,
            _ => r.Back * (column == 7 ? 0.58f : column == 8 ? 0.9f : 1),
        };

        // The lips need a sliver between them, or there would be no triangles there to stretch.
        if (row == LowerLip && column < Corner(build)) y -= 0.08f;
        if (build.LivingEyes && column is 2 or 3) y += row == UpperLid ? 0.62f : row == LowerLid ? -0.46f : 0;

        var sign = signedColumn < 0 ? -1 : 1;
        var uv = Patch.Head.Uv(-sign * (column < Cheek ? x : column == Cheek ? r.HalfWidth : Round[column - Ear]), y);
        var jawWidth = float.Lerp(build.Jaw, 1, Math.Clamp((r.Y - 159) / 8, 0, 1));
        return new(new(sign * x * jawWidth, y, z), uv, new("Head", "Jaw", JawShare(build, row, column)));
    }

    static float JawShare(Build build, int row, int column)
    {
        if (row > UpperLip || column > Ear) return 0;
        if (row < LowerLip) return column == Ear ? 0.4f : 1;
        return column < Corner(build) ? UpperLip - row : column == Ear ? 0.1f : 0.4f;
    }

    static Mesh EarMesh() => Shapes.Loft(
        [
            [new Vector3(6.9f, 164.6f, 0.9f), new(7.2f, 168.6f, 1), new(7.2f, 168.6f, -1), new(7, 166, -1)],
            [new(7.5f, 164.3f, 0.1f), new(7.9f, 169.4f, 0.3f), new(8.4f, 169.2f, -1.9f), new(8.2f, 166, -1.9f)],
        ]).Smooth().On("Head").Map(v => v with { Uv = Patch.Head.Uv(11.2f - v.Position.Z, v.Position.Y) });

    static Mesh Eyeball() => Patch.Eye.Cover(Shapes.Lathe(6, (2.6f, 0.6f), (1.2f, 1.9f), (0, 2.2f))
        .Turned(90, 0, 0).Map(v => v with { Uv = new(0.5f + v.Position.X / 3.6f, 0.5f - v.Position.Y / 3.6f) }))
        .Smooth().At(Eye).On("EyeR");
}
