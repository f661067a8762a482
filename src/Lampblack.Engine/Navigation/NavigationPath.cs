namespace Lampblack.Engine.Navigation;

/// <summary>A way across the mesh, as the corners to walk to in turn. One path can be filled again and again.</summary>
public sealed class NavigationPath
{
    internal readonly List<PathCorner> Points = [];

    /// <summary>From the start to the end, both included; empty when the start is off the mesh.</summary>
    public IReadOnlyList<PathCorner> Corners => Points;

    /// <summary>False when the path only leads to the nearest point that can be reached.</summary>
    public bool ReachesGoal { get; internal set; }

    public float Length => LengthFrom(0);

    internal float LengthFrom(int corner)
    {
        var length = 0f;
        for (var i = corner + 1; i < Points.Count; i++)
            length += Points[i - 1].Link?.Length ?? Vector3.Distance(Points[i - 1].Position, Points[i].Position);
        return length;
    }

    internal void Clear()
    {
        Points.Clear();
        ReachesGoal = false;
    }
}

/// <summary>A point at which a path starts, bends, takes a link or ends.</summary>
public readonly struct PathCorner
{
    internal readonly MeshPoint Point;

    /// <summary>Whether the link is taken from its end to its start.</summary>
    internal readonly bool Backwards;

    internal PathCorner(MeshPoint point, NavigationLink? link = null, bool backwards = false) =>
        (Point, Link, Backwards) = (point, link, backwards);

    public Vector3 Position => Point.Position;

    /// <summary>The link that leads from here to the next corner; none where the way is a straight walk.</summary>
    public NavigationLink? Link { get; }
}
