using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Lampblack.Engine.Physics;

/// <summary>The solver's constraints for one ragdoll joint.</summary>
sealed class Link
{
    /// <summary>In degrees. The solver refuses a cone with no width.</summary>
    const float LeastSwing = 1;

    readonly RagdollJoint joint;
    readonly Simulation simulation;
    readonly List<Constraint> constraints = [];
    readonly RigidBody above, bone;
    readonly BallSocket socket;

    public Link(RagdollJoint joint, Actor actor, Simulation simulation)
    {
        (this.joint, this.simulation, bone) = (joint, simulation, actor.Solid);
        above = Holder;
        var rest = RestPose;
        socket = Add<BallSocket>();
        socket.Initialize(actor.Pose.Position);
        socket.Anchor1 = rest.Position;

        // The solver counts limits from the pose that it finds, and an animation has left the bone in another.
        var posed = bone.Orientation;
        var length = actor.LocalCentre.Normalised;
        bone.Orientation = Quaternion.Normalize(rest.Rotation);
        Limit(rest, length == Vector3.Zero ? Vector3.Up : length);
        bone.Orientation = posed;
    }

    /// <summary>From the bone to its socket.</summary>
    public Vector3 Gap => socket.Anchor1 - socket.Anchor2;

    /// <summary>What the bone hangs from: the world, when the connected body is not simulated.</summary>
    RigidBody Holder => joint.Connected?.Actor is { } actor && actor.Solid != bone ? actor.Solid : simulation.Ground;

    /// <summary>Where the bone would be if the joint were at rest.</summary>
    Pose RestPose => joint.Connected is { } body
        ? (body.Actor?.Pose ?? Pose.Of(body.Transform))
            .Outward(joint.Rest with { Position = joint.Rest.Position * body.Transform.Scale })
        : joint.Rest;

    /// <summary>Follows a connected body that is not simulated. False when the link has to be made anew.</summary>
    public bool Keep(RagdollJoint? wanted)
    {
        if (wanted != joint || Holder != above) return false;
        if (above != simulation.Ground) return true;

        var place = RestPose.Position;
        if (Vector3.DistanceSquared(place, socket.Anchor1) < 1e-8f) return true;

        socket.Anchor1 = place;
        bone.SetActivationState(true);
        return true;
    }

    public void Remove()
    {
        foreach (var constraint in constraints)
            if (constraint.IsValid) simulation.Solver.Remove(constraint);
    }

    void Limit(Pose rest, Vector3 length)
    {
        if (joint.HingeAxis != Vector3.Zero)
        {
            Add<HingeAngle>().Initialize(rest.Turn(joint.HingeAxis), Between(joint.MinBend, joint.MaxBend));
            return;
        }

        var axis = rest.Turn(length);
        Add<ConeLimit>().Initialize(axis, Between(0, MathF.Max(MathF.Abs(joint.Swing), LeastSwing)));
        Add<TwistAngle>().Initialize(axis, axis, Between(-joint.Twist, joint.Twist));
    }

    T Add<T>() where T : Constraint, new()
    {
        var constraint = simulation.Solver.CreateConstraint<T>(above, bone);
        constraints.Add(constraint);
        return constraint;
    }

    static AngularLimit Between(float from, float to) =>
        AngularLimit.FromDegree(Math.Clamp(from, -179, 179), Math.Clamp(to, -179, 179));
}
