/*
 * Checks the harm done by particle streams, spit, falling weights and flames, to the player and to
 * characters. Most scenes put the target at the origin or straight ahead, run for a set time and
 * compare health or the number of fires with what the emission rate, speed and delay allow. Jet
 * builds the shared stream, and FiresOn finds the fires that hang on a character's limbs.
 */
using static Lampblack.Tests.Figures;

namespace Lampblack.Tests;

public sealed class HazardTests
{
    /// <summary>
    /// The stream starts 2 m along +Z at a height of 1.1 and is turned to blow along -Z, so at x 0
    /// it passes over the origin, where the targets stand. The caller's components decide what a
    /// hit does.
    /// </summary>
    static string Jet(float x, string components) =>
        $"- {{ name: Jet, position: [{x}, 1.1, 2], rotation: [0, 180, 0], components: "
        + $"{{ ParticleSystem: {{ rate: 30, speed: 10, angle: 0, impact: die }}, {components} }} }}\n";

    /// <summary>
    /// At 30 particles a second, 4.5 s emits about 135, yet the player loses only 15, which is
    /// three hits of 5. The rows that expect 100 are set-ups in which the stream must do no harm.
    /// </summary>
    [Theory]
    [InlineData("ParticleCollision: { damage: 5 }", 85)]
    [InlineData("ParticleCollision: { damage: 5 }, DestroyParticleCollision: {}", 100)]
    [InlineData("OnParticleAttack: { damage: 5, Aicomponent: Npc }", 85)]
    [InlineData("OnParticleAttack: { damage: 5 }", 100)]
    public void A_stream_hurts_the_player_once_in_each_cool_down(string components, float health)
    {
        using var game = Yard.WithPlayer(Jet(0, components), Yard.Npc("Npc", 20, 0, "NeutralBehavior: true"));

        game.Run(4.5);

        Assert.Equal(health, game.PlayerHealth);
    }

    [Fact]
    public void A_stream_hurts_a_character_with_every_particle()
    {
        using var game = Yard.WithoutPlayer(
            Jet(0, "ParticleCollision: { NpcDamage: 1 }"),
            Cast("worker", 0, 0, "CharacterDamage: { EnableHit: false }"));

        game.Run(2);

        // Two seconds emit about 60 particles of 1 damage each. Those fired in the last 0.2 s are
        // still crossing the 2 m at 10 m/s, so roughly 54 have landed.
        Assert.InRange(game.Mind("worker").Health, 40, 50);
    }

