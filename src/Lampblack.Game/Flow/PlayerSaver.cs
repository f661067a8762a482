namespace Lampblack.Game.Flow;

/// <summary>What a saved game keeps of the player: health, weapons, ammunition and the weapon in hand.</summary>
public sealed class PlayerSaver : Component, ISaver
{
    const string Health = "health";
    const string Owned = "owned", Held = "held", Reserve = "reserve", Loaded = "loaded";

    /// <summary>A switch takes a moment, and the save that follows a restore must not record the old weapon.</summary>
    (long Frame, int Slot) restored = (-1, 0);

    void ISaver.Record(Dictionary<string, float> values)
    {
        if (!this.Rig.IsAlive) return;

        var weapons = this.Rig.Weapons;
        var held = restored.Frame == Clock.Frame ? restored.Slot : weapons.currentWeapon;
        values[Health] = this.Rig.Player.hitPoints;
        foreach (var (slot, weapon) in weapons.weaponBehaviors.Index())
        {
            values[KeyOf(weapon, Owned)] = weapon.haveWeapon ? 1 : 0;
            values[KeyOf(weapon, Held)] = slot == held ? 1 : 0;
            values[KeyOf(weapon, Reserve)] = weapon.ammo;
            values[KeyOf(weapon, Loaded)] = weapon.bulletsLeft;
        }
    }

    void ISaver.Restore(IReadOnlyDictionary<string, float> values)
    {
        var (player, weapons) = (this.Rig.Player, this.Rig.Weapons);
        if (values.GetValueOrDefault(Health) is >= 1 and var health) player.hitPoints = health;

        // Healing by nothing keeps to this level's maximum, and refreshes the display.
        player.HealPlayer(0);

        var held = PlayerWeapons.Hands;
        foreach (var (slot, weapon) in weapons.weaponBehaviors.Index())
        {
            if (!values.TryGetValue(KeyOf(weapon, Owned), out var owned)) continue;

            weapon.haveWeapon = owned > 0;
            weapon.ammo = Count(weapon, Reserve, weapon.maxAmmo);
            weapon.bulletsLeft = Count(weapon, Loaded, weapon.bulletsPerClip);
            if (weapon is { haveWeapon: true, cycleSelect: true } && Count(weapon, Held, 1) == 1) held = slot;
        }

        restored = (Clock.Frame, held);
        weapons.UpdateTotalWeapons();
        weapons.Select(held);

        int Count(WeaponBehavior weapon, string what, int most) =>
            Math.Clamp((int)values.GetValueOrDefault(KeyOf(weapon, what)), 0, most);
    }

    /// <summary>By name, so that saved games outlast a change to the order of the slots.</summary>
    static string KeyOf(WeaponBehavior weapon, string what) => $"{weapon.Owner.Name}.{what}";
}
