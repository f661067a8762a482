using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Lampblack.Engine.Physics;

/// <summary>
/// What the solver sees of a collider that follows its transform. It is made when a simulated body first comes near,
/// and keeps up only while one is, so a crowd's limbs cost the solver nothing.
/// </summary>
sealed class StandIn
{
    readonly Collider collider;
    readonly Simulation simulation;
    readonly RigidBody solid;
    Track track;

    public StandIn(Collider collider, Simulation simulation)
    {
        (this.collider, this.simulation) = (collider, simulation);
        solid = simulation.CreateBody(this);
        solid.MotionType = MotionType.Static;
        Put(collider.Pose);

        if (collider.Pieces is [not Facet and var piece])
        {
            simulation.Attach(solid, new ConvexShape(piece));
            return;
        }

        var mesh = new TriangleMesh(collider.Pieces.Select(facet => ((Facet)facet).Triangle), ignoreDegenerated: true);
        for (var i = 0; i < mesh.Indices.Length; i++) simulation.Attach(solid, new FacetShape(collider, mesh, i));
    }

    /// <summary>Whether it is where its collider is. One that is not touches nothing.</summary>
    public bool IsFollowing { get; private set; }

    /// <summary>The number of the last step that needs it.</summary>
    public long NeededUntil { get; set; }

    public Vector3 VelocityAt(Vector3 point) => solid.VelocityAt(point);

    public void StartFollowing(in StepTimes step)
    {
        IsFollowing = true;
        track = new Track(collider.Pose, step.PosedAt);
        if (!collider.Pose.IsNear(solid.Pose)) Put(collider.Pose);
    }

    public void Follow(in StepTimes step)
    {
        track.Advance(collider.Pose, step);
        if (track.Jumped) Put(track.To);
        if (!track.IsMoving)
        {
            Halt();
            return;
        }

        if (solid.MotionType == MotionType.Static) solid.MotionType = MotionType.Kinematic;
        solid.Velocity = (track.To.Position - solid.Pose.Position) / step.Length;
        solid.AngularVelocity = solid.Pose.SpinTo(track.To) / step.Length;
    }

    public void StopFollowing()
    {
        if (IsFollowing) Halt();
        IsFollowing = false;
    }

    public void Remove()
    {
        StopFollowing();
        simulation.Remove(solid);
    }

    void Halt()
    {
        if (solid.MotionType == MotionType.Kinematic) solid.Velocity = solid.AngularVelocity = Vector3.Zero;
    }

    void Put(Pose pose) => (solid.Position, solid.Orientation) = (pose.Position, pose.Rotation);
}
