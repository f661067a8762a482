namespace Lampblack.Game.Scripting;

/// <summary>Gives one pickup of a list, at random, but never ammunition for a weapon that the player lacks.</summary>
public abstract class LootContainer : Component
{
    /// <summary>The templates to choose from, of any kind of pickup. Each use strikes out those of no use.</summary>
    [Required] public SceneObject[] ammoPrefabs = [];

    /// <summary>Given when nothing is left to choose from.</summary>
    public SceneObject? fallbackAmmoPrefab;

    [Required] public Transform spawnPoint = null!;

    /// <summary>The upward impulse on a pickup that has a body.</summary>
    public float spawnForce = 5;

    protected override void OnCheck(SceneCheck check)
    {
        var ammunition = ammoPrefabs.Append(fallbackAmmoPrefab).OfType<SceneObject>().SelectMany(AmmunitionIn).ToList();
        if (ammunition.Count == 0 || check.NeedsPlayer() is not { } weapons) return;

        foreach (var pickup in ammunition.Where(pickup => !weapons.HasSlot(pickup.weaponNumber)))
            check.Fault($"'{pickup.Owner.Name}' is for slot {pickup.weaponNumber}, where the player has no weapon");
    }

    protected void KeepUsefulPickups()
    {
        ammoPrefabs = Array.FindAll(ammoPrefabs, IsOfUse);
        if (ammoPrefabs.Length == 0 && fallbackAmmoPrefab.Exists()) ammoPrefabs = [fallbackAmmoPrefab];
    }

    /// <returns>Whether there was one to give.</returns>
    protected bool SpawnPickup()
    {
        if (Random.Pick(ammoPrefabs).IfExists() is not { } chosen || !spawnPoint.Exists()) return false;

        var pickup = chosen.Copy(spawnPoint.Position, Quaternion.Identity);
        pickup.Get<Body>()?.ApplyForce(Vector3.Up * spawnForce, ForceMode.Impulse);
        return true;
    }

    protected static void PlayOnNewSource(AudioClip? sound, SceneObject? host)
    {
        if (sound is not null) host?.Add<AudioSource>().PlayOneShot(sound);
    }

    static List<AmmoPickup> AmmunitionIn(SceneObject template) =>
        template.GetAllBelow<AmmoPickup>(includeInactive: true);

    bool IsOfUse(SceneObject template) => template.Exists()
        && AmmunitionIn(template) is var pickups
        && (pickups.Count == 0 || pickups.Exists(FitsOwnedWeapon));

    bool FitsOwnedWeapon(AmmoPickup pickup) => this.Rig.Weapons.weaponBehaviors[pickup.weaponNumber].haveWeapon;
}
