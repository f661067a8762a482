/*
 * Tests what containers give and what a random destroyer removes. Loot appears as root objects
 * under its prefab's name, so Count finds it by name among the world's roots. Weapon slots decide
 * which ammunition is of use, and the crate test sets haveWeapon on the player's weapons before it
 * uses the crate. Where chance is involved the action is repeated, so that a wrong outcome has
 * room to show.
 */
namespace Lampblack.Tests;

public sealed class LootTests
{
    const int Pistol = 3, Shotgun = 5;

    /// <summary>
    /// Joined into one line, because a raw string does not indent the further lines of a value
    /// inserted into it. The Shells pickup sits on an inactive child, so the search for its weapon
    /// number must reach inactive objects below the prefab.
    /// </summary>
    static readonly string Ammunition = $$"""
        spawnPoint: ., ammoPrefabs: [
              { name: Bullets, components: { AmmoPickup: { weaponNumber: {{Pistol}} } } },
              { name: Shells,
                children: [{ active: false, components: { AmmoPickup: { weaponNumber: {{Shotgun}} } } }] }]
        """.ReplaceLineEndings(" ");

    static int Count(TestWorld game, params string[] names) =>
        game.World.Roots.Count(root => names.Contains(root.Name));

    [Theory]
    [InlineData(Shotgun, "", "Shells")]
    [InlineData(Pistol, "fallbackAmmoPrefab: { name: Bandage }", "Bullets")]
    [InlineData(0, "fallbackAmmoPrefab: { name: Bandage }", "Bandage")]
    [InlineData(0, "", null)]
    public void A_crate_gives_only_ammunition_that_the_player_can_use(int owned, string fallback, string? given)
    {
        // DestroyThisObject is false so that the one crate can be used eight times.
        using var game = new TestWorld(TestWorld.PlayerOnFloor + $$"""
            - name: Crate
              components:
                BreakToSpawn:
                  { {{Ammunition}}, DestroyThisObject: false, BreakableVersion: { name: Planks }, {{fallback}} }
            """);
        game.RunFrames();
        foreach (var weapon in game.Player.Weapons.weaponBehaviors) weapon.haveWeapon = weapon.weaponNumber == owned;
        for (var i = 0; i < 8; i++) game["Crate"].Send(Messages.PickUpItem);

        // A total of 8 that equals the count of the expected kind rules out the other kinds. With
        // nothing to give, the crate does not break into planks either.
        var expected = given is null ? 0 : 8;
        Assert.Equal(expected, Count(game, "Bullets", "Shells", "Bandage"));
        Assert.Equal((expected, expected), (Count(game, given ?? ""), Count(game, "Planks")));
    }

    [Fact]
    public void Ammunition_for_a_slot_that_does_not_exist_refuses_the_scene()
    {
        // The error comes while the scene is being built, before a frame has run or a crate has
        // been opened.
        var report = Assert.Throws<ContentException>(() => new TestWorld(TestWorld.PlayerOnFloor + """
            - components:
                BreakToSpawn:
                  spawnPoint: .
                  fallbackAmmoPrefab: { name: Cells, components: { AmmoPickup: { weaponNumber: 40 } } }
            """));

        Assert.Contains("'Cells' is for slot 40", report.Message);
    }

    /// <summary>
    /// Without the delay the touch gives a tin at once and the later use adds none. With it,
    /// nothing is there on arrival, yet touch and use both pay out after their 2 s.
    /// </summary>
    [Theory]
    [InlineData("false", 1, 1)]
    [InlineData("true", 0, 2)]
    public void Only_a_delayed_container_gives_at_both_a_touch_and_a_use(string delayed, int atOnce, int inAll)
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor + $$"""
            - name: Barrel
              tag: Usable
              position: [0, 1, 2]
              components:
                SphereCollider: { isTrigger: true }
                OpenToSpawn: { spawnPoint: ., ammoPrefabs: [{ name: Tin }], DelayToSpawn: {{delayed}}, TimeDelay: 2 }
            """);
        game.WalkTo(new(0, 0, 2));
        Assert.Equal((atOnce, Tags.Usable), (Count(game, "Tin"), game["Barrel"].Tag));

        game["Barrel"].Send(Messages.PickUpItem);
        game.Run(2.1);
        Assert.Equal((inAll, Tags.Untagged), (Count(game, "Tin"), game["Barrel"].Tag));
    }

    /// <summary>
    /// Limits below 1 still take one object, and a limit above the number of objects stops at the
    /// three there are.
    /// </summary>
    [Theory]
    [InlineData(-4, new[] { 1 })]
    [InlineData(0, new[] { 1 })]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(9, new[] { 1, 2, 3 })]
    public void Random_destruction_takes_from_one_object_to_its_limit(int most, int[] counts)
    {
        using var game = new TestWorld($"- components: {{ DestroyRandomObjects: {{ maxToDestroy: {most} }} }}");
        var lot = game.Get<DestroyRandomObjects>();
        SortedSet<int> seen = [];
        // Forty rounds let each possible count turn up: with even odds, the chance of missing one
        // of three is below one in a million.
        for (var i = 0; i < 40; i++)
        {
            SceneObject[] things = [game.World.Create("A"), game.World.Create("B"), game.World.Create("C")];
            // The list is a copy, so things still holds the three objects whatever the component
            // does to its own list.
            lot.objectsToDestroy = [.. things];
            lot.PickUpItem();
            game.RunFrames();
            seen.Add(things.Count(thing => !thing.Exists()));
        }

        Assert.Equal(counts, seen);
    }
}
