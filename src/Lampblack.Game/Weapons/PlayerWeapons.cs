namespace Lampblack.Game.Weapons;

/// <summary>The player's weapons: which are owned, which one is held, and the change from one to another.</summary>
public sealed partial class PlayerWeapons : Component
{
    public SceneObject[] weaponOrder = [], grenadeOrder = [];
    public int firstWeapon, maxWeapons = 10, backupWeapon = 1;
    [Transient] public int currentWeapon, totalWeapons, grenadeWeapon;
    [Transient] public float switchTime, sprintSwitchTime;
    [Transient] public bool switching, sprintSwitching, displayingGrenade, cameraToggleState, deadDropped;
    [Transient] public bool pullGrenadeState, grenadeThrownState, offhandThrowActive;

    /// <summary>The weapon in the player's hands.</summary>
    public WeaponBehavior CurrentWeaponBehaviorComponent => weaponBehaviors[currentWeapon];

    /// <summary>The weapon of each slot.</summary>
    public WeaponBehavior[] weaponBehaviors => field ??= [.. weaponOrder.Select(s => s.Require<WeaponBehavior>())];

    /// <summary>Starts <see cref="SelectWeapon"/> for an ordinary change of weapon.</summary>
    public void Select(int index) => StartRoutine(SelectWeapon(index));

    public IEnumerator<Wait> SelectWeapon(int index, bool isOffhandThrow = false, bool endOffhandThrow = false)
    {
        currentWeapon = index;
        yield break;
    }

    public void DropWeapon(int weapon) => weaponBehaviors[weapon].haveWeapon = false;

    public void UpdateTotalWeapons() => totalWeapons = weaponBehaviors.Count(weapon => weapon.haveWeapon);

    public void GrenadeCheck() => UpdateTotalWeapons();
}
