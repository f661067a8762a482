namespace Lampblack.Game.Pickups;

/// <summary>Something that the player takes by using it, if there is room for it.</summary>
public abstract class Pickup : Component
{
    /// <summary>When off, it can be used again and again.</summary>
    public bool removeOnUse = true;

    public AudioClip? pickupSound;

    /// <summary>Heard when the player has no use for it.</summary>
    public AudioClip? fullSound;

    bool taken;

    /// <summary>The crosshair over it; with none, the player's usual one for things to use.</summary>
    public virtual Texture? ReticleFor(FPSPlayer player) => null;

    protected override void OnEnabled() => taken = false;

    /// <summary>Returns false, having changed nothing, when the player has no use for it.</summary>
    protected abstract bool GiveTo(FPSPlayer player);

    protected void OfferTo(FPSPlayer? player)
    {
        // Its removal waits for the end of the frame, in which a touch and a use may both arrive.
        if (player is not { IsAlive: true } || taken || !Enabled) return;

        var given = GiveTo(player);
        PlayAudioAtPos.PlayClipAt(given ? pickupSound : fullSound, Transform.Position, vol: 0.75f, minDist: 2);
        if (!given || !removeOnUse) return;

        taken = true;
        Remove();
    }

    protected virtual void Remove()
    {
        Attachments.Free(Owner);
        Owner.Destroy();
    }
}
