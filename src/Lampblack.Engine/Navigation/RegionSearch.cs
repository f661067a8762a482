using System.Runtime.InteropServices;

namespace Lampblack.Engine.Navigation;

/// <summary>One direction of a link, with its ends on the mesh.</summary>
readonly record struct Crossing(NavigationLink Link, bool Backwards, MeshPoint From, MeshPoint To);

/// <summary>
/// A* over the regions of a mesh and the links between them. A region may be entered more than once, since the best
/// way to one end of it need not be the best way to the other.
/// </summary>
sealed class RegionSearch(NavigationMesh mesh, List<Crossing> crossings)
{
    /// <summary>A step out of a region, by one of its portals or by one of the crossings.</summary>
    public readonly record struct Step(Region From, int Way, bool ByLink);

    /// <summary>A way into a region. Its parent is the entry it came from, its rival the region's last.</summary>
    record struct Entry(Region Region, Funnel Funnel, int Parent, int Way, bool ByLink, int Rival);

    struct Mark
    {
        public int EnteredIn, LinkedIn, LatestEntry;
    }

    const int None = -1;

    /// <summary>Leaning towards the goal by this fraction spares most of the search and adds little.</summary>
    const float Haste = 0.15f;

    /// <summary>This near the goal, in metres, a detour would be noticed, and the search does not lean.</summary>
    const float CarefulWithin = 20;

    /// <summary>A second way into a region is followed only if it saves this fraction, and a few centimetres.</summary>
    const float WorthSaving = 0.015f, LeastSaving = 0.05f;

    /// <summary>A portal narrower than this is judged by one point.</summary>
    const float NarrowPortal = 0.4f;

    readonly PriorityQueue<int, float> open = new();
    Entry[] entries = new Entry[1024];
    Mark[] marks = [];
    int entryCount;
    int run;
    Vector2 target;
    PathFilter filter;

    /// <summary>The regions that the last search entered: after a failure, all that can be reached.</summary>
    public List<Region> Visited { get; } = [];

    /// <summary>Pushes the steps to the last region, so that they pop in order. False if there is no way.</summary>
    public bool Run(in MeshPoint start, Region? last, Vector2 goal, PathFilter allowed, Stack<Step> steps)
    {
        if (marks.Length < mesh.RegionCapacity) marks = new Mark[mesh.RegionCapacity + 256];
        (target, filter, entryCount) = (goal, allowed, 0);
        run++;
        open.Clear();
        Visited.Clear();
        foreach (var crossing in crossings) marks[mesh.RegionAt(crossing.From).Index].LinkedIn = run;

        Open(new(mesh.RegionAt(start), new Funnel(start.Position.InPlan(), 0), None, 0, false, None), 0, 0);
        while (open.TryDequeue(out var index, out _))
        {
            var entry = entries[index];
            if (entry.Region == last)
            {
                for (; entry.Parent != None; entry = entries[entry.Parent])
                    steps.Push(new(entries[entry.Parent].Region, entry.Way, entry.ByLink));
                return true;
            }

            TryPortals(index, entry);
            if (marks[entry.Region.Index].LinkedIn == run) TryLinks(index, entry);
        }
        return false;
    }

    void TryPortals(int index, in Entry entry)
    {
        var cameFrom = entry.Parent == None || entry.ByLink ? null : entries[entry.Parent].Region;
        var portals = CollectionsMarshal.AsSpan(entry.Region.Portals);
        for (var i = 0; i < portals.Length; i++)
        {
            ref readonly var portal = ref portals[i];
            if (portal.To == cameFrom || !filter.Allows(portal.To)) continue;

            var funnel = entry.Funnel;
            funnel.Pass(portal);
            var crossing = funnel.Aim(target);
            var length = funnel.LengthTo(crossing);
            var rival = LatestEntry(portal.To);
            if (!Saves(rival, crossing, length) && !SavesAtEnds(rival, portal, funnel)) continue;

            Open(new(portal.To, funnel, index, i, ByLink: false, rival), length, Vector2.Distance(crossing, target));
        }
    }

    void TryLinks(int index, in Entry entry)
    {
        for (var i = 0; i < crossings.Count; i++)
        {
            var (link, _, from, to) = crossings[i];
            var beyond = mesh.RegionAt(to);
            if (mesh.RegionAt(from) != entry.Region || !filter.Allows(link.Area) || !filter.Allows(beyond)) continue;

            var (landing, rival) = (to.Position.InPlan(), LatestEntry(beyond));
            var length = entry.Funnel.LengthTo(from.Position.InPlan()) + link.Length;
            if (!Saves(rival, landing, length)) continue;

            var funnel = new Funnel(landing, length);
            Open(new(beyond, funnel, index, i, ByLink: true, rival), length, Vector2.Distance(landing, target));
        }
    }

    int LatestEntry(Region region) => marks[region.Index].EnteredIn == run ? marks[region.Index].LatestEntry : None;

    /// <summary>Whether a length to a point of a region beats that by each of the region's entries so far.</summary>
    bool Saves(int rival, Vector2 point, float length)
    {
        for (; rival != None; rival = entries[rival].Rival)
            if (entries[rival].Funnel.LengthTo(point) < length * (1 + WorthSaving) + LeastSaving) return false;
        return true;
    }

    bool SavesAtEnds(int rival, in Portal portal, in Funnel funnel) =>
        Vector2.Distance(portal.Left, portal.Right) > NarrowPortal
        && (Saves(rival, portal.Left, funnel.LengthTo(portal.Left))
            || Saves(rival, portal.Right, funnel.LengthTo(portal.Right)));

    void Open(in Entry entry, float behind, float ahead)
    {
        if (entryCount == entries.Length) Array.Resize(ref entries, 2 * entryCount);
        if (entry.Rival == None) Visited.Add(entry.Region);

        ref var mark = ref marks[entry.Region.Index];
        (mark.EnteredIn, mark.LatestEntry) = (run, entryCount);
        entries[entryCount] = entry;
        open.Enqueue(entryCount++, behind + ahead + Haste * float.MaxNative(0, ahead - CarefulWithin));
    }
}
