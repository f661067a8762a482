using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Figures;

/// <summary>The bones that every figure has. At rest none is turned, and each limb hangs straight down.</summary>
sealed class Skeleton
{
    public const float ShoulderHeight = 145.5f, UpperArm = 29, Forearm = 26, Palm = 9, LegSpread = 9.2f;

    /// <summary>A grip's own +Z and +Y are those of a pistol held in that hand.</summary>
    public static readonly Vector3 GripAngles = new(90, 0, 0);

    readonly OrderedDictionary<string, (string? Parent, Vector3 Place)> bones = [];

    public Skeleton(Build build)
    {
        Chain(null, ("Hips", new(0, 98, 0)), ("Spine", new(0, 108, 0)), ("Chest", new(0, 126, 0)),
            ("Neck", new(0, 152, -1.5f)), ("Head", new(0, 161, 0)), ("Jaw", new(0, 164.5f, 0.5f)));
        Chain("Head", ("Mouth", new(0, 161, 9)));
        foreach (var side in Side.Both)
        {
            var shoulder = side.Point(build.Shoulders, ShoulderHeight, -1.5f);
            var wrist = shoulder - Vector3.UnitY * (UpperArm + Forearm) * build.ArmLength;
            var knuckles = wrist - Vector3.UnitY * Palm * build.Hands;
            Chain("Chest", (side["UpperArm"], shoulder),
                (side["Forearm"], shoulder - Vector3.UnitY * UpperArm * build.ArmLength),
                (side["Hand"], wrist), (side["Fingers"], knuckles),
                (side["Fingertips"], knuckles - Vector3.UnitY * 4.5f * build.Hands * build.Fingers));
            Chain(side["Hand"], (side["Grip"], wrist + side.Point(-2.7f, -8, 0) * build.Hands));
            Chain("Hips", (side["Thigh"], side.Point(LegSpread, 93, 0)), (side["Shin"], side.Point(LegSpread, 51, 0)),
                (side["Foot"], side.Point(LegSpread, 9, 0)), (side["Toes"], side.Point(LegSpread, 1, 12 * build.Feet)));
            if (build.LivingEyes) Chain("Head", (side["Eye"], HeadMesh.Eye * side.Point(1, 1, 1)));
        }
    }

    /// <summary>Where a bone starts at rest, in the figure's space.</summary>
    public Vector3 this[string bone] => bones[bone].Place;

    public bool Has(string bone) => bones.ContainsKey(bone);

    /// <summary>Adds bones, each the child of the one before.</summary>
    public void Chain(string? parent, params (string Name, Vector3 Place)[] links)
    {
        foreach (var (name, place) in links)
        {
            bones.Add(name, (parent, place));
            parent = name;
        }
    }

    /// <summary>Where a pose puts a bone, in the figure's space.</summary>
    public (Vector3 Place, Quaternion Rotation) Posed(string bone, Pose pose)
    {
        var (origin, rotation) =
            bones[bone].Parent is { } parent ? Posed(parent, pose) : (default, Quaternion.Identity);
        return (origin + Vector3.Transform(FromParent(bone) + pose[bone, Channel.Move], rotation),
            rotation * Space.Rotation(pose[bone, Channel.Turn]));
    }

    /// <summary>Turns a bone so that it has a rotation in the figure's space, whatever its parents do.</summary>
    public Pose Oriented(Pose pose, string bone, Quaternion rotation) => pose.Set(bone, Channel.Turn,
        Space.Angles(Quaternion.Conjugate(Posed(bones[bone].Parent!, pose).Rotation) * rotation));

    public Node Nodes(float scale, string bone = "Hips") => new Node(bone)
    {
        Position = FromParent(bone) * scale,
        Angles = bone is "GripL" or "GripR" ? GripAngles : default,
    }.With(bones.Keys.Where(child => bones[child].Parent == bone).Select(child => Nodes(scale, child)));

    Vector3 FromParent(string bone) => this[bone] - (bones[bone].Parent is { } parent ? this[parent] : default);
}
