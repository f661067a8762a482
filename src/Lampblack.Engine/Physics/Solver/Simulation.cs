using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Lampblack.Engine.Physics;

/// <summary>The solver's world: the simulated bodies, and stand-ins for the colliders around them.</summary>
sealed class Simulation : IBroadPhaseFilter, IDisposable
{
    /// <summary>In metres: how far around a body stand-ins are kept ready, besides its own way in a step.</summary>
    const float Surroundings = 0.6f;

    /// <summary>A sleeping body looks around once in this many steps.</summary>
    const int SleeperInterval = 4;

    readonly PhysicsWorld physics;
    /// <summary>
    /// An arbiter names its shapes by id alone, so CollidersOf looks them up here and throws if one
    /// is missing.
    /// </summary>
    readonly Dictionary<ulong, Collider> colliderOfShape = [];
    readonly List<StandIn> following = [];
    readonly List<Piece> around = [];
    /// <summary>
    /// Filled and emptied within ReviewContacts, since contacts cannot be removed while they are
    /// being enumerated.
    /// </summary>
    readonly List<Arbiter> parted = [];
    readonly Action<Arbiter> setSurfaces;

    public Simulation(PhysicsWorld physics)
    {
        this.physics = physics;
        setSurfaces = SetSurfaces;
        Solver = new Jitter2.World
        {
            SolveMode = Jitter2.SolveMode.Deterministic,
            SubstepCount = 2,
            SolverIterations = (6, 2),
            CcdRelaxationFactor = 0.99f,
            BroadPhaseFilter = this,
            NarrowPhaseFilter = new SeamFilter(),
        };
        Solver.DynamicTree.Filter = static (a, b) =>
            SolidOf(a) != SolidOf(b) && (SolidOf(a).Tag is Actor || SolidOf(b).Tag is Actor);
    }

    public Jitter2.World Solver { get; }
    public RigidBody Ground => Solver.NullBody;
    public StepTimes Step => physics.Times;

    public void Dispose() => Solver.Dispose();

    public RigidBody CreateBody(object owner)
    {
        var solid = Solver.CreateRigidBody();
        solid.Tag = owner;
        if (owner is Actor) solid.BeginCollide += setSurfaces;
        return solid;
    }

    public void Remove(RigidBody solid)
    {
        // Comes first, while the contacts are still known; a sleeper that rested on this body
        // would otherwise stay hanging.
        WakeNeighbours(solid);
        foreach (var shape in solid.Shapes) colliderOfShape.Remove(shape.ShapeId);
        Solver.Remove(solid);
    }

