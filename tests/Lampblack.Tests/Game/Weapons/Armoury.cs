namespace Lampblack.Tests;

/// <summary>The shipped player with chosen weapons, facing a wall 10 m off, once the level is under way.</summary>
static class Armoury
{
    public const int Knife = 1, Torch = 2, Pistol = 3, Revolver = 4, Shotgun = 5, Rifle = 6;
    public const int MachinePistol = 7, Bow = 8, Flamethrower = 9, Grenade = 10;

    static readonly string[] Names =
    [
        "Hands", "Knife", "Torch", "Pistol", "Revolver", "Shotgun", "Rifle", "Machine pistol", "Bow", "Flamethrower",
        "Grenade",
    ];

    /// <summary>Holds the first of the weapons owned. Each may have settings of its own: "ammo: 3".</summary>
    public static TestWorld Holding(params Owned[] owned) => Build("", "", owned);

    public static TestWorld Build(string objects, string inventory, params Owned[] owned)
    {
        var loadout = owned.Select(weapon =>
            $"    Weapons/{Names[weapon.Slot]}: "
            + $"{{ components: {{ WeaponBehavior: {{ haveWeapon: true, {weapon.Settings} }} }} }}");
        var game = new TestWorld($$"""
            - { name: Floor, position: [0, -1, 0], components: { Box: { size: [80, 1, 80] } } }
            - { name: Wall, position: [0, 0, 10.5], components: { Box: { size: [40, 20, 1] } } }
            - template: player
              inside:
                Weapons: { components: { PlayerWeapons: { firstWeapon: {{owned[0].Slot}}, {{inventory}} } } }
            {{string.Join('\n', loadout)}}
            {{objects}}
            """);
        game.Run(2.1);
        return game;
    }

    /// <summary>A block at eye height that soaks up damage, as an entry of a scene's list.</summary>
    public static string Target(float distance, float size = 1.5f) => $$"""
        - name: Target
          position: [0, 1.65, {{distance + size / 2}}]
          components: { BoxCollider: { size: [{{size}}, {{size}}, {{size}}] }, BreakableObject: { hitPoints: 10000 } }

        """;

    public readonly record struct Owned(int Slot, string Settings)
    {
        public static implicit operator Owned(int slot) => new(slot, "");

        public static implicit operator Owned((int Slot, string Settings) weapon) => new(weapon.Slot, weapon.Settings);
    }

    extension(TestWorld game)
    {
        public WeaponBehavior Held => game.Player.Weapon;
        public PlayerWeapons Inventory => game.Player.Weapons;
        public float DamageDealt => 10000 - game.Get<BreakableObject>("Target").hitPoints;

        public WeaponBehavior Slot(int slot) => game.Inventory.weaponBehaviors[slot];

        /// <summary>Taps a button and waits until whatever switch it began is over.</summary>
        public void SwitchBy(string button)
        {
            game.Tap(button);
            game.Run(1);
        }

        public void Sprint(double seconds)
        {
            game.Press("Forward");
            game.Hold("Sprint", seconds);
            game.Release("Forward");
        }
    }
}
