namespace Lampblack.Engine.Navigation;

/// <summary>Where a query may go.</summary>
/// <param name="AreaMask">One bit for each <see cref="NavigationArea"/> that is allowed.</param>
/// <param name="ThroughObstacles">Plans as if every door were open and every crate gone.</param>
public readonly record struct PathFilter(int AreaMask, bool ThroughObstacles = false)
{
    public const int AllAreas = -1;

    public static PathFilter Anywhere => new(AllAreas);

    internal bool Allows(NavigationArea area) => area != NavigationArea.NotWalkable && (AreaMask >> (int)area & 1) != 0;

    internal bool Allows(Region region) => Allows(region.Area) && (ThroughObstacles || !region.Blocked);
}
