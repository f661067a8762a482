namespace Lampblack.Engine.Physics;

/// <summary>
/// A component that hears of overlaps with a trigger, whether its object is the trigger or the visitor.
/// Two fixed colliders never meet: one of them needs a body, or must have moved.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other) { }

    /// <summary>In each step after the one in which the two met.</summary>
    void OnTriggerStayed(Collider other) { }

    /// <summary>Also when the other was switched off, hidden or destroyed.</summary>
    void OnTriggerLeft(Collider other) { }
}
