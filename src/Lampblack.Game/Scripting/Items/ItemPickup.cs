namespace Lampblack.Game.Scripting;

/// <summary>Something that the player takes, which hides its object and opens the way to something else.</summary>
public sealed class ItemPickup : Component
{
    /// <summary>Becomes usable.</summary>
    public SceneObject? TargetToUnlock;

    /// <summary>A hint zone, which is hidden.</summary>
    public SceneObject? TriggerLocked;

    /// <summary>Shows on the display that the player has the item.</summary>
    public SceneObject? ItemImage;

    /// <summary>Put into the image of <see cref="ItemImage"/>.</summary>
    public Texture? ItemSprite;

    public ItemInteract? ItemInteractToUnlock;
    public CounterManager? CounterManagerToIncrease;
    public Outline? OutlineToEnable;

    /// <summary>It must lie outside the item, which is hidden first.</summary>
    public AudioSource? ItemSoundAudioSource;

    public EventList OnPickup = new();

    public void PickUpItem()
    {
        Owner.SetActive(false);
        TargetToUnlock.IfExists()?.Tag = Tags.Usable;
        ItemImage.IfExists()?.SetActive(true);
        if (ItemSprite is not null) ItemImage.IfExists()?.Get<Image>()?.Texture = ItemSprite;
        TriggerLocked.IfExists()?.SetActive(false);
        ItemSoundAudioSource.IfExists()?.Play();
        ItemInteractToUnlock.IfExists()?.UnlockItem();
        CounterManagerToIncrease.IfExists()?.IncreaseCounter();
        OutlineToEnable.IfExists()?.Enabled = true;
        OnPickup.Invoke();
    }
}