    public void Attach<T>(RigidBody solid, T shape) where T : RigidBodyShape, IColliderShape
    {
        colliderOfShape.Add(shape.ShapeId, shape.Collider);
        // Preserve leaves the mass and inertia that Actor.Weigh has set, instead of having the
        // solver derive them from the shape.
        solid.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

    public void Detach(RigidBodyShape shape)
    {
        WakeNeighbours(shape.RigidBody);
        colliderOfShape.Remove(shape.ShapeId);
        shape.RigidBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
    }

    public (Collider, Collider) CollidersOf(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        return (colliderOfShape[key.Key1], colliderOfShape[key.Key2]);
    }

    public void Run(List<Body> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var actor = bodies[i].Actor!;
            actor.BeginStep(Step);
            // Checked after BeginStep, which may wake the body. Adding the index spreads the
            // sleepers over the steps: in step 8, bodies 0, 4 and 8 look around, and in step 9
            // bodies 3 and 7.
            if (!actor.IsAwake && (Step.Number + i) % SleeperInterval != 0 && actor.Velocity == Vector3.Zero) continue;

            CallStandIns(actor);
            ReviewContacts(actor);
        }

        MoveStandIns();
        Solver.Gravity = physics.Gravity;
        Solver.Step(Step.Length, multiThread: false);
        foreach (var body in bodies) body.Actor!.EndStep();
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        MayTouch(SolidOf(proxyA), SolidOf(proxyB), ColliderOf(proxyA), ColliderOf(proxyB));

    bool MayTouch(RigidBody first, RigidBody second, Collider a, Collider b) =>
        first.Tag is not StandIn { IsFollowing: false } && second.Tag is not StandIn { IsFollowing: false }
        && MayCollide(a, b);

    bool MayCollide(Collider a, Collider b) => physics.MayMeet(a, b) && a.Holder?.Ragdoll != b.Holder?.Ragdoll;

    void CallStandIns(Actor actor)
    {
        if (!actor.IsSolid) return;

        var bounds = actor.Bounds;
        var way = actor.Velocity * Step.Length;
        // Covers where the body is and where its velocity takes it: at 10 metres a second and a
        // step of 0.02 seconds, 0.2 metres further, plus the margin.
        physics.Tree.Find(bounds.With(new Extent(bounds.Min + way, bounds.Max + way)).Grown(Surroundings), around);
        foreach (var piece in around)
        {
            var collider = piece.Collider;
            // A simulated collider already meets the body through its own shape.
            if (collider.IsTrigger || collider.IsSimulated || !MayCollide(actor.Body, collider)) continue;

            var standIn = collider.StandIn ??= new StandIn(collider, this);
            // Outlasts the interval between two looks of a sleeper: called in step 8, it is kept
            // through step 16, though the next look is due in step 12.
            standIn.NeededUntil = Step.Number + 2 * SleeperInterval;
            if (standIn.IsFollowing) continue;

            standIn.StartFollowing(Step);
            following.Add(standIn);
        }
    }

    bool MayCollide(Body body, Collider other)
    {
        foreach (var own in body.Colliders)
            if (MayCollide(own, other)) return true;
        return false;
    }

    void MoveStandIns()
    {
        // Closes the gaps in place and keeps the order: when B of A, B, C stops, C moves to the
        // second slot and the tail is cut off.
        var kept = 0;
        for (var i = 0; i < following.Count; i++)
        {
            var standIn = following[i];
            if (standIn.NeededUntil < Step.Number) standIn.StopFollowing();
            if (!standIn.IsFollowing) continue;

            standIn.Follow(Step);
            following[kept++] = standIn;
        }
        following.RemoveRange(kept, following.Count - kept);
    }

    /// <summary>The solver keeps contacts from step to step, and would not notice new layers or friction.</summary>
    void ReviewContacts(Actor actor)
    {
        foreach (var arbiter in actor.Solid.Contacts)
        {
            var (a, b) = CollidersOf(arbiter);
            // Surfaces are set anew even for contacts that stay, so that a changed friction or
            // bounciness takes hold.
            if (MayTouch(arbiter.Body1, arbiter.Body2, a, b)) SetSurfaces(arbiter);
            else parted.Add(arbiter);
        }
        if (parted.Count == 0) return;

        WakeNeighbours(actor.Solid);
        foreach (var arbiter in parted) Solver.Remove(arbiter);
        parted.Clear();
    }

    void SetSurfaces(Arbiter arbiter)
    {
        var (a, b) = CollidersOf(arbiter);
        ref var contact = ref arbiter.Handle.Data;
        // The geometric mean: 0.4 and 0.9 give 0.6, and one frictionless side makes the contact
        // frictionless. The floor of 0 keeps a negative product from giving NaN.
        contact.Friction = MathF.Sqrt(MathF.Max(a.Friction * b.Friction, 0));
        contact.Restitution = Math.Clamp(MathF.Max(a.Bounciness, b.Bounciness), 0, 1);
    }

    static void WakeNeighbours(RigidBody solid)
    {
        // Wakes the given body as well, but only if it has a contact.
        foreach (var arbiter in solid.Contacts)
        {
            arbiter.Body1.SetActivationState(true);
            arbiter.Body2.SetActivationState(true);
        }
    }

    /// <summary>
    /// Relies on Attach, whose constraints admit only shapes that know their collider.
    /// </summary>
    static Collider ColliderOf(IDynamicTreeProxy proxy) => ((IColliderShape)proxy).Collider;

    static RigidBody SolidOf(IDynamicTreeProxy proxy) => ((RigidBodyShape)proxy).RigidBody;
}
