/*
 * Drops, bends and takes apart a jointed figure to check that its joints hold, respect their
 * limits and can be changed while falling. The figure is scene text built by nested calls, in
 * which each bone contains the bones below it. Bodies start kinematic, and a test releases those
 * it wants physics to move. Bones on the left and right share names, so only Hips, Chest and Head
 * are unique.
 */
using static Lampblack.Tests.PhysicsKit;

namespace Lampblack.Tests;

public sealed class RagdollTests
{
    /// <summary>
    /// Knee and Elbow bend about the same axis in opposite directions, each with one limit at the
    /// straight pose.
    /// </summary>
    const string Knee = "hingeAxis: [1, 0, 0], minBend: 0, maxBend: 130";
    const string Elbow = "hingeAxis: [1, 0, 0], minBend: -130, maxBend: 0";

    /// <summary>
    /// Makes 11 bodies: hips, chest, head, two bones for each arm and two for each leg. Hips is the
    /// root and has no joint.
    /// </summary>
    static readonly string Figure = $$"""
        - name: Hips
          position: [0, 1, 0]
          components: { Body: { mass: 12, isKinematic: true }, BoxCollider: { size: [0.32, 0.2, 0.2] } }
          children:
            - {{Bone("Chest", "0, 0.1, 0", 0.45f, 0.16f, 20, "swing: 25",
                Bone("Head", "0, 0.48, 0", 0.24f, 0.11f, 5, ""), Arm("-0.22"), Arm("0.22"))}}
            - {{Leg("-0.1")}}
            - {{Leg("0.1")}}
        """;

    static string Arm(string x) =>
        Bone("Arm", $"{x}, 0.42, 0", -0.3f, 0.05f, 3, "swing: 90",
            Bone("Forearm", "0, -0.3, 0", -0.36f, 0.045f, 2, Elbow));

    static string Leg(string x) =>
        Bone("Thigh", $"{x}, -0.08, 0", -0.44f, 0.08f, 8, "swing: 60",
            Bone("Shin", "0, -0.44, 0", -0.46f, 0.06f, 4, Knee));

    /// <summary>
    /// The sign of length says which way the bone extends from its joint: -0.44 puts the capsule's
    /// centre at y = -0.22 with height 0.44. Numbers are formatted invariantly, because a decimal
    /// comma would break the scene text, and line breaks are removed so that a bone can nest inside
    /// another's list.
    /// </summary>
    static string Bone(
        string name, string at, float length, float radius, int mass, string joint, params string[] below) =>
        FormattableString.Invariant($$"""
            { name: {{name}}, position: [{{at}}], children: [{{string.Join(", ", below)}}], components: {
            CapsuleCollider: { centre: [0, {{length / 2}}, 0], height: {{MathF.Abs(length)}}, radius: {{radius}} },
            Body: { mass: {{mass}}, isKinematic: true }, RagdollJoint: { {{joint}} } } }
            """).ReplaceLineEndings(" ");

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0, 0, -40)]
    [InlineData(60, 0, 10)]
    [InlineData(-30, 300, 90)]
    public void A_ragdoll_falls_settles_and_keeps_its_joints_together(float x, float y, float z)
    {
        using var game = new TestWorld(Floor + Figure);
        var bones = game.World.FindAll<Body>();
        // Hips comes first and is skipped because it has no socket. For the others, an intact
        // joint keeps the local position at its starting value.
        var sockets = bones.Skip(1).ToDictionary(bone => bone.Transform, bone => bone.Transform.LocalPosition);
        Assert.Equal(11, bones.Count);
        game.Run(0.1);

        foreach (var bone in bones) bone.IsKinematic = false;
        game.Get<Body>("Chest").ApplyForce(new(x, y, z), ForceMode.Impulse);
        var widest = 0f;
        game.RunUntil(
            () =>
            {
                // The condition also measures, so widest keeps the worst gap seen during the fall
                // and not just the final one.
                foreach (var (bone, socket) in sockets)
                    widest = MathF.Max(widest, Vector3.Distance(bone.LocalPosition, socket));
                return bones.All(bone => bone.IsAsleep);
            },
            limit: 5);

        // Joints may stretch up to 0.06 under impact but must close to 0.015 once at rest.
        Assert.InRange(widest, 0, 0.06f);
        Assert.All(sockets, socket => AssertNear(socket.Value, socket.Key.LocalPosition, 0.015f));
        // The hips began at height 1, so a ceiling of 0.6 means the figure has collapsed without
        // sinking through the floor.
        Assert.All(bones, bone => Assert.InRange(bone.Transform.Position.Y, 0, 0.6f));
    }

    [Theory]
    [InlineData("Shin", 1, 130)]
    [InlineData("Shin", -1, 0)]
    [InlineData("Head", 1, 45)]
    [InlineData("Head", -1, -45)]
    [InlineData("Head", 1, 0)]
    public void Limits_count_from_the_rest_pose_and_not_from_the_animated_one(string name, float push, float limit)
    {
        using var game = new TestWorld(Figure);
        var bone = game.Get<Body>(name);
        game.Get<RagdollJoint>(name).Swing = MathF.Abs(limit);
        // The bone is released from a pose already bent by 30 degrees. Were limits counted from
        // there, the 130 degree case would stop at 160.
        bone.Transform.LocalEuler = new(30, 0, 0);
        (bone.IsKinematic, bone.UseGravity) = (false, false);

        for (var frame = 0; frame < 120; frame++)
        {
            // The parent stays kinematic and gravity is off, so this push, renewed before each
            // frame, holds the bone against its limit.
            bone.ApplyTorque(new(push * 60, 0, 0), ForceMode.Acceleration);
            game.RunFrames();
        }

        AssertNear(Rotations.FromEuler(new(limit, 0, 0)) * Vector3.Up, bone.Transform.Up, 0.06f);
    }

    [Fact]
    public void A_ragdoll_can_be_stiffened_in_part_and_destroyed_in_mid_fall()
    {
        using var game = new TestWorld(Floor + Figure);
        foreach (var bone in game.World.FindAll<Body>()) bone.IsKinematic = false;
        game.Run(0.2);

        // Pins the hips again while the head is cut loose, so the chest must follow the jump to
        // height 3 while the head drops to the floor.
        game.Get<Body>("Hips").IsKinematic = true;
        game["Arm"].Destroy();
        game.Get<RagdollJoint>("Head").Enabled = false;
        game["Hips"].Transform.Position = new(0, 3, 0);
        game.Run(3);

        AssertNear(new(0, 0.1f, 0), game["Chest"].Transform.LocalPosition, 0.02f);
        Assert.True(game["Head"].Transform.Position.Y < 0.5f);
        game["Hips"].Destroy();
        game.Run(0.1);
        // Only the floor remains. The head went too, because disabling its joint left it a child
        // in the hierarchy.
        Assert.Single(game.World.Physics.Colliders);
    }
}
