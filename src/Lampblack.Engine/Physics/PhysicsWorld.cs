namespace Lampblack.Engine.Physics;

/// <summary>A world's colliders and bodies: steps them, raises their events, and answers casts.</summary>
public sealed partial class PhysicsWorld : IDisposable
{
    readonly List<Collider> colliders = [];
    readonly List<Collider> stale = [];
    readonly List<Body> bodies = [];
    readonly uint[] ignoredLayers = new uint[LayerMask.LayerCount];
    readonly ContactWatch contacts = new();
    readonly TriggerWatch triggers;
    Simulation? simulation;
    int collidersSeen;

    internal PhysicsWorld(World world)
    {
        triggers = new TriggerWatch(this);
        world.Scenes.Changing += () => ResetLayers(world.Settings.LayerRules);
    }

    /// <summary>In metres a second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Those that are switched on, triggers included, in the order in which they were.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    internal PieceTree Tree { get; } = new();
    internal Simulation Simulation => simulation ??= new Simulation(this);
    internal StepTimes Times { get; private set; }

    /// <summary>Keeps two layers from colliding and from triggering each other, until the next scene loads.</summary>
    public void IgnoreLayers(int a, int b, bool ignore = true)
    {
        ignoredLayers[a] = ignore ? ignoredLayers[a] | (1u << b) : ignoredLayers[a] & ~(1u << b);
        ignoredLayers[b] = ignore ? ignoredLayers[b] | (1u << a) : ignoredLayers[b] & ~(1u << a);
    }

    public bool LayersIgnore(int a, int b) => (ignoredLayers[a] & (1u << b)) != 0;

    /// <summary>Whether neither their layers nor the two themselves ignore each other.</summary>
    public bool MayMeet(Collider a, Collider b) => !LayersIgnore(a.Owner.Layer, b.Owner.Layer) && !a.Ignores(b);

    public void Dispose() => simulation?.Dispose();

    /// <summary>Before a step's calls: takes the bodies from where they were drawn to where they are.</summary>
    internal void BeginStep() => ShowBodies(1);

    /// <summary>After a step's calls: simulates, and raises the contact and trigger events.</summary>
    internal void Step(float length)
    {
        Times = Times with { Number = Times.Number + 1, Length = length };
        Refresh();
        if (bodies.Count > 0)
        {
            foreach (var body in bodies) body.Ready();
            PutParentsFirst();
            Simulation.Run(bodies);
            ShowBodies(1);
            Refresh();
        }

        if (simulation is not null) contacts.Gather(bodies, simulation);
        Tree.Tidy(length);
        triggers.Gather(Times.Number);
        Times = Times with { Start = Times.Start + length };
        contacts.Raise();
        triggers.Raise(Times.Number);
    }

    /// <summary>After a frame's steps: shows the bodies as far between two steps as the frame lies.</summary>
    internal void Interpolate(float share)
    {
        Times = Times with { PosedAt = Times.Start + share * Times.Length };
        ShowBodies(share);
    }

    internal void Add(Collider collider)
    {
        if (collider.Number == 0) collider.Number = ++collidersSeen;
        colliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        triggers.Watch(collider, false);
    }

    internal void Add(Body body) => bodies.Add(body);

    internal void Remove(Body body) => bodies.Remove(body);

    internal void SortTrigger(Collider collider) => triggers.Watch(collider, collider.IsTrigger);

    internal void QueueRefresh(Collider collider) => stale.Add(collider);

    /// <summary>Brings the tree up to date with every collider that has moved or changed.</summary>
    internal void Refresh()
    {
        foreach (var collider in stale) collider.CatchUpIfQueued();
        stale.Clear();
    }

    void ResetLayers(IEnumerable<LayerRule> rules)
    {
        Array.Clear(ignoredLayers);
        foreach (var rule in rules)
            for (var a = 0; a < ignoredLayers.Length; a++)
                for (var b = 0; b < ignoredLayers.Length; b++)
                    if (rule.Layers.Has(a) && rule.PassThrough.Has(b)) IgnoreLayers(a, b);
    }

    void ShowBodies(float share)
    {
        foreach (var body in bodies) body.Actor?.Show(share);
    }

    /// <summary>Placing a parent shifts its children, so they come after it. The list is mostly in order.</summary>
    void PutParentsFirst()
    {
        for (var i = 1; i < bodies.Count; i++)
            for (var j = i; j > 0 && bodies[j].Actor!.Depth < bodies[j - 1].Actor!.Depth; j--)
                (bodies[j], bodies[j - 1]) = (bodies[j - 1], bodies[j]);
    }
}
