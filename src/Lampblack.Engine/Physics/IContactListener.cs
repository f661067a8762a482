namespace Lampblack.Engine.Physics;

/// <summary>A component that hears of collisions of its object's colliders, or of those that its body takes.</summary>
public interface IContactListener
{
    /// <summary>Two solid colliders have begun to touch. One at least has a body that is not kinematic.</summary>
    void OnContact(in Contact contact);
}

/// <summary>The first touch of a collision.</summary>
/// <param name="Normal">Points from the other collider toward one's own.</param>
/// <param name="Speed">How fast the two were closing along the normal, in metres a second.</param>
public readonly record struct Contact(Collider Own, Collider Other, Vector3 Point, Vector3 Normal, float Speed)
{
    internal Contact Reversed => new(Other, Own, Point, -Normal, Speed);
}
