using Jitter2.Dynamics;

namespace Lampblack.Engine.Physics;

/// <summary>Finds the collisions that began in a step, and tells the components of both sides.</summary>
sealed class ContactWatch
{
    /// <summary>A body that slides, turns or is resized loses touch for a moment, which is no new collision.</summary>
    const int GraceSteps = 3;

    /// <summary>For each pair that touches, the number of the last step in which it was seen to.</summary>
    readonly Dictionary<ColliderPair, long> touching = [];

    readonly List<Contact> begun = [];

    public void Gather(List<Body> bodies, Simulation simulation)
    {
        var step = simulation.Step.Number;
        foreach (var body in bodies)
        {
            if (body.IsAsleep) continue;

            foreach (var arbiter in body.Actor!.Solid.Contacts)
            {
                var (a, b) = simulation.CollidersOf(arbiter);
                var pair = ColliderPair.Of(a, b);
                if (touching.ContainsKey(pair) || Begins(arbiter, a, b)) touching[pair] = step;
            }
        }

        foreach (var (pair, seen) in touching)
            if (seen < step - GraceSteps && !IsResting(pair)) touching.Remove(pair);
    }

    public void Raise()
    {
        foreach (var contact in begun)
        {
            if (!contact.Own.IsRunning || !contact.Other.IsRunning) continue;

            Tell(contact);
            Tell(contact.Reversed);
        }
        begun.Clear();
    }

    /// <summary>The solver also holds contacts that it only foresees; those that pushed or overlap count.</summary>
    bool Begins(Arbiter arbiter, Collider a, Collider b)
    {
        ref var data = ref arbiter.Handle.Data;
        ReadOnlySpan<ContactData.Contact> slots = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        var used = data.UsageMask | (data.UsageMask >> 4);
        var (count, sum, normal) = (0, Vector3.Zero, Vector3.Zero);
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if ((used & (1 << i)) == 0 || (slot.Impulse <= 0 && slot.Bias < 0)) continue;

            // On the side that follows its transform, if there is one: a fast body is still short of the spot.
            sum += arbiter.Body1.Tag is StandIn
                ? (Vector3)(arbiter.Body1.Position + slot.RelativePosition1)
                : (Vector3)(arbiter.Body2.Position + slot.RelativePosition2);
            normal = -slot.Normal;
            count++;
        }
        if (count == 0) return false;

        var point = sum / count;
        var closing = Vector3.Dot(VelocityBefore(arbiter.Body2, point) - VelocityBefore(arbiter.Body1, point), normal);
        begun.Add(new Contact(a, b, point, normal, MathF.Max(closing, 0)));
        Bounce(arbiter, begun[^1]);
        return true;
    }

    /// <summary>The solver brakes a fast body ahead of a wall, which would leave it nothing to bounce with.</summary>
    static void Bounce(Arbiter arbiter, in Contact contact)
    {
        var bounciness = arbiter.Handle.Data.Restitution;
        var (solid, wall, outward) = arbiter.Body1.Tag is Actor
            ? (arbiter.Body1, arbiter.Body2, contact.Normal)
            : (arbiter.Body2, arbiter.Body1, -contact.Normal);
        if (bounciness == 0 || !solid.EnableCcd || wall.Tag is Actor) return;

        var parting = Vector3.Dot(solid.VelocityAt(contact.Point) - wall.VelocityAt(contact.Point), outward);
        ((Actor)solid.Tag!).Velocity += outward * MathF.Max(contact.Speed * bounciness - parting, 0);
    }

    static Vector3 VelocityBefore(RigidBody solid, Vector3 point) =>
        solid.Tag is Actor actor ? actor.VelocityBeforeStepAt(point) : solid.VelocityAt(point);

    static bool IsResting(ColliderPair pair) => pair is { First.IsRunning: true, Second.IsRunning: true }
        && (pair.First.Holder is { IsAsleep: true } || pair.Second.Holder is { IsAsleep: true });

    static void Tell(in Contact contact)
    {
        var (owner, bodyOwner) = (contact.Own.Owner, contact.Own.Holder?.Owner);
        Tell(owner, contact);
        if (bodyOwner is not null && bodyOwner != owner) Tell(bodyOwner, contact);
    }

    static void Tell(SceneObject target, in Contact contact) =>
        Listeners.Tell<IContactListener, Contact>(target, contact, static (listener, told) => listener.OnContact(told));
}
