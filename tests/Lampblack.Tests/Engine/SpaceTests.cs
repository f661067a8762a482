/*
 * Pins down the conventions for angles and poses that the rest of the engine builds on: the signs
 * and order of Euler angles, the way back from a rotation to its angles, smoothing across 360
 * degrees, and what a transform does when reparented or given unusable values.
 */
namespace Lampblack.Tests;

public class SpaceTests
{
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3, $"expected {expected}, found {actual}");

    [Fact]
    public void Pitch_looks_down_yaw_turns_right_and_roll_comes_first()
    {
        AssertNear(Vector3.Down, Rotations.FromEuler(90, 0, 0) * Vector3.Forward);
        AssertNear(Vector3.Right, Rotations.FromEuler(0, 90, 0) * Vector3.Forward);
        // Roll takes right to up, pitch takes up to forward, and yaw takes forward to right again.
        // In the reverse order the result would be left.
        AssertNear(Vector3.Right, Rotations.FromEuler(90, 90, 90) * Vector3.Right);
    }

    [Theory]
    [InlineData(10, 200, 30)]
    [InlineData(300, 0, 359)]
    [InlineData(90, 45, 0)]
    public void Euler_angles_and_look_directions_give_back_their_rotation(float pitch, float yaw, float roll)
    {
        var rotation = Rotations.FromEuler(pitch, yaw, roll);
        AssertNear(new(pitch, yaw, roll), rotation.Euler);
        // Up is rotated along with forward because forward alone does not carry the roll.
        var looked = Rotations.Look(rotation * Vector3.Forward, rotation * Vector3.Up, Quaternion.Identity);
        Assert.Equal(0, Rotations.Angle(rotation, looked), 0.01);
    }

    [Fact]
    public void Smoothing_takes_the_short_way_and_the_same_course_at_any_frame_rate()
    {
        // From 350 to 10 the short way is 20 degrees up, to 370 without wrapping; the long way
        // would fall below 350. Both rates cover 0.2 s, in 6 steps or 30.
        Assert.InRange(After(30), 355, 370);
        Assert.Equal(After(30), After(150), 0.01);

        static float After(int frameRate)
        {
            var (angle, velocity) = (350f, 0f);
            for (var i = 0; i < frameRate / 5; i++)
                angle = Maths.SmoothAngle(angle, 10, ref velocity, 0.2f, 1f / frameRate);
            return angle;
        }
    }

    [Fact]
    public void A_pose_survives_reparenting_a_zero_look_and_a_NaN()
    {
        using var game = new TestWorld("""
            - { name: Parent, position: [1, 2, 3], rotation: [20, 90, 0], scale: 2 }
            - { name: A, position: [5, 0, 0], rotation: [0, 45, 0] }
            """);
        var pose = game["A"].Transform;

        game["A"].SetParent(game["Parent"]);
        // A zero direction, a NaN position and an all-zero quaternion describe no pose, so each is
        // ignored and the old one stays.
        pose.LookAlong(Vector3.Zero);
        pose.Position = new(float.NaN, 0, 0);
        pose.Rotation = default;

        AssertNear(new(5, 0, 0), pose.Position);
        AssertNear(new(0, 45, 0), pose.Euler);
        AssertNear(Vector3.One, pose.Scale);
        game["Parent"].Transform.Position += Vector3.Up;
        // The child follows its parent by exactly 1, although the parent's scale is 2.
        AssertNear(new(5, 1, 0), pose.Position);
    }
}
