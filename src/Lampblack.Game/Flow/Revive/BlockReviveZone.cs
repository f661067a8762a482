namespace Lampblack.Game.Flow;

/// <summary>Restarts the level, with no revive, when the player enters its trigger.</summary>
public sealed class BlockReviveZone : Component, ITriggerListener
{
    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.IsPlayer) PlayerRevive.PlayerReviveComponent?.CancelDie();
    }
}
