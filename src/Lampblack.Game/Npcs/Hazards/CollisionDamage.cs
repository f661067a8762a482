namespace Lampblack.Game.Npcs;

/// <summary>A solid thing that hurts what it runs into.</summary>
public sealed class CollisionDamage : TouchDamage, IContactListener
{
    void IContactListener.OnContact(in Contact contact)
    {
        Hurt(contact.Other.Owner);
        if (contact.Other.Owner.Tag != Tags.Flesh || World.Player is not { } player) return;

        // Drawn towards the eye, so that the blood is not hidden in the body.
        var point = contact.Point - player.View.Forward * 0.2f;
        player.Effects.ImpactEffects(contact.Other, point, false, false, contact.Normal);
    }
}
