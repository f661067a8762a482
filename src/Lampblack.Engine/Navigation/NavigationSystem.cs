namespace Lampblack.Engine.Navigation;

/// <summary>A world's navigation: the mesh, made when it is first needed, and the agents that walk on it.</summary>
public sealed class NavigationSystem
{
    /// <summary>Its components come after the colliders and before any that might ask the way as they wake.</summary>
    internal const int Order = -900;

    /// <summary>When a door moves, every path may be out of date; so many are looked at again in each frame.</summary>
    const int ReviewsPerFrame = 6;

    internal readonly List<NavigationAgent> Agents = [];
    internal readonly List<NavigationObstacle> Obstacles = [];
    internal readonly List<NavigationVolume> Volumes = [];
    internal readonly List<AgentClearance> Clearances = [];

    readonly World world;
    readonly List<NavigationLink> links = [];
    readonly List<NavigationLink> looseLinks = [];
    readonly List<NavigationAgent> placed = [];
    readonly Crowd crowd = new();
    NavigationMesh? mesh;
    PathFinder? finder;
    bool linksChanged;
    int lastReviewed;

    internal NavigationSystem(World world)
    {
        this.world = world;
        world.Scenes.Changing += Reset;
    }

    /// <summary>How many paths have been looked for, by agents and through <see cref="FindPath"/>.</summary>
    public int Searches { get; private set; }

    /// <summary>Whether the mesh has been made yet.</summary>
    public bool HasMesh => mesh is not null;

    /// <summary>Changes whenever a way may have opened or closed.</summary>
    internal int Version { get; private set; }

    /// <summary>The mesh as it stood at the last look, which spares a look at every obstacle.</summary>
    internal NavigationMesh Mesh => mesh ?? CurrentMesh();

    /// <summary>The nearest point of the mesh within a distance, if there is one.</summary>
    public Vector3? FindNearest(Vector3 point, float within, int areaMask = PathFilter.AllAreas) =>
        point.AllFinite && within >= 0 ? CurrentMesh().Nearest(point, within, new(areaMask))?.Position : null;

    /// <summary>
    /// Fills a path with the way to a goal, or to the nearest point that can be reached. Gives false, and leaves the
    /// path empty, when the start is off the mesh.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, NavigationPath path, PathFilter? filter = null)
    {
        path.Clear();
        var allowed = filter ?? PathFilter.Anywhere;
        if (!from.AllFinite || !to.AllFinite || CurrentMesh().Place(from, allowed) is not { } start) return false;

        FindPath(start, to, allowed, path);
        return true;
    }

    /// <summary>Drops the mesh, so that it is made afresh from the colliders as they then stand.</summary>
    public void Reset()
    {
        (mesh, finder) = (null, null);
        looseLinks.Clear();
        looseLinks.AddRange(links);
    }

    internal void FindPath(in MeshPoint start, Vector3 to, PathFilter filter, NavigationPath path)
    {
        Searches++;
        finder!.Find(start, to, filter, path);
    }

    internal void Add(NavigationLink link)
    {
        links.Add(link);
        looseLinks.Add(link);
        linksChanged = true;
    }

    internal void Remove(NavigationLink link)
    {
        links.Remove(link);
        looseLinks.Remove(link);
        linksChanged = true;
    }

    internal void Advance(float seconds)
    {
        if (Agents.Count == 0) return;

        CurrentMesh();
        if (seconds <= 0) return;

        placed.Clear();
        foreach (var agent in Agents)
            if (agent.IsOnMesh) placed.Add(agent);

        for (int looked = 0, left = ReviewsPerFrame; looked < placed.Count && left > 0; looked++)
            if (placed[lastReviewed = (lastReviewed + 1) % placed.Count].Review()) left--;

        foreach (var agent in placed) agent.Steer(seconds);
        crowd.Move(placed, Clearances, seconds);
        foreach (var agent in placed) agent.Pose(seconds);
    }

    /// <summary>The mesh with every obstacle and link as it is at this moment.</summary>
    internal NavigationMesh CurrentMesh()
    {
        if (mesh is null)
        {
            mesh = MakeMesh();
            finder = new(mesh);
            linksChanged = true;
        }

        foreach (var obstacle in Obstacles) obstacle.Block(mesh);
        if (!mesh.Refresh() && !linksChanged) return mesh;

        foreach (var link in looseLinks) link.Moor(mesh);
        looseLinks.Clear();
        finder!.Reset(links);
        linksChanged = false;
        Version++;
        return mesh;
    }

    NavigationMesh MakeMesh()
    {
        var solids = new List<Solid>();
        var corners = new List<Vector3>();
        foreach (var collider in world.Physics.Colliders.Where(IsGround))
        {
            corners.Clear();
            collider.AddTriangles(corners);
            if (corners.Count > 0) solids.Add(new([.. corners], collider is not MeshCollider { Convex: false }));
        }
        solids.AddRange(Volumes.Where(v => v.TopIsFloor).Select(v => new Solid(v.Box.Lid(), Convex: true)));

        var made = new NavigationMesh(solids, Volumes.Select(volume => (volume.Box, volume.Area)), Walker.Person);
        if (made.Spacing > Grid.FinestSpacing)
            world.Log.Warning($"The level is so wide that its navigation mesh misses details under {made.Spacing} m.");
        return made;
    }

    static bool IsGround(Collider collider) =>
        collider is { IsFixed: true, IsTrigger: false }
        && collider.Owner.GetAbove<NavigationObstacle>() is null
        && collider.Owner.GetAbove<NavigationAgent>() is null;
}
