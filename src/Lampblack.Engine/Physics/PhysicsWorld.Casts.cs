namespace Lampblack.Engine.Physics;

// Casts see colliders where their transforms are now. Directions need not be normalised; without a mask, every layer
// but 2 is searched; and a collider that a cast starts inside is never hit.
public sealed partial class PhysicsWorld
{
    /// <summary>In metres; stands for an endless cast.</summary>
    const float LongestCast = 1e6f;

    public static LayerMask DefaultMask => LayerMask.All.Without(2);

    public bool CastRay(
        Vector3 origin, Vector3 direction, float distance, out Hit hit, LayerMask? mask = null, bool triggers = true) =>
        CastSphere(origin, 0, direction, distance, out hit, mask, triggers);

    public bool CastLine(Vector3 from, Vector3 to, out Hit hit, LayerMask? mask = null, bool triggers = true) =>
        CastRay(from, to - from, Vector3.Distance(from, to), out hit, mask, triggers);

    public bool CastSphere(
        Vector3 origin, float radius, Vector3 direction, float distance, out Hit hit,
        LayerMask? mask = null, bool triggers = true)
    {
        hit = Run(origin, radius, direction, distance, new ColliderFilter(mask ?? DefaultMask, triggers), all: null);
        return hit.Collider is not null;
    }

    /// <summary>Meets only the solid colliders, on any layer, that pass a test. The test must move nothing.</summary>
    public bool CastSphere(
        Vector3 origin, float radius, Vector3 direction, float distance, Predicate<Collider> test, out Hit hit)
    {
        hit = Run(origin, radius, direction, distance, new ColliderFilter(LayerMask.All, false, test), all: null);
        return hit.Collider is not null;
    }

    /// <summary>Fills the list with one hit for each collider on the way, nearest first.</summary>
    public void CastRayAll(
        Vector3 origin, Vector3 direction, float distance, List<Hit> hits, LayerMask? mask = null, bool triggers = true)
    {
        hits.Clear();
        Run(origin, 0, direction, distance, new ColliderFilter(mask ?? DefaultMask, triggers), hits);
    }

    /// <summary>Fills the list with the colliders that touch a sphere or lie in it.</summary>
    public void FindInSphere(
        Vector3 centre, float radius, List<Collider> found, LayerMask? mask = null, bool triggers = true)
    {
        found.Clear();
        if (!float.IsFinite(centre.LengthSquared()) || !(radius >= 0)) return;

        Refresh();
        Tree.FindInSphere(centre, MathF.Min(radius, LongestCast), new(mask ?? DefaultMask, triggers), found);
    }

    Hit Run(Vector3 origin, float radius, Vector3 direction, float distance, ColliderFilter filter, List<Hit>? all)
    {
        direction = direction.Normalised;
        var isSound = distance > 0 && radius >= 0 && direction.LengthSquared() > 0
            && float.IsFinite(origin.LengthSquared() + radius);
        if (!isSound) return default;

        Refresh();
        var cast = new Cast(origin, direction, radius, MathF.Min(distance, LongestCast), filter) { All = all };
        Tree.Run(ref cast);
        return cast.Nearest;
    }
}
