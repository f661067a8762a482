using Jitter2.Dynamics;

namespace Lampblack.Engine.Physics;

/// <summary>A body while it is simulated: keeps the solver's body and the transform in step with each other.</summary>
sealed partial class Actor
{
    /// <summary>In metres a second and radians a second.</summary>
    const float RestingSpeed = 0.08f, RestingSpin = 0.3f;

    /// <summary>Stands for the friction of flesh, without which a ragdoll's limbs rock for ever.</summary>
    const float JointSpinDrag = 5;

    /// <summary>In metres a second.</summary>
    const float TopSpeed = 200;

    /// <summary>In metres. A bone that its parents shift farther at once was put elsewhere with them.</summary>
    const float LongestBoneMove = 1;

    readonly Simulation simulation;
    readonly Transform transform;
    Link? link;

    // How it moved as the step began.
    Vector3 startVelocity, startSpin;

    // The poses after the last two steps are kept relative to the parent, so that it carries the body exactly.
    Pose previous, current;
    Transform? parent;
    Track carrier;
    Vector3 carriedVelocity;

    // What was last written to the transform, to tell when someone else has set it.
    Pose shown, shownLocally;
    int shownVersion;
    bool shownAtRest;

    public Actor(Body body, Simulation simulation)
    {
        (Body, transform, this.simulation) = (body, body.Transform, simulation);
        Solid = simulation.CreateBody(this);
        Solid.DeactivationThreshold = (RestingSpin, RestingSpeed);
        Solid.DeactivationTime = TimeSpan.FromSeconds(0.5);
        Adopt(Pose.Of(transform));
    }

    public Body Body { get; }
    public RigidBody Solid { get; }
    public bool IsAwake => Solid.IsActive;

    /// <summary>Whether it cannot tip over, as a walker cannot.</summary>
    public bool IsUpright => (~Body.Freeze & (Freeze.RotationX | Freeze.RotationZ)) == 0;

    /// <summary>How many ancestors its object has.</summary>
    public int Depth { get; private set; }

    public Vector3 Velocity { get => Solid.Velocity; set => Solid.Velocity = value; }
    public Vector3 Spin { get => Solid.AngularVelocity; set => Solid.AngularVelocity = value; }
    public Vector3 CentreOfMass => Pose.Of(transform).Outward(centre);

    /// <summary>Where its object is, as the solver has it.</summary>
    public Pose Pose => new(Solid.Pose.Outward(-centre), Solid.Orientation);

    /// <summary>A bone is held by its joint instead.</summary>
    bool IsCarried => parent is not null && link is null;

    Pose ParentPose => IsCarried ? Pose.Of(parent!) : Pose.Identity;

    public Vector3 VelocityAt(Vector3 point) => Solid.VelocityAt(point) + carriedVelocity;

    public Vector3 VelocityBeforeStepAt(Vector3 point) =>
        startVelocity + Vector3.Cross(startSpin, point - (Vector3)Solid.Position);

    public void Remove() => simulation.Remove(Solid);

    public void CatchUp()
    {
        ReadTransform();
        if (misshapen) Rebuild();
    }

    /// <summary>Every actor must have caught up before this, since a joint takes hold of two.</summary>
    public void BeginStep(in StepTimes step)
    {
        KeepLink();
        if (link?.Gap is { } gap && gap.Length() > LongestBoneMove) Adopt(Pose with { Position = Pose.Position + gap });
        Carry(step);

        if (Velocity.Length() > TopSpeed) Velocity = Velocity.Limited(TopSpeed);
        if (Spin.Length() > Body.TopSpin) Spin = Spin.Limited(MathF.Max(Body.TopSpin, 0));
        (startVelocity, startSpin) = (Velocity, Spin);

        var spinDrag = link is null ? Body.SpinDrag : MathF.Max(Body.SpinDrag, JointSpinDrag);
        Solid.Damping = (Loss(Body.Drag, step.Length), Loss(spinDrag, step.Length));

        // Looking ahead costs time. A walker always does it, since a camera would show it sinking into what it meets.
        Solid.EnableCcd = IsUpright || Velocity.Length() * step.Length > thinnest / 2;
    }

