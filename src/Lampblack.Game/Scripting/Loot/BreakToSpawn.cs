namespace Lampblack.Game.Scripting;

/// <summary>A crate that breaks when it is used.</summary>
public sealed class BreakToSpawn : LootContainer
{
    public bool DestroyThisObject = true;

    /// <summary>Played on the parent, which outlives the crate; without a parent it breaks in silence.</summary>
    public AudioClip? Brokensound;

    /// <summary>What is left of it, if it gave a pickup: a template, or a hidden object of the scene.</summary>
    public SceneObject? BreakableVersion;

    public EventList OnBroken = new();

    public void PickUpItem()
    {
        KeepUsefulPickups();
        Break();
        if (World.Player?.Input is { } input) input.meleePress = !input.meleePress;
    }

    /// <summary>Chooses from the list as it stands, whatever weapons the player has.</summary>
    public void Break()
    {
        OnBroken.Invoke();
        PlayOnNewSource(Brokensound, Owner.Parent);
        if (SpawnPickup() && BreakableVersion.Exists())
        {
            BreakableVersion.Copy(Transform.Position, Transform.Rotation);
            BreakableVersion.SetActive(true);
        }

        if (DestroyThisObject) Owner.Destroy();
    }
}
