using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;

namespace Lampblack.Assets.Weapons;

/// <summary>One of the player's hands as it rests on a weapon, with the forearm that follows it.</summary>
/// <param name="Side">1 for the right and -1 for the left.</param>
sealed record Hand(int Side, Grip Grip, Place Rest)
{
    // A little under life size, or the hands would dwarf what they hold.
    const float Size = 0.9f;

    static readonly Material Skin = new("weapons/hand"), Sleeve = new("weapons/sleeve");
    static readonly float[] FingerRadii = [0.9f, 1.2f, 1.08f, 1.02f, 1, 0.92f, 0.9f, 0.8f, 0.36f];
    static readonly float[] ThumbRadii = [1.8f, 1.8f, 1.45f, 1.22f, 1.18f, 1, 0.45f];

    /// <summary>Another shape that the hand can blend into: see <see cref="Loosened"/>.</summary>
    public Grip? Loose { get; init; }

    /// <summary>Placed from the eye, and not carried by the weapon.</summary>
    public bool IsFree { get; init; }

    /// <summary>From the eye: the forearm always points here, and is long enough to leave the view.</summary>
    public Vector3 Elbow { get; init; } = Side > 0 ? new(34, -42, -6) : new(-30, -44, 6);

    /// <summary>Without the forearm. The palm has the left half of the texture, and each digit the right.</summary>
    Mesh Bare => Mesh.Join(Rings(Grip).Select((rings, i) => Loft(rings).InRegion(i == 0 ? 0 : 0.5f, 0, 0.5f, 1)))
        .Smooth().Of(Skin);

    public string Name => Side > 0 ? "HandR" : "HandL";
    string Forearm => Side > 0 ? "ForearmR" : "ForearmL";
    string LooseShape => Side > 0 ? "LooseR" : "LooseL";
    Vector3 Wrist => new Vector3(1.5f * Side, -1.7f, -8.2f) * Size;

    /// <summary>The turn is kept as an axis times an angle, so that keys blend by the shortest way.</summary>
    public Pose At(Pose pose, Place place, float loosened = 0)
    {
        var turn = Quaternion.Conjugate(Rest.Rotation) * place.Rotation;
        if (turn.W < 0) turn = -turn;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var angle = 2 * MathF.Atan2(axis.Length(), turn.W);
        return Loosened(pose, loosened).Set(Name, Channel.Move, place.Position - Rest.Position)
            .Set(Name, Channel.Turn, angle < 1e-4f ? default : Vector3.Normalize(axis) * angle);
    }

    public Pose Loosened(Pose pose, float share) => Loose is null ? pose : pose.Weigh(LooseShape, share);

    /// <param name="weapon">Where the weapon rests, from the eye.</param>
    public Node Build(Matrix4x4 weapon)
    {
        var hand = new Node(Name, Bare) { Angles = Space.Angles(Rest.Rotation) }.At(Rest.Position)
            .With(new Node(Forearm, ForearmMesh()) { Angles = Space.Angles(Aim(Rest, weapon)) }.At(Wrist));
        if (Loose is not null)
        {
            var moved = Points(Rings(Grip)).Zip(Points(Rings(Loose))).ToDictionary();
            hand.BlendShapes[LooseShape] = vertex => moved[vertex.Position] - vertex.Position;
        }

        return hand;

        static IEnumerable<Vector3> Points(Vector3[][][] all) => all.SelectMany(rings => rings.SelectMany(r => r));
    }

    /// <summary>Turns a keyed pose into the one to be stored, with the forearm pointing at the elbow.</summary>
    public Pose Solved(Pose pose, Matrix4x4 weaponAtRest, Matrix4x4 weapon)
    {
        var keyed = pose[Name, Channel.Turn];
        var turn = keyed.Length() < 1e-5f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(keyed), keyed.Length());
        if (pose.Tracks.Contains((Name, Channel.Turn))) pose = pose.Set(Name, Channel.Turn, Space.Angles(turn));

