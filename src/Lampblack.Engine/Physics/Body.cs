namespace Lampblack.Engine.Physics;

/// <summary>
/// Lets gravity, forces and collisions move an object, with the colliders beneath it. Its transform shows the last
/// step's pose during step calls, and one between the last two steps during frames. Setting the transform's position
/// or rotation puts the body there; a parent that moves carries it along.
/// </summary>
[Order(-1000)]
public sealed class Body : Component
{
    readonly List<Collider> colliders = [];
    Vector3 startVelocity;
    Vector3 startSpin;

    /// <summary>In kilograms.</summary>
    public float Mass { get; set => Change(ref field, value >= 0.001f ? value : 0.001f); } = 1;

    public bool UseGravity { get; set => Change(ref field, value); } = true;

    /// <summary>A kinematic body follows its transform, and nothing pushes it.</summary>
    public bool IsKinematic { get; set => Change(ref field, value); }

    public Freeze Freeze { get; set => Change(ref field, value); }

    /// <summary>In radians a second.</summary>
    public float TopSpin { get; set; } = 12;

    /// <summary>The rate, per second, at which its velocity dies away.</summary>
    public float Drag { get; set; }

    /// <summary>The rate, per second, at which its spin dies away.</summary>
    public float SpinDrag { get; set; } = 0.3f;

    /// <summary>In metres a second, apart from what a moving parent adds. Zero while kinematic.</summary>
    [Transient]
    public Vector3 Velocity
    {
        get => Actor?.Velocity ?? startVelocity;
        set
        {
            if (!Accepts(value)) return;
            if (Actor is null) startVelocity = value;
            else Actor.Velocity = value;
        }
    }

    /// <summary>Its angular velocity about the world's axes, in radians a second.</summary>
    [Transient]
    public Vector3 Spin
    {
        get => Actor?.Spin ?? startSpin;
        set
        {
            if (!Accepts(value)) return;
            if (Actor is null) startSpin = value;
            else Actor.Spin = value;
        }
    }

    /// <summary>Whether it has come to rest and costs nothing until something disturbs it.</summary>
    public bool IsAsleep => Actor is { IsAwake: false };

    internal bool IsSimulated { get; private set; }

    /// <summary>Made when first needed, so that the object can still be placed after it is switched on.</summary>
    internal Actor? Actor { get; private set; }

    internal RagdollJoint? Joint { get; set; }
    internal List<Collider> Colliders => colliders;

    /// <summary>The body at the end of its chain of joints, which stands for the whole ragdoll; or itself.</summary>
    internal Body Ragdoll
    {
        get
        {
            // Bounded, since a scene may join bodies in a ring.
            var root = this;
            for (var i = 0; i < 32 && root.Joint?.Connected is { } next; i++) root = next;
            return root;
        }
    }

    bool IsFree => !IsKinematic && Freeze != Freeze.All;

    internal override bool Rearranges => true;

    public void ApplyForce(Vector3 force, ForceMode mode = ForceMode.Continuous)
    {
        if (Accepts(force) && IsSimulated) Velocity += force * (Duration(mode) / (IgnoresMass(mode) ? 1 : Mass));
    }

    /// <summary>A force at a point in the world, which also turns the body.</summary>
    public void ApplyForceAt(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Continuous)
    {
        if (!Accepts(force) || !Accepts(point) || Ready() is not { } actor) return;

        ApplyForce(force, mode);
        var impulse = force * (Duration(mode) * (IgnoresMass(mode) ? Mass : 1));
        Spin += actor.SpinFrom(Vector3.Cross(point - actor.CentreOfMass, impulse));
    }

    public void ApplyTorque(Vector3 torque, ForceMode mode = ForceMode.Continuous)
    {
        if (!Accepts(torque) || Ready() is not { } actor) return;

        Spin += (IgnoresMass(mode) ? torque : actor.SpinFrom(torque)) * Duration(mode);
    }

    /// <summary>A torque about the body's own axes.</summary>
    public void ApplyLocalTorque(Vector3 torque, ForceMode mode = ForceMode.Continuous) =>
        ApplyTorque(Transform.DirectionToWorld(torque), mode);

    /// <summary>Pushes its nearest point away from a blast, with a force that fades to nothing at the radius.</summary>
    /// <param name="lift">In metres: the push comes from this far below the blast, which throws things upward.</param>
    public void ApplyExplosion(
        float force, Vector3 centre, float radius, float lift = 0, ForceMode mode = ForceMode.Continuous)
    {
        if (!Accepts(centre) || !Accepts(new Vector3(force, radius, lift)) || Ready() is not { } actor) return;

        var point = NearestPoint(centre) ?? actor.CentreOfMass;
        var distance = Vector3.Distance(point, centre);
        if (distance >= radius) return;

        var away = (actor.CentreOfMass - centre + Vector3.UnitY * lift).Normalised;
        ApplyForceAt((away == Vector3.Zero ? Vector3.UnitY : away) * (force * (1 - distance / radius)), point, mode);
    }

    protected override void OnEnabled() => Switch();

    protected override void OnDisabled() => Switch();

    internal void Take(Collider collider) => colliders.Add(collider);

    internal void Release(Collider collider)
    {
        colliders.Remove(collider);
        Actor?.Release(collider);
    }

    /// <summary>Its actor, caught up with the scene; null when it is not simulated.</summary>
    internal Actor? Ready()
    {
        if (!IsSimulated) return null;

        World.Physics.Refresh();
        Actor ??= new Actor(this, World.Physics.Simulation) { Velocity = startVelocity, Spin = startSpin };
        Actor.CatchUp();
        return Actor;
    }

    void Switch()
    {
        Reconsider();
        ReshapeBeneath(Owner);
    }

    void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        Reconsider();
        Actor?.Reshape();
    }

    void Reconsider()
    {
        if (IsSimulated == (IsRunning && IsFree)) return;

        IsSimulated = !IsSimulated;
        foreach (var collider in colliders) collider.Reshape();
        if (IsSimulated)
        {
            World.Physics.Add(this);
            return;
        }

        World.Physics.Remove(this);
        Actor?.Remove();
        Actor = null;
        startVelocity = startSpin = Vector3.Zero;
    }

    static void ReshapeBeneath(SceneObject top)
    {
        var components = top.Components;
        for (var i = 0; i < components.Count; i++) (components[i] as Collider)?.Reshape();
        foreach (var child in top.ChildSpan) ReshapeBeneath(child);
    }

    Vector3? NearestPoint(Vector3 to)
    {
        var (best, least) = (default(Vector3?), float.MaxValue);
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger) continue;

            var point = collider.NearestPoint(to);
            var distance = Vector3.DistanceSquared(point, to);
            if (distance < least) (best, least) = (point, distance);
        }
        return best;
    }

    bool Accepts(Vector3 value)
    {
        if (float.IsFinite(value.LengthSquared())) return IsFree;

        Log.Warning($"{Owner.Path}: a force or a velocity that is not a number was refused.");
        return false;
    }

    float Duration(ForceMode mode) => mode is ForceMode.Continuous or ForceMode.Acceleration ? Clock.Step : 1;

    static bool IgnoresMass(ForceMode mode) => mode is ForceMode.VelocityChange or ForceMode.Acceleration;
}
