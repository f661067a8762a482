namespace Lampblack.Engine.Navigation;

/// <summary>
/// Joins two points of the mesh by a jump, a climb, a flight or a dive, for agents whose mask allows its area. Its
/// points are read when it is enabled.
/// </summary>
[Order(NavigationSystem.Order)]
public sealed class NavigationLink : Component
{
    /// <summary>In the object's own space, like the other points. Both ends lie within 1.5 m of the mesh.</summary>
    public Vector3 Start;

    /// <summary>Points passed on the way: the top of a ladder, the height of a leap.</summary>
    public Vector3[] Via = [];

    public Vector3 End = Vector3.UnitZ;
    public NavigationArea Area = NavigationArea.Walkable;

    /// <summary>When off, the link leads only from its start to its end.</summary>
    public bool BothWays = true;

    /// <summary>In metres, from the mesh at one end to the mesh at the other.</summary>
    public float Length { get; private set; }

    /// <summary>Where the two ends meet the mesh; none if either misses it.</summary>
    internal (MeshPoint Start, MeshPoint End)? Moorings { get; private set; }

    /// <summary>The points that a crossing passes, from mooring to mooring.</summary>
    internal List<Vector3> Course { get; } = [];

    protected override void OnEnabled() => World.Navigation.Add(this);

    protected override void OnDisabled() => World.Navigation.Remove(this);

    internal void Moor(NavigationMesh mesh)
    {
        var (start, end) = (Transform.PointToWorld(Start), Transform.PointToWorld(End));

        // An end under a closed door stays there, and so cannot be reached until the door opens.
        var anyFloor = PathFilter.Anywhere with { ThroughObstacles = true };
        if (mesh.Place(start, anyFloor) is not { } first || mesh.Place(end, anyFloor) is not { } last)
        {
            Moorings = null;
            Log.Warning($"An end of the navigation link {Owner.Path} is too far from the mesh.");
            return;
        }

        Moorings = (first, last);
        Course.Clear();
        Course.AddRange(first.Position, start);
        foreach (var point in Via) Course.Add(Transform.PointToWorld(point));
        Course.AddRange(end, last.Position);
        Length = LengthOf(Course);
    }

    internal static float LengthOf(List<Vector3> course)
    {
        var length = 0f;
        for (var i = 1; i < course.Count; i++) length += Vector3.Distance(course[i - 1], course[i]);
        return length;
    }
}
