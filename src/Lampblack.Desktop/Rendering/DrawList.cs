/*
 * Collects the draws of one view into three lists: solid, outlined and see-through. Begin empties
 * them and sets the view that the adding methods measure against; Sort comes after the last
 * addition. Batches and placed meshes are tested for visibility here, but a single Draw is taken
 * as it is, so its caller asks Shows first.
 */
using System.Runtime.InteropServices;

namespace Lampblack.Desktop.Rendering;

/// <summary>What one view sees, in the order of drawing.</summary>
sealed class DrawList(Occlusion? occlusion = null)
{
    readonly List<Draw> solid = [];
    readonly List<Draw> outlined = [];
    readonly List<Draw> seeThrough = [];
    float propRange;

    public View View { get; private set; }

    /// <summary>The nearest first, so that hidden pixels are never shaded.</summary>
    public ReadOnlySpan<Draw> Solid => CollectionsMarshal.AsSpan(solid);

    public ReadOnlySpan<Draw> Outlined => CollectionsMarshal.AsSpan(outlined);

    /// <summary>Decals, and then the rest from far to near.</summary>
    public ReadOnlySpan<Draw> SeeThrough => CollectionsMarshal.AsSpan(seeThrough);

    public void Begin(in View view, float propDistance)
    {
        (View, propRange) = (view, propDistance);
        solid.Clear();
        outlined.Clear();
        seeThrough.Clear();
    }

    /// <summary>
    /// Without an occlusion the comparison is with null, so the view alone decides.
    /// </summary>
    public bool Shows(in Extent extent) => View.Sees(extent) && occlusion?.Hides(extent) != true;

    public void Add(Draw draw)
    {
        var distance = Vector3.Distance(draw.Extent.Centre, View.Eye);
        if (draw.Material.IsSeeThrough)
        {
            // Negative distances put the farthest first, and the extra term puts decals before the
            // rest: with a range of 100, a decal at 10 gets -210 and smoke at 90 gets -90.
            draw.Order = -distance - (draw.Material.Decal ? 2 * View.Range : 0);
            seeThrough.Add(draw);
        }
        else
        {
            draw.Order = distance;
            (draw.Outline is null ? solid : outlined).Add(draw);
        }
    }

    public void Add(Batch batch)
    {
        if (batch.IsProps && batch.Extent.DistanceSquaredTo(View.Eye) > propRange * propRange) return;
        // Tested before batch.Buffer is read, because the first reading creates the buffer.
        if (batch.IsEmpty || !Shows(batch.Extent)) return;

        Add(new Draw(batch.Buffer, new MeshPart(0, batch.IndexCount), batch.Material, batch.Extent) { Batch = batch });
    }

    public void Add(PlacedMesh placed)
    {
        if (!Shows(placed.Extent)) return;

        var parts = placed.Mesh.Parts;
        for (var part = 0; part < parts.Length; part++)
        {
            var draw = new Draw(placed.Buffer, parts[part], placed.Renderer.MaterialOf(part), placed.Extent);
            Add(draw with { Matrix = placed.Matrix, Outline = placed.Outline });
        }
    }

    /// <summary>
    /// The outlined draws keep the order in which they were added.
    /// </summary>
    public void Sort()
    {
        solid.Sort(ByOrder);
        seeThrough.Sort(ByOrder);
    }

    static int ByOrder(Draw a, Draw b) => a.Order.CompareTo(b.Order);
}