    public void EndStep()
    {
        previous = current;
        if (!IsAwake) return;

        var way = Vector3.Distance(Pose.Position, carrier.To.Outward(current.Position));
        var isSound = Spin.AllFinite && MathF.Max(Velocity.Length(), way / simulation.Step.Length) < 2 * TopSpeed;
        if (!isSound) TakeBackStep();
        else if (carriedVelocity != Vector3.Zero) Velocity -= carriedVelocity;
        current = carrier.To.Inward(Pose);
    }

    /// <summary>Puts the transform at a share of the way through the last step.</summary>
    public void Show(float share)
    {
        ReadTransform();
        var atRest = previous == current;
        if (atRest && shownAtRest && transform.Version == shownVersion) return;

        var pose = ParentPose.Outward(Pose.Between(previous, current, share));
        transform.SetPose(pose.Position, pose.Rotation);
        RememberTransform();
        (shownVersion, shownAtRest) = (transform.Version, atRest);
    }

    /// <summary>A body wedged against its own frozen axes leaves the solver no sound answer; it stays put.</summary>
    void TakeBackStep()
    {
        Velocity = Spin = Vector3.Zero;
        Put(carrier.To.Outward(current));
        foreach (var constraint in Solid.Constraints) constraint.ResetWarmStart();
    }

    void ReadTransform()
    {
        var leftBehind = link is not null && Vector3.Distance(transform.Position, shown.Position) > LongestBoneMove;
        if (transform.Parent != parent || leftBehind)
        {
            var pose = Pose.Of(transform);
            Adopt(pose.IsNear(shown) ? Pose : pose);
            return;
        }

        var local = new Pose(transform.LocalPosition, transform.LocalRotation);
        if (local == shownLocally || local.IsNear(shownLocally)) return;

        // Each on its own: turning a walker in every frame must not pull it back to where it is being drawn.
        var set = ParentPose.Inward(Pose.Of(transform));
        if (!local.IsAt(shownLocally))
            (previous, current) = (previous with { Position = set.Position }, current with { Position = set.Position });
        if (!local.IsTurnedAs(shownLocally))
            (previous, current) = (previous with { Rotation = set.Rotation }, current with { Rotation = set.Rotation });
        Put(carrier.To.Outward(current));
        RememberTransform();
    }

    /// <summary>Starts afresh at a pose, under the transform's present parent.</summary>
    void Adopt(Pose pose)
    {
        parent = transform.Parent;
        Depth = 0;
        for (var above = parent; above is not null; above = above.Parent) Depth++;

        carrier = new Track(ParentPose, simulation.Step.PosedAt);
        previous = current = ParentPose.Inward(pose);
        Put(pose);
        RememberTransform();
        shownAtRest = false;
    }

    void RememberTransform() =>
        (shown, shownLocally) = (Pose.Of(transform), new Pose(transform.LocalPosition, transform.LocalRotation));

    void Put(Pose pose)
    {
        Solid.Position = pose.Outward(centre);
        Solid.Orientation = Quaternion.Normalize(pose.Rotation);
    }

    /// <summary>Lends it the parent's motion for the step: walls then stop it, and a lift pushes it once.</summary>
    void Carry(in StepTimes step)
    {
        carriedVelocity = Vector3.Zero;
        if (!IsCarried) return;

        carrier.Advance(ParentPose, step);
        if (carrier.Jumped) Put(carrier.To.Outward(current));
        if (!carrier.IsMoving) return;

        var target = carrier.To.Outward(current);
        if (carrier.From.Rotation != carrier.To.Rotation) Solid.Orientation = Quaternion.Normalize(target.Rotation);
        carriedVelocity = (target.Outward(centre) - (Vector3)Solid.Position) / step.Length;
        Velocity += carriedVelocity;
        Solid.SetActivationState(true);
    }

    void KeepLink()
    {
        if (link?.Keep(Body.Joint) ?? Body.Joint is null) return;

        link?.Remove();
        link = Body.Joint is null ? null : new Link(Body.Joint, this, simulation);
        Adopt(Pose);
    }

    static float Loss(float rate, float seconds) => rate > 0 ? 1 - 1 / (1 + rate * seconds) : 0;
}
