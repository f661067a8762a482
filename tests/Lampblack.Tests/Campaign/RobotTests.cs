/*
 * Plays small worlds written as YAML with a Robot in the player's place, and checks what it leaves
 * behind. A test joins scene text into a TestWorld, wraps it in a Robot and gives it steps that
 * run one after another; a step that can't be finished throws. Yard serves the tests of finding
 * the way, Armed those where a seeded Newcomer sets the robot's limits. In the latter the callback
 * given to WaitUntil is also the measuring instrument: it samples the world while the robot reacts
 * and shoots by itself.
 */
namespace Lampblack.Tests;

public class RobotTests
{
    /// <summary>
    /// The box is 3 high, so Roof lies on top of it at y = 3, with the ladder against its far side.
    /// The foes stand past z = 30, which leaves time to fetch the gun at z = 10.
    /// </summary>
    const string Yard = TestWorld.PlayerOnFloor + """
        - template: npcs/manager
        - { position: [0, 0, 6], components: { Box: { size: [8, 3, 2] } } }
        - { name: Ladder, template: ladder, position: [0, 0, 7], components: { Ladder: { height: 3 } } }
        - { name: Gun, template: pickups/pistol, position: [3, 0, 10] }
        - { name: Roof, position: [3, 3, 6] }
        - name: Foes
          children: [{ template: npcs/worker, position: [0, 0, 32] }, { template: npcs/guard, position: [9, 0, 38] }]

        """;

    /// <summary>A floor, and the player at its middle facing +Z with a loaded pistol.</summary>
    const string Armed = """
        - { name: Floor, position: [0, -1, 0], components: { Box: { size: [80, 1, 80] } } }
        - template: player
          inside:
            Weapons/Pistol: { components: { WeaponBehavior: { haveWeapon: true, ammo: 96 } } }
        - template: npcs/manager

        """;

    /// <summary>
    /// The order matters: the robot starts unarmed, so the gun comes before the fight, and only the
    /// climb brings Roof within walking reach.
    /// </summary>
    [Fact]
    public void It_finds_its_way_arms_itself_fights_and_climbs()
    {
        using var game = new TestWorld(Yard);
        var robot = new Robot(game);

        robot.Wait(3);
        robot.Use("Gun");
        robot.Fight("Foes");
        robot.Climb("Ladder");
        robot.GoTo("Roof");

        Assert.True(game.Player.Weapons.weaponBehaviors[3].haveWeapon);
        Assert.Equal(3, game.Player.Walker.Feet.Y, 0.1);
    }

    [Fact]
    public void A_failure_names_its_step()
    {
        // The two spaces before "active" line it up with "name" in the list item. With the foes
        // off, nothing interrupts the walk, and without a climb the roof can't be reached, so the
        // step runs out of time.
        using var game = new TestWorld(Yard.Replace("name: Foes", "name: Foes\n  active: false"));
        Assert.Contains("step 'go to Roof': it took too long",
            Record.Exception(() => new Robot(game).GoTo("Roof")).Message);
    }

    /// <summary>Rows: where the foe stands, whether it hunts the player and so is heard running up, and whether a
    /// wall that hides it falls at 1.5 s. A foe that stands quiet is never heard.</summary>
    [Theory]
    [InlineData(-8, false, false)]
    [InlineData(10, false, true)]
    [InlineData(-8, true, false)]
    public void Within_a_newcomers_limits_it_turns_to_a_foe_only_a_moment_after_it_is_seen_or_heard(
        float z, bool hunts, bool wallFalls)
    {
        // The foe is turned away from the player in each row: 180 degrees at z = -8, 0 degrees at
        // z = 10. The doubled braces mark the C# values, so that single ones stay YAML.
        using var game = new TestWorld(Armed + $$"""
            - { name: Wall, position: [0, 0, 6], components: { Box: { size: [4, 3, 0.5] } } }
            - name: Foe
              template: npcs/worker
              position: [0, 0, {{z}}]
              rotation: [0, {{(z < 0 ? 180 : 0)}}, 0]
              components: { AI: { standChance: 0, huntPlayer: {{hunts.ToString().ToLowerInvariant()}} } }

            """);
        var robot = new Robot(game) { Limits = new Newcomer(1) };
        var (foe, wall, facing) = (game.Get<AI>("Foe"), game["Wall"], game.Player.View.Forward);
        float? noticedAt = null, turnedAt = null;

        // Runs for five seconds of game time and keeps the first moment of each event.
        robot.WaitUntil(() =>
        {
            var now = game.Clock.SinceLoad;
            // Checking that the wall is still active makes this happen once, so noticedAt keeps
            // its first value.
            if (wallFalls && now >= 1.5f && wall.Active)
            {
                wall.SetActive(false);
                noticedAt = now;
            }

            if (hunts && noticedAt is null && foe.Owner.GetAll<AudioSource>().Exists(voice => voice.IsPlaying))
                noticedAt = now;
            if (turnedAt is null && Vectors.Angle(game.Player.View.Forward, facing) > 0.01f) turnedAt = now;
            return now > 5;
        });

        // A foe neither seen nor heard must leave both times null: the robot may not turn by
        // knowing where it is.
        Assert.Equal(noticedAt is null, turnedAt is null);
        if (noticedAt is { } at) Assert.InRange(turnedAt!.Value - at, Newcomer.ReactionTime, 1);
        if (hunts) robot.Fight("Foe");
    }

    [Fact]
    public void Within_a_newcomers_limits_a_third_of_its_shots_go_wide_and_a_seed_plays_the_same_again()
    {
        Assert.Equal(Shoot(7), Shoot(7));

        var (shots, wide, hits) = Shoot(7);
        // For 30 shots the whole-number bounds are 6 and 15, around the expected 10.
        Assert.InRange(wide, shots / 5, shots / 2);
        // With 10 wide of 30, between 10 and 20 must hit.
        Assert.InRange(hits, (shots - wide) / 2, shots - wide);

        // Thirty shots with the pistol at a worker who feels them but does no harm. Returns how they went.
        static (int Shots, int Wide, int Hits) Shoot(int seed)
        {
            // The huge hit points keep the target alive through the whole count.
            using var game = new TestWorld(Armed + """
                - name: Foe
                  template: npcs/worker
                  position: [0, 0, 9]
                  components: { AI: { standChance: 0 }, CharacterDamage: { hitPoints: 100000 }, NPCAttack: { damage: 0 } }

                """, TestWorld.Options() with { Seed = seed });
            var hands = new Newcomer(seed);
            var robot = new Robot(game) { Limits = hands };
            var foe = game.Get<CharacterDamage>("Foe");
            var (hits, health) = (0, foe.hitPoints);
            robot.WaitUntil(() =>
            {
                // A drop since the last call counts as one hit, whatever its size.
                if (foe.hitPoints < health) hits++;
                health = foe.hitPoints;
                return hands.Shots >= 30;
            });
            return (hands.Shots, hands.Wide, hits);
        }
    }
}
