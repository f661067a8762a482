using Jitter2.Dynamics;

namespace Lampblack.Engine.Physics;

/// <summary>Reads the solver's bodies in the engine's own types.</summary>
static class SolverBodies
{
    extension(RigidBody solid)
    {
        public Pose Pose => new(solid.Position, solid.Orientation);

        public Vector3 VelocityAt(Vector3 point) =>
            (Vector3)solid.Velocity + Vector3.Cross(solid.AngularVelocity, point - (Vector3)solid.Position);
    }
}
