/*
 * Heals the user through OfferTo, which calls GiveTo; a user without an FPSPlayer is ignored, and
 * one at or above maximumHitPoints is refused, so the pickup stays.
 */
namespace Lampblack.Game.Pickups;

/// <summary>Heals whoever uses it.</summary>
public sealed class HealthPickup : Pickup
{
    public float healthToAdd = 25;
    public Texture? healthPickupReticle;

    public void PickUpItem(SceneObject? user) => OfferTo(user?.Get<FPSPlayer>());

    public override Texture? ReticleFor(FPSPlayer player) => healthPickupReticle;

    protected override bool GiveTo(FPSPlayer player)
    {
        if (player.hitPoints >= player.maximumHitPoints) return false;

        player.HealPlayer(healthToAdd);
        return true;
    }
}
