/*
 * Checks how attacks, explosives, mines and a few scene props behave, by building a small scene
 * from text, driving it with simulated time or input and reading the result back. The damage cases
 * give their targets 1000 hit points and read the loss through DamageTo, so Dummy, the Lamp scene
 * and DamageTo must agree on that number. Tests that need a player get one from Build or Holding,
 * along with the weapon passed in. Every test creates and disposes its own TestWorld, so no state
 * passes from one to the next.
 */
using static Lampblack.Tests.Armoury;

namespace Lampblack.Tests;

public sealed class PropTests
{
    /// <summary>
    /// The text ends in a line break, so further entries can be appended straight after it. The
    /// height is fixed at 1, level with the bomb in the blast test.
    /// </summary>
    static string Dummy(string name, float x, float z) => $$"""
        - name: {{name}}
          position: [{{x}}, 1, {{z}}]
          components: { BoxCollider: { size: [0.4, 0.4, 0.4] }, BreakableObject: { hitPoints: 1000 } }

        """;

    static float DamageTo(TestWorld game, string name) => 1000 - game.Get<BreakableObject>(name).hitPoints;

    /// <summary>
    /// The same lamp can both fall (its gravity goes on) and be hurt, so a row tells which part
    /// takes the blow: an Arrow on the Default layer makes it fall unhurt, but on Breakable it
    /// costs 10 points and leaves the lamp hanging.
    /// </summary>
    [Theory]
    [InlineData(nameof(DamageRule.Shot), Layers.Default, true, true)]
    [InlineData(nameof(DamageRule.EnemyFire), Layers.Default, true, true)]
    [InlineData(nameof(DamageRule.Arrow), Layers.Default, true, false)]
    [InlineData(nameof(DamageRule.Explosion), Layers.Default, false, true)]
    [InlineData(nameof(DamageRule.MineBlast), Layers.Default, false, true)]
    [InlineData(nameof(DamageRule.Arrow), Layers.Breakable, false, true)]
    [InlineData(nameof(DamageRule.EnemyFire), Layers.Breakable, false, false)]
    [InlineData(nameof(DamageRule.Shot), Layers.Furniture, false, false)]
    public void Each_attack_has_its_own_layers_and_order_among_props(string attack, int layer, bool falls, bool isHurt)
    {
        using var game = new TestWorld($$"""
            - name: Lamp
              layer: {{layer}}
              components: { Body: { useGravity: false }, AppleFall: {}, BreakableObject: { hitPoints: 1000 } }
            """);
        var rule = (DamageRule)typeof(DamageRule).GetProperty(attack)!.GetValue(null)!;

        // Deal has to report true if either part reacted and false if neither did.
        Assert.Equal(falls || isHurt, rule.Deal(game["Lamp"], new Blow(10, Vector3.Forward, Vector3.Zero, null)));
        Assert.Equal((falls, isHurt ? 10 : 0), (game.Get<Body>().UseGravity, DamageTo(game, "Lamp")));
    }

    [Fact]
    public void A_blast_fades_with_distance_and_stops_at_walls()
    {
        // Near is 3.5 m from the bomb, Rim 7 m, and Sheltered 3 m but behind the wall at z = 2.
        using var game = new TestWorld(Dummy("Near", 3.5f, 0) + Dummy("Rim", -7, 0) + Dummy("Sheltered", 0, 3) + """
            - { name: Wall, position: [0, 1, 2], components: { BoxCollider: { size: [2, 2, 0.2] } } }
            - { name: Bomb, position: [0, 1, 0], components: { BoxCollider: {}, ExplosiveObject: {} } }
            """);
        var bomb = game.Get<ExplosiveObject>();
        bomb.ApplyDamage(100);
        // The damage lands between 0.15 and 0.25 s after the bomb is set off, and both sides of
        // that delay are checked.
        game.Run(0.15);
        Assert.Equal(0, DamageTo(game, "Near"));

        game.Run(0.1);
        Assert.Equal(100, DamageTo(game, "Near"), 0.01f);
        Assert.Equal((0, 0), (DamageTo(game, "Rim"), DamageTo(game, "Sheltered")));
        Assert.False(bomb.Exists());
    }

    [Fact]
    public void A_blast_fades_by_the_distance_between_positions_not_between_shapes()
    {
        // The bomb's shape sits half a metre above its origin, as a drum's does on the floor.
        using var game = Build(
            "- { name: Bomb, components: { BoxCollider: { centre: [0, 0.5, 0] }, ExplosiveObject: {} } }", "", Knife);
        var bomb = game.Get<ExplosiveObject>();
        // From position to position this is 3.5 m, worth 100 damage as in the test above. Measured
        // to the raised shape it would be about 3.54 m, a difference that the tolerance of 0.001
        // is tight enough to show.
        bomb.Transform.Position = game.Player.Player.Transform.Position + new Vector3(3.5f, 0, 0);

        bomb.ApplyDamage(100);
        game.Run(0.3);

        Assert.Equal(100, 100 - game.Player.Player.hitPoints, 0.001f);
    }

