/*
 * Steps a bare physics world in which static walls stand still and the capsules of 100 figures
 * circle their starting places. The constructor places the bodies and remembers each capsule's
 * home; Step then moves the capsules and advances the world on the calling thread.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Lampblack.Benchmarks;

/// <summary>
/// The yardstick for a crowd: Jitter2 alone, moving 100 figures of 11 kinematic capsules among 500 walls.
/// </summary>
sealed class BareStep : IDisposable
{
    readonly Jitter2.World world = new() { SolveMode = Jitter2.SolveMode.Deterministic };
    readonly List<(RigidBody Part, JVector Home)> parts = [];
    float time;

    public BareStep()
    {
        // The fixed seed gives the same layout in each run.
        var random = new Random(1);
        for (var wall = 0; wall < 500; wall++) Add(new BoxShape(3, 3, 0.3f), Spot(1.5f), MotionType.Static);
        for (var figure = 0; figure < 100; figure++)
        {
            var feet = Spot(0.2f);
            for (var bone = 0; bone < 11; bone++)
            {
                // Bone 10, for instance, sits 0.2 across and 1.5 above the feet.
                var home = feet + new JVector(bone % 3 * 0.2f, bone * 0.15f, 0);
                parts.Add((Add(new CapsuleShape(0.08f, 0.25f), home, MotionType.Kinematic), home));
            }
        }

        JVector Spot(float height) => new(random.NextSingle() * 100 - 50, height, random.NextSingle() * 100 - 50);
    }

    public void Step()
    {
        time += Clock.DefaultStep;
        var round = new JVector(MathF.Sin(time), 0, MathF.Cos(time)) * 3;
        // Positions are worked out from home, not added up, so a capsule stays 3 from it however
        // many steps run.
        foreach (var (part, home) in parts) part.Position = home + round;
        world.Step(Clock.DefaultStep, multiThread: false);
    }

    public void Dispose() => world.Dispose();

    RigidBody Add(RigidBodyShape shape, JVector position, MotionType motion)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        (body.Position, body.MotionType) = (position, motion);
        return body;
    }
}
