namespace Lampblack.Game.Pickups;

/// <summary>Uses its own object whenever the player walks into its trigger.</summary>
public sealed class PickupOnEnter : Component, ITriggerListener
{
    /// <summary>Passes the player's object with the message. A health pickup gets it in any case.</summary>
    public bool sendUserObject;

    public void OnTriggerEntered(Collider other)
    {
        if (!other.IsPlayer) return;

        var user = sendUserObject || Owner.Get<HealthPickup>() is not null ? other.Owner : null;
        if (!Owner.Send(Messages.PickUpItem, user))
            Log.Error($"Nothing on '{Owner.Path}' receives {Messages.PickUpItem}.");
    }
}
