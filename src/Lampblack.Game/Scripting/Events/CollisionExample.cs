namespace Lampblack.Game.Scripting;

/// <summary>Raises an event list when the player bumps into its solid collider.</summary>
public sealed class CollisionExample : Component, IContactListener
{
    public EventList OnPlayerContact = new();

    void IContactListener.OnContact(in Contact contact)
    {
        if (!contact.Other.IsPlayer) return;

        Log.Info("Collision with Player");
        OnPlayerContact.Invoke();
    }
}
