namespace Lampblack.Engine.Navigation;

/// <summary>Walks its object over the navigation mesh to a destination, round walls, doors and other agents.</summary>
[Order(NavigationSystem.Order)]
public sealed partial class NavigationAgent : Component
{
    /// <summary>A destination that moves by less than this, or by a tenth of its distance, keeps its path.</summary>
    const float SameDestination = 0.25f;

    /// <summary>In metres a second.</summary>
    public float Speed = 3.5f;

    public float Acceleration = 8;

    /// <summary>In degrees a second; 0 leaves the rotation to others.</summary>
    public float TurnSpeed = 360;

    /// <summary>The room kept from other agents. That kept from walls is the mesh's, the same for all.</summary>
    public float Radius = 0.35f;

    /// <summary>How far above the mesh the object is held: a flyer hovers, a swimmer lies in the water.</summary>
    public float Hover;

    /// <summary>One bit for each <see cref="NavigationArea"/> that the agent may enter.</summary>
    public int AreaMask = PathFilter.AllAreas;

    /// <summary>Halts the agent, which keeps its path.</summary>
    public bool Stopped;

    /// <summary>When off, the agent waits on reaching a link. A crossing that has begun is finished all the same.</summary>
    public bool CrossesLinks = true;

    readonly NavigationPath path = new();
    NavigationMesh? mesh;
    bool placed;
    Vector3 posedAt;
    int nextCorner;

    // What the path was planned for.
    Vector3 plannedDestination;
    int plannedVersion;
    int plannedMask;

    /// <summary>The destination last accepted.</summary>
    public Vector3? Destination { get; private set; }

    /// <summary>False for an agent that is disabled, or too far from any floor that its mask allows.</summary>
    public bool IsOnMesh => IsRunning && FindFooting();

    /// <summary>Whether there is still some way to go.</summary>
    public bool HasPath => nextCorner < path.Points.Count;

    /// <summary>The length of the rest of the path; 0 without one.</summary>
    public float RemainingDistance => HasPath ? DistanceToCorner + lengthBeyondCorner : 0;

    /// <summary>In metres a second, as measured over the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    PathFilter Filter => new(AreaMask);

    /// <summary>Plans the way at once. False when the agent is off the mesh or the point is not a number.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!destination.AllFinite)
        {
            Log.Warning($"{Owner.Path} was sent to {destination}, which is no place.");
            return false;
        }
        if (!IsOnMesh) return false;

        var first = Destination is null;
        Destination = destination;
        if (first || DestinationMoved || WasPushedAway) PlanPath();
        return true;
    }

    protected override void OnEnabled() => World.Navigation.Agents.Add(this);

    protected override void OnDisabled()
    {
        World.Navigation.Agents.Remove(this);
        Forget();
        (mesh, Destination) = (null, null);
    }

    /// <summary>Plans again if the way may have changed, and tells whether it did.</summary>
    internal bool Review()
    {
        if (Destination is null || IsCrossing) return false;
        if (plannedVersion == World.Navigation.Version && plannedMask == AreaMask && !DestinationMoved) return false;
        if (!HasPath && path.ReachesGoal && !DestinationMoved) return false;

        PlanPath();
        return true;
    }

    bool DestinationMoved =>
        Destination is { } destination
        && Vector3.Distance(destination, plannedDestination)
        > MathF.Max(SameDestination, 0.1f * Vector3.Distance(destination, Footing.Position));

    bool WasPushedAway =>
        !HasPath && (PathEnd is not { } end || Vector3.Distance(end, Footing.Position) > 2 * Radius);

    void PlanPath()
    {
        // Halfway over a link there is no turning back; the agent plans as it arrives.
        if (IsCrossing || Destination is not { } destination) return;

        var waitingAt = Link;
        World.Navigation.CurrentMesh();
        Forget();
        if (!FindFooting()) return;

        (plannedDestination, plannedVersion, plannedMask) = (destination, World.Navigation.Version, AreaMask);
        World.Navigation.FindPath(Footing, destination, Filter, path);
        leastRemaining = float.MaxValue;
        HeadFor(1);

        // A new path over the same link must not seem to take the agent off it.
        TakeCorner(stride: HasPath && waitingAt is not null && Corner.Link == waitingAt ? JostledLinkReach : 0);
    }

    void Forget()
    {
        path.Clear();
        Link = null;
        crossed = 0;
    }

    /// <summary>Puts the agent on the mesh if it is new, was moved, or lost its ground to an obstacle.</summary>
    bool FindFooting()
    {
        var current = World.Navigation.Mesh;
        var undisturbed = current == mesh && Vector3.DistanceSquared(Transform.Position, posedAt) < 1e-6f;
        if (undisturbed && placed && (IsOnLink || Filter.Allows(current.RegionAt(Footing)))) return true;

        (mesh, posedAt) = (current, Transform.Position);
        var feet = posedAt - Vector3.UnitY * Hover;
        var found = current.Place(feet, Filter) ?? current.Place(posedAt, Filter);
        if (!undisturbed || found is null)
        {
            Forget();
            (plannedVersion, pace, Velocity) = (-1, default, default);
        }

        if (found is { } footing) (Footing, height) = (footing, footing.Position.Y);
        return placed = found is not null;
    }
}
