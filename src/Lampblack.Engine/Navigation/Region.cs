namespace Lampblack.Engine.Navigation;

/// <summary>A polygon of the mesh: a rectangle of adjoining cells that are alike. It need not be level.</summary>
sealed class Region(int index)
{
    // Keeps a point off the far edges, which belong to the next columns.
    const float Margin = 0.002f;

    public readonly int Index = index;
    public readonly List<Portal> Portals = [];
    public NavigationArea Area;

    /// <summary>Whether an obstacle stands here at present.</summary>
    public bool Blocked;

    public Vector2 Min, Max;
    public float Lowest, Highest;

    public Vector2 Clamp(Vector2 point) =>
        Vector2.ClampNative(point, Min + new Vector2(Margin), Max - new Vector2(Margin));

    /// <summary>The square of a distance that no part of the region is nearer than.</summary>
    public float LeastDistanceSquared(Vector3 point) =>
        Vector3.DistanceSquared(point, Vector3.ClampNative(point, Min.AtHeight(Lowest), Max.AtHeight(Highest)));
}

/// <summary>An edge shared with another region; left and right are as seen on the way there.</summary>
readonly record struct Portal(Region From, Region To, Vector2 Left, Vector2 Right);

/// <summary>A point on the mesh. It holds its cell, which lasts, as regions are redrawn when obstacles move.</summary>
readonly record struct MeshPoint(Vector3 Position, int Cell);
