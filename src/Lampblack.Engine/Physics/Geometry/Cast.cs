namespace Lampblack.Engine.Physics;

/// <summary>A ray or a moving sphere on its way through the tree.</summary>
struct Cast(Vector3 origin, Vector3 direction, float radius, float reach, ColliderFilter filter)
{
    readonly Vector3 inverse = Invert(direction);

    public readonly Vector3 Origin => origin;
    public readonly Vector3 Direction => direction;
    public readonly float Radius => radius;
    public readonly ColliderFilter Filter => filter;

    /// <summary>Shrinks to the nearest hit so far, unless all hits are wanted.</summary>
    public float Reach { get; private set; } = reach;

    public Hit Nearest { get; private set; }

    /// <summary>When set, gathers the nearest hit on each collider, in order of distance.</summary>
    public List<Hit>? All { get; init; }

    /// <summary>One over each part, kept finite so that a product with 0 is not NaN.</summary>
    public static Vector3 Invert(Vector3 direction) =>
        Vector3.CopySign(Vector3.One / Vector3.MaxNative(Vector3.Abs(direction), new Vector3(1e-20f)), direction);

    /// <summary>The distance at which it enters a box, or infinity.</summary>
    public readonly float Enters(Vector3 min, Vector3 max)
    {
        var margin = new Vector3(radius);
        Vector3 low = (min - margin - origin) * inverse, high = (max + margin - origin) * inverse;
        Vector3 near = Vector3.MinNative(low, high), far = Vector3.MaxNative(low, high);
        var enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        return enter <= float.MinNative(float.MinNative(far.X, far.Y), far.Z) ? enter : float.PositiveInfinity;
    }

    public void Record(Hit hit)
    {
        if (All is null)
        {
            (Nearest, Reach) = (hit, hit.Distance);
            return;
        }

        var place = 0;
        for (; place < All.Count && All[place].Distance <= hit.Distance; place++)
            if (All[place].Collider == hit.Collider) return;

        for (var i = All.Count - 1; i >= place; i--)
            if (All[i].Collider == hit.Collider) All.RemoveAt(i);
        All.Insert(place, hit);
    }
}

/// <summary>Which colliders a cast or a search takes notice of.</summary>
readonly record struct ColliderFilter(LayerMask Mask, bool Triggers, Predicate<Collider>? Test = null)
{
    public bool Takes(Collider collider) =>
        (Triggers || !collider.IsTrigger) && Mask.Has(collider.Owner.Layer) && (Test is null || Test(collider));
}