    [Fact]
    public void An_attack_flies_after_its_delay_and_keeps_its_part_on_the_target()
    {
        using var game = new TestWorld("""
            - { name: Mark, position: [0, 5, 4] }
            - name: Bolt
              components: { OnParticleAttack: { MoveParticle: true, delay1: 1, speed: 4, target: Mark, Object: Tip } }
              children: [name: Tip]
            """);

        // One second goes on the delay and the other on flight at speed 4, which gives Z 4. The
        // bolt is then right under Mark, which is why Tip should point straight up.
        game.Run(2);

        Assert.Equal(4, game["Bolt"].Transform.Position.Z, 0.15);
        Assert.InRange(Vectors.Angle(game["Tip"].Transform.Forward, Vector3.Up), 0, 2);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void Spit_reaches_a_character(float distance)
    {
        using var game = Yard.WithoutPlayer(
            Cast("spitter", 0, distance), Cast("guard", 0, 0, "AI: { attackRange: 0, listenRange: 0 }"));

        // Waiting for the spit to exist makes the 1.8 s below count from its launch, whatever time
        // the spitter needs to wind up.
        game.RunUntil(() => game.World.FindAll<OnParticleAttack>().Count > 0);
        game.Run(1.8);

        Assert.InRange(100 - game.Mind("guard").Health, 10, 20);
    }

    [Theory]
    [InlineData("spitter")]
    [InlineData("guard")]
    public void Spit_in_the_air_outlasts_its_attacker_and_its_target(string victim)
    {
        using var game = Yard.WithoutPlayer(Cast("spitter", 0, 8), Cast("guard", 0, 0, "AI: { attackRange: 0 }"));
        game.RunUntil(() => game.World.FindAll<OnParticleAttack>().Count > 0);

        game[victim].Destroy();

        // The wait is the check: with either side gone, the spit in the air must still remove
        // itself within 3 s.
        game.RunUntil(() => game.World.FindAll<OnParticleAttack>().Count == 0, limit: 3);
    }

    [Fact]
    public void A_falling_weight_hurts_what_it_lands_on()
    {
        // The two damages differ so that the results show which one was used: the player takes 9
        // and ends at 91, the guard takes 4 a hit and ends at 96 or less, which leaves room for
        // more than one hit.
        const string Weight =
            "components: { SphereCollider: { radius: 0.3 }, Body: {}, CollisionDamage: { damage: 9, NpcDamage: 4 } }";
        using var game = Yard.WithPlayer(
            Cast("guard", 5, 0, Unaware),
            $"- {{ position: [0, 3, 0], {Weight} }}\n",
            $"- {{ position: [5, 3, 0], {Weight} }}");

        game.Run(1.5);

        Assert.Equal(91, game.PlayerHealth);
        Assert.True(game.Mind("guard").Health <= 96);
    }

    /// <summary>
    /// One second emits about 30 particles, of which a few are still in flight, so one fire a hit
    /// gives between 20 and 30. The other component stops at 3 under the same stream.
    /// </summary>
    [Theory]
    [InlineData("FlameThrowerCollisionMax", 3, 3)]
    [InlineData("FlameThrowerCollision", 20, 30)]
    public void Flames_set_flesh_alight_a_metre_up(string component, int least, int most)
    {
        using var game = new TestWorld(
            Jet(0, $"{component}: {{ fireEffectPrefab: {{ name: Fire }} }}")
            + "- { name: Meat, tag: Flesh, components: { BoxCollider: { size: [1, 3, 1] } } }");

        game.Run(1);

        Assert.InRange(game["Meat"].Children.Count, least, most);
        // The stream strikes at a height of 1.1, but the fire sits at exactly (0, 1, 0), so its
        // place is a fixed offset from the object and not the point of impact.
        Assert.Equal(Vector3.Up, game["Fire"].Transform.Position);
    }

    [Fact]
    public void The_flamethrower_fells_a_worker_in_a_second_or_two()
    {
        using var game = Armed(Armoury.Flamethrower, Cast("worker", 0, 4, Unaware));
        game.AimAt(game["worker"].CentreOf("Chest"));

        game.Press("Fire");

        // RunUntil returns the seconds that passed, so the lower bound also rejects a death that
        // comes too fast.
        Assert.InRange(game.RunUntil(() => game.Mind("worker").IsDead), 0.8, 2);
    }

    [Fact]
    public void A_lick_of_the_flamethrower_leaves_fires_a_metre_up_the_limbs_that_burn_on_and_do_no_harm()
    {
        using var game = Armed(Armoury.Flamethrower, Cast("foreman", 0, 4, Unaware));
        var foreman = game.Mind("foreman");

        game.Hold("Fire", 0.6);
        // Lets the flames still in the air land before health and fires are recorded, or late hits
        // would look like harm done by the fires.
        game.Run(1);
        var (scorched, fires) = (foreman.Health, FiresOn(game["foreman"]));
        Assert.NotEmpty(fires);
        // The offset is measured in the limb's own space, so it holds however the limb is turned
        // or moved by then.
        Assert.All(fires, fire => Assert.Equal(0, Vector3.Distance(Vector3.Up, fire.LocalPosition), 0.0001f));

        game.Run(10);
        Assert.Equal(scorched, foreman.Health);
        // Compares the same transforms in the same order, so a fire that went out, was added or
        // was replaced would fail.
        Assert.Equal(fires, FiresOn(game["foreman"]));
    }

    static List<Transform> FiresOn(SceneObject character) =>
    [
        // A fire is the object hung on the limb; its flames are drawn by a child of it.
        .. character.GetAllBelow<ParticleSystem>()
            .Select(flames => flames.Owner.Parent)
            .Where(fire => fire?.Parent?.Tag == Tags.Flesh)
            .Select(fire => fire!.Transform),
    ];
}
