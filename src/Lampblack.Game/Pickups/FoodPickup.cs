namespace Lampblack.Game.Pickups;

/// <summary>Stills hunger and heals a little, in a level that has hunger.</summary>
public sealed class FoodPickup : Pickup
{
    public float hungerToRemove = 30;
    public float healthToRestore = 5;

    public void PickUpItem() => OfferTo(World.Player?.Player);

    protected override bool GiveTo(FPSPlayer player)
    {
        if (!player.usePlayerHunger || player.hungerPoints <= 0) return false;

        player.UpdateHunger(-hungerToRemove);
        player.HealPlayer(healthToRestore);
        return true;
    }
}
