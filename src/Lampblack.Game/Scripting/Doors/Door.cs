namespace Lampblack.Game.Scripting;

/// <summary>The lock and the use that both doors share. The door's collider belongs on the same object.</summary>
public abstract class Door : Component
{
    /// <summary>In seconds.</summary>
    const float LockedTextTime = 2;

    /// <summary>The state that it moves toward.</summary>
    public bool open;

    /// <summary>It cannot be used again once it has moved.</summary>
    public bool openOnce;

    /// <summary>In seconds, how long after a use it cannot be used.</summary>
    public float openingTime = 3;

    public bool isLocked;

    /// <summary>Shown for a moment by a try while it is locked.</summary>
    public SceneObject? lockedText;

    bool hasMoved;

    /// <summary>One of the door's own axes.</summary>
    public enum OpenDirection { x, y, z }

    public abstract void PickUpItem();

    public void UnlockDoor() => isLocked = false;

    /// <returns>Whether it gave way.</returns>
    protected bool Use(AudioSource source, AudioClip? sound, AudioClip? lockedSound)
    {
        source.IfExists()?.PlayOneShot(isLocked ? lockedSound : sound);
        if (isLocked)
        {
            ShowLockedText();
            return false;
        }

        (open, hasMoved) = (!open, true);
        StartRoutine(StayBusy());
        lockedText.IfExists()?.SetActive(false);
        return true;
    }

    void ShowLockedText()
    {
        if (!lockedText.Exists()) return;

        lockedText.SetActive(true);
        StartRoutine(StayBusy());
        this.HideAfter(LockedTextTime, lockedText);
    }

    IEnumerator<Wait> StayBusy()
    {
        Owner.Tag = Tags.Untagged;
        yield return Wait.Seconds(openingTime);

        // A try at the lock must not use up a door that opens once, or its key would be of no use.
        if (!(openOnce && hasMoved)) Owner.Tag = Tags.Usable;
    }
}
