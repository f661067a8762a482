namespace Lampblack.Engine.Physics;

/// <summary>Two colliders, the same whichever is named first.</summary>
readonly record struct ColliderPair(Collider First, Collider Second)
{
    public static ColliderPair Of(Collider a, Collider b) => a.Number < b.Number ? new(a, b) : new(b, a);
}
