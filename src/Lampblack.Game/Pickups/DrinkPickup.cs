namespace Lampblack.Game.Pickups;

/// <summary>Quenches thirst and heals a little, in a level that has thirst.</summary>
public sealed class DrinkPickup : Pickup
{
    public float thirstToRemove = 30;
    public float healthToRestore = 5;

    public void PickUpItem() => OfferTo(World.Player?.Player);

    protected override bool GiveTo(FPSPlayer player)
    {
        if (!player.usePlayerThirst || player.thirstPoints <= 0) return false;

        player.UpdateThirst(-thirstToRemove);
        player.HealPlayer(healthToRestore);
        return true;
    }
}