        var aim = Aim(new(Rest.Position + pose[Name, Channel.Move], Rest.Rotation * turn), weapon);
        return pose.Set(Forearm, Channel.Turn, Space.Angles(Quaternion.Conjugate(Aim(Rest, weaponAtRest)) * aim));
    }

    Quaternion Aim(Place place, Matrix4x4 weapon)
    {
        var hand = Matrix4x4.CreateFromQuaternion(place.Rotation) * Matrix4x4.CreateTranslation(place.Position);
        Matrix4x4.Invert(IsFree ? hand : hand * weapon, out var toHand);
        return Space.Between(-Vector3.UnitZ, Vector3.Transform(Elbow, toHand) - Wrist);
    }

    // The palm, four fingers and the thumb. Every grip gives the same number of points, so one can blend into another.
    Vector3[][][] Rings(Grip grip)
    {
        Vector3[][] palm =
        [
            Slice(1.5f, -1.7f, -8.6f, 3.6f, 5), Slice(1.5f, -1.1f, -5.8f, 5, 7.2f), Slice(2.6f, -0.3f, -3, 3.8f, 8.6f),
            Slice(3, 0.1f, -0.2f, 2.5f, 8.2f), Slice(2.7f, 0.2f, 1.1f, 1.4f, 7),
        ];
        var fingers = Enumerable.Range(0, 4).Select(grip.Joints).Select((joints, i) =>
            Digit([joints[0] - new Vector3(0, joints[0].Y * 0.15f, 3), .. joints], FingerRadii, i < 3 ? 1 : 0.88f, 0));
        Vector3[][][] right = [palm, .. fingers, Digit([new(1.2f, -0.9f, -7.2f), .. grip.Thumb], ThumbRadii, 1, 2)];
        var scale = new Vector3(Side, 1, 1) * Size;
        return Array.ConvertAll(right, part => Array.ConvertAll(part, ring => Array.ConvertAll(ring, p => p * scale)));

        static Vector3[] Slice(float x, float y, float z, float thickness, float breadth) =>
            [.. Outline.Oval(thickness, breadth, 10, 2.6f).Select(p => new Vector3(x + p.X, y + p.Y, z))];
    }

    /// <param name="twist">In sixths of a turn, to bring the nail round to the outside.</param>
    static Vector3[][] Digit(Vector3[] joints, float[] radii, float girth, int twist)
    {
        var path = Rounded(joints, 0.65f, 1);
        var shoulder = path[^1] - Vector3.Normalize(path[^1] - path[^2]) * 0.5f;
        return Sections([.. path[..^1], shoulder, path[^1]], i =>
            Outline.Arc(default, radii[i] * girth, twist * 60 - 90, twist * 60 + 210, 5));
    }

    // A bandage rounds off the wrist, so that no gap opens however it bends.
    static Mesh ForearmMesh()
    {
        (float Z, float Width, float Height, float V)[] slices =
        [
            (2, 2.6f, 3.8f, 0), (0.9f, 4.4f, 5.9f, 0.04f), (-1.2f, 4.7f, 6, 0.12f), (-5.6f, 5.3f, 6.3f, 0.27f),
            (-5.2f, 6.9f, 7.9f, 0.3f), (-8.6f, 7.2f, 8.2f, 0.42f), (-9.4f, 8.2f, 9.3f, 0.45f),
            (-14, 7.9f, 8.8f, 0.56f), (-17, 9.6f, 10.2f, 0.64f), (-21, 9.2f, 10, 0.72f), (-34, 10.8f, 11.4f, 0.9f),
            (-85, 11, 11, 1),
        ];
        Vertex[][] rings =
        [
            .. slices.Select(slice =>
            {
                var ring = Ring(Outline.Oval(slice.Width, slice.Height, 9), slice.Z);
                return ring.Append(ring[0]).Select((point, i) => new Vertex(point, new(i / 9f, slice.V))).ToArray();
            }),
        ];
        return Loft(rings, capped: false).Smooth().Scaled(Size).Of(Sleeve);
    }
}
