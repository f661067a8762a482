namespace Lampblack.Game.Scripting;

/// <summary>A container that opens when it is used, or when the player or a weapon enters its trigger.</summary>
public sealed class OpenToSpawn : LootContainer, ITriggerListener
{
    /// <summary>It cannot be used a second time, though it can still be touched.</summary>
    public bool OpenOnce = true;

    /// <summary>Gives its pickup after a wait, and then one at every opening.</summary>
    public bool DelayToSpawn;

    /// <summary>In seconds.</summary>
    public float TimeDelay;

    public AudioClip? openSound;
    public EventList OnOpen = new();

    bool isOpened;

    public void PickUpItem()
    {
        KeepUsefulPickups();
        OpenBarrel();
        if (OpenOnce) Owner.Tag = Tags.Untagged;
        PlayOnNewSource(openSound, Owner);
        OnOpen.Invoke();
    }

    /// <summary>Only gives the pickup, chosen from the list as it stands.</summary>
    public void OpenBarrel()
    {
        if (DelayToSpawn)
        {
            StartRoutine(DelaySpawn());
        }
        else if (!isOpened)
        {
            isOpened = true;
            SpawnPickup();
        }
    }

    public IEnumerator<Wait> DelaySpawn()
    {
        yield return Wait.Seconds(TimeDelay);
        if (DelayToSpawn) SpawnPickup();
    }

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.IsPlayer || other.Owner.Tag == Tags.Weapon) OpenBarrel();
    }
}
