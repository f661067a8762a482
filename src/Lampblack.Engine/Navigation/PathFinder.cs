/*
 * Turns a start and a destination into the corners of a walk over the mesh. Find settles which
 * goal to try, TryReach has the region search list the steps to it, and Straighten pulls each
 * stretch between links tight. Sets of regions found reachable are kept as enclosures, so that a
 * hopeless goal need not be searched for again. The steps and the corridor are scratch space,
 * empty again when a call ends.
 */
namespace Lampblack.Engine.Navigation;

/// <summary>Finds the short, straightened path to a goal, or to the nearest point that can be reached.</summary>
sealed class PathFinder
{
    readonly NavigationMesh mesh;
    /// <summary>
    /// The search reads this same list, and a step by link names its crossing by index, so the list
    /// must not change between a search and the reading of its steps.
    /// </summary>
    readonly List<Crossing> crossings = [];
    readonly RegionSearch search;
    readonly Enclosures enclosures = new();
    readonly Stack<RegionSearch.Step> steps = [];
    readonly List<Portal> corridor = [];

    public PathFinder(NavigationMesh mesh)
    {
        this.mesh = mesh;
        search = new(mesh, crossings);
    }

    /// <summary>To be called whenever the regions or the links have changed.</summary>
    public void Reset(List<NavigationLink> links)
    {
        enclosures.Clear();
        crossings.Clear();
        foreach (var link in links)
        {
            // A link without moorings gives no crossing.
            if (link.Moorings is not var (start, end)) continue;
            crossings.Add(new(link, Backwards: false, start, end));
            if (link.BothWays) crossings.Add(new(link, Backwards: true, end, start));
        }
    }

    public void Find(in MeshPoint start, Vector3 destination, PathFilter filter, NavigationPath path)
    {
        path.Clear();
        var enclosure = enclosures.Around(mesh.RegionAt(start), filter);
        // No enclosure means that nothing is known yet, so the goal is tried; only an enclosure
        // that lacks the goal's region rules it out unsearched.
        if (mesh.Place(destination, filter) is { } goal && enclosure?.Contains(mesh.RegionAt(goal)) != false)
        {
            path.ReachesGoal = TryReach(start, goal, filter, path);
            if (path.ReachesGoal) return;
            enclosure = enclosures.Add(search.Visited, filter);
        }
        else if (enclosure is null)
        {
            // No region equals a null last one, so this search never succeeds: it floods all that
            // can be reached and pushes no steps.
            search.Run(start, last: null, destination.InPlan(), filter, steps);
            enclosure = enclosures.Add(search.Visited, filter);
        }

        // An enclosure promises too much to someone who has since taken a one-way link; the second is exact.
        while (mesh.NearestAmong(enclosure.Regions, destination, filter) is { } nearest
               && !TryReach(start, nearest, filter, path))
            enclosure = enclosures.Add(search.Visited, filter);
    }

    /// <summary>
    /// A failure leaves the path untouched, ready for the next try. A straight walk leaves the
    /// steps empty, which gives just start and goal.
    /// </summary>
    bool TryReach(in MeshPoint start, in MeshPoint goal, PathFilter filter, NavigationPath path)
    {
        if (!mesh.IsStraightWalk(start, goal, filter)
            && !search.Run(start, mesh.RegionAt(goal), goal.Position.InPlan(), filter, steps)) return false;

        var corners = path.Points;
        corners.Add(new(start));
        while (steps.TryPop(out var step))
        {
            if (!step.ByLink)
            {
                corridor.Add(step.From.Portals[step.Way]);
                continue;
            }

            var crossing = crossings[step.Way];
            Straighten(corners, new(crossing.From, crossing.Link, crossing.Backwards), filter);
            corners.Add(new(crossing.To));
        }
        Straighten(corners, new(goal), filter);
        return true;
    }

    /// <summary>Adds the bends of a string pulled tight from the last corner through the corridor.</summary>
    void Straighten(List<PathCorner> corners, PathCorner end, PathFilter filter)
    {
        var first = corners.Count - 1;
        var last = mesh.RegionAt(end.Point);
        // As a portal of no width, the end is tested against the funnel like any other.
        corridor.Add(new(last, last, end.Position.InPlan(), end.Position.InPlan()));
        var bend = corners[first].Position.InPlan();
        var (left, right) = (0, 0);
        for (var i = 1; i < corridor.Count; i++)
        {
            var (portal, leftmost, rightmost) = (corridor[i], corridor[left].Left, corridor[right].Right);
            var turnsLeft = Plan.Side(bend, leftmost, portal.Right) > 0;
            if (turnsLeft || Plan.Side(bend, rightmost, portal.Left) < 0)
            {
                (bend, i) = turnsLeft ? (leftmost, left) : (rightmost, right);
                Append(new(mesh.BendAt(corridor[i], turnsLeft, filter)));
                // The portal after the bend seeds a new funnel, and the loop goes on with the one
                // after that: a bend at portal 2 sets both sides to 3 and resumes at 4.
                left = right = ++i;
                continue;
            }

            if (Plan.Side(bend, leftmost, portal.Left) <= 0) left = i;
            if (Plan.Side(bend, rightmost, portal.Right) >= 0) right = i;
        }
        Append(end);
        corridor.Clear();

        // In the open, the corridor can bend the string round a mere meeting of regions.
        void Append(PathCorner corner)
        {
            // Stopping at the first corner keeps the start, or the landing of a link, in the path.
            while (corners.Count > first + 1 && mesh.IsStraightWalk(corners[^2].Point, corner.Point, filter))
                corners.RemoveAt(corners.Count - 1);
            corners.Add(corner);
        }
    }
}
