namespace Lampblack.Game.Scripting;

/// <summary>Something that does its job when it is used, and until it is unlocked only says why it will not.</summary>
public sealed class ItemInteract : Component
{
    /// <summary>In seconds.</summary>
    const int UsedTextTime = 3;

    const int NoVoice = -1;

    /// <summary>Becomes usable.</summary>
    public SceneObject? TargetToUnlock;

    /// <summary>A hint zone, which is hidden.</summary>
    public SceneObject? TriggerLocked;

    /// <summary>The first is shown by a use and the second, that of the item which is used up, is hidden.</summary>
    public SceneObject? ItemImage, UsedItemImage;

    public Animator? AnimatorToEnable;
    public bool InteractOnce = true;

    /// <summary>The next in a chain.</summary>
    public ItemInteract? ItemInteractToUnlock;

    /// <summary>A line of a group, shown for a moment by a use.</summary>
    public SceneObject? textObject;

    public AudioSource? ItemSoundAudioSource;

    public bool IsLocked;
    public AudioSource? LockedSoundAudioSource;

    /// <summary>A line of a group, and an image, shown by a try while it is locked.</summary>
    public SceneObject? LockedText, LockedImage;

    /// <summary>In whole seconds.</summary>
    public int LockedTextTime = 2;

    public QuestListInteract? QuestListInteractComponent;

    /// <summary>Tracks of the narrator; -1 for none.</summary>
    public int LockedVoiceToPlay = NoVoice, UsedVoiceToPlay = NoVoice;

    public AudioSource? VoiceOverUsedItemAudioSource, VoiceOverLockedAudioSource;
    public EventList OnInteract = new();

    public void PickUpItem()
    {
        if (IsLocked) Refuse();
        else Interact();
    }

    public void UnlockItem() => IsLocked = false;

    void Refuse()
    {
        LockedText.ShowAlone();
        LockedSoundAudioSource.IfExists()?.Play();
        VoiceOverLockedAudioSource.IfExists()?.Play();
        Narrate(LockedVoiceToPlay);
        LockedImage.IfExists()?.SetActive(true);
        this.HideAfter(LockedTextTime, LockedText, LockedImage);
    }

    void Interact()
    {
        if (InteractOnce) Owner.Tag = Tags.Untagged;
        TargetToUnlock.IfExists()?.Tag = Tags.Usable;
        ItemImage.IfExists()?.SetActive(true);
        UsedItemImage.IfExists()?.SetActive(false);
        AnimatorToEnable.IfExists()?.Enabled = true;
        TriggerLocked.IfExists()?.SetActive(false);
        ItemSoundAudioSource.IfExists()?.Play();
        if (textObject.ShowAlone()) this.HideAfter(UsedTextTime, textObject);
        VoiceOverUsedItemAudioSource.PlayAlone();
        ItemInteractToUnlock.IfExists()?.UnlockItem();
        Narrate(UsedVoiceToPlay);
        OnInteract.Invoke();
    }

    void Narrate(int track)
    {
        if (track != NoVoice) QuestListInteractComponent.IfExists()?.PlayTrack(track);
    }
}
