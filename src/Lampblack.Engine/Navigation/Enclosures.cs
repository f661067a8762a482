/*
 * Remembers the latest closed sets of regions in a ring of reused objects, which Add overwrites
 * oldest first and Around searches newest first.
 */
using System.Collections;

namespace Lampblack.Engine.Navigation;

/// <summary>Regions out of which a search has found no way.</summary>
sealed class Enclosure
{
    readonly BitArray members = new(0);

    public List<Region> Regions { get; } = [];

    public PathFilter Filter { get; private set; }

    public bool Contains(Region region) => region.Index < members.Length && members[region.Index];

    public void Set(List<Region> regions, PathFilter filter)
    {
        Filter = filter;
        Regions.Clear();
        Regions.AddRange(regions);
        members.SetAll(false);
        foreach (var region in regions)
        {
            if (region.Index >= members.Length) members.Length = 2 * (region.Index + 1);
            members[region.Index] = true;
        }
    }
}

/// <summary>The latest enclosures, so that a crowd after an unreachable goal searches the level only once.</summary>
sealed class Enclosures
{
    const int Kept = 16;

    readonly Enclosure[] ring = [.. Enumerable.Range(0, Kept).Select(_ => new Enclosure())];
    int added;

    /// <summary>
    /// Old sets stay in their slots, but Around looks no further back than the count.
    /// </summary>
    public void Clear() => added = 0;

    /// <summary>
    /// The sixteenth Add after this one overwrites the returned object, so it must not be kept for
    /// long.
    /// </summary>
    public Enclosure Add(List<Region> regions, PathFilter filter)
    {
        var enclosure = ring[added++ % Kept];
        enclosure.Set(regions, filter);
        return enclosure;
    }

    public Enclosure? Around(Region region, PathFilter filter)
    {
        // With 20 added, this runs from 19 down to 4: slots 3 to 0, then 15 to 4.
        for (var i = added - 1; i >= Math.Max(0, added - Kept); i--)
            if (ring[i % Kept].Filter == filter && ring[i % Kept].Contains(region)) return ring[i % Kept];
        return null;
    }
}