    [Fact]
    public void A_crate_that_is_shot_to_pieces_gives_its_marks_back_and_is_removed()
    {
        using var game = Build("- { name: Crate, template: breakables/crate, position: [0, 0, 4] }", "", Pistol);
        var crate = game["Crate"];
        game.AimAt(new Vector3(0, 0.5f, 4));
        game.Tap("Fire");
        // The mark has to be fetched now, while it still sits below the crate; once the crate is
        // gone there is nothing to search.
        var mark = crate.GetBelow<FadeOutDecals>();

        game.Run(0.5);
        game.Tap("Fire");
        game.RunUntil(() => !crate.Exists(), limit: 3);

        Assert.True(mark.Exists() && !mark.IsRunning);
    }

    [Fact]
    public void A_mine_that_is_walked_on_goes_off_once_after_its_beep_and_stays_hidden()
    {
        using var game = Build("- { name: Mine, template: hazards/mine, position: [0, 1, 4] }", "", Knife);
        var mine = game.Get<MineExplosion>("Mine");
        // Placed at height 1, the mine has settled on the floor by the time the scene is built.
        Assert.Equal(0, mine.Transform.Position.Y, 0.01f);

        game.Press("Forward");
        game.RunUntil(() => mine.detonated);
        game.Release("Forward");
        // RunUntil returns the simulated time it took, here the gap between detonation and damage.
        Assert.Equal(mine.damageDelay, game.RunUntil(() => game.Player.Player.hitPoints < 100), 0.05);

        // Six more seconds give a second blast time to show up as extra damage.
        game.Run(6);
        Assert.Equal(100 - mine.explosionDamage, game.Player.Player.hitPoints);
        Assert.True(mine.Exists() && mine.Owner.GetAllBelow<Renderer>().TrueForAll(part => !part.Enabled));
    }

    [Fact]
    public void A_mine_that_is_shot_does_its_damage_after_the_blast_and_is_removed()
    {
        using var game = Build(
            Dummy("Beside", 2, 6) + "- { name: Mine, template: hazards/mine, position: [0, 0, 6] }", "", Knife);
        var mine = game.Get<MineExplosion>("Mine");
        mine.ApplyDamage(1);
        // The fireball is there before a frame has run, while the damage is still to come.
        Assert.True(game.Get<ParticleSystem>("Fireball").Count > 0);
        Assert.Equal(0, DamageTo(game, "Beside"));

        game.RunUntil(() => !mine.Exists());
        Assert.Equal(mine.explosionDamage, DamageTo(game, "Beside"));
    }

    [Fact]
    public void Grenades_go_round_the_pool_and_explode_every_time()
    {
        using var game = Holding(Knife);
        var (pool, blasts) = (game.Get<VornObjectPool>(), 0);
        var grenades = pool.objRegistry[2].pooledObjs;
        foreach (var grenade in grenades) grenade.Require<ExplosiveObject>().OnExplosion.Raised += () => blasts++;

        // One throw more than the pool holds brings a used grenade round again. Comparing the
        // count after each throw catches a grenade that fails to explode as well as one that
        // explodes twice.
        for (var thrown = 1; thrown <= grenades.Count + 1; thrown++)
        {
            var grenade = pool.SpawnPooledObj(2, new(0, 1, -20), Quaternion.Identity)!;
            Assert.True(grenade.GetBelow<MeshRenderer>()!.Enabled);
            game.RunUntil(() => !grenade.Active);
            Assert.Equal(thrown, blasts);
        }
    }

    [Fact]
    public void Walking_into_an_edge_switches_its_climbing_trigger_on()
    {
        // Rungs stands 5 m aside, off the straight walk to z = 5, so what the player crosses is
        // the unnamed trigger at z = 3.
        using var game = Build("""
            - { name: Rungs, position: [5, 1, 0], components: { BoxCollider: { isTrigger: true, enabled: false } } }
            - position: [0, 1, 3]
              components: { BoxCollider: { isTrigger: true }, EdgeClimbTriggerActivate: { triggerToActivate: Rungs } }
            """, "", Knife);
        var rungs = game.Get<BoxCollider>("Rungs");
        Assert.False(rungs.Enabled);

        game.WalkTo(new(0, 0, 5));

        Assert.True(rungs.Enabled);
    }
}
