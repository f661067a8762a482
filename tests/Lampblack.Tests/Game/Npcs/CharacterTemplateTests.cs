/*
 * Tries the characters' templates in play: their attacks, gait, routes and special behaviour,
 * mostly in the yard and partly in the shipped arena. `RunUntilWindUp` is the common start of the
 * attack tests, since both the warning and the dodge are timed from the moment the attack
 * animation begins. The expected figures are ranges measured over seconds of play, so a change to
 * a template's speed, damage or animation can move a kind out of its range.
 */
using static Lampblack.Tests.Figures;

namespace Lampblack.Tests;

/// <summary>The characters' templates, as the levels use them.</summary>
public sealed class CharacterTemplateTests
{
    [Theory]
    [InlineData("worker", 2, 8)]
    [InlineData("crawler", 2, 6)]
    [InlineData("swimmer", 2, 7)]
    [InlineData("flyer", 1, 4)]
    [InlineData("spitter", 2, 5)]
    [InlineData("guard", 1, 5)]
    [InlineData("foreman", 4, 10)]
    public void Each_kind_warns_before_it_hurts_and_takes_so_much_health_a_second(string kind, float least, float most)
    {
        using var game = Yard.WithPlayer(Cast(kind, 0, 8));
        // Enough to outlast the measurement: at 10 a second, 30 seconds take 300, and a player
        // with the usual 100 would die.
        game.Player.Player.hitPoints = 1000;

        RunUntilWindUp(game, kind);
        // The time counts from the wind-up, so this is the warning that the player gets.
        Assert.True(game.RunUntilHurt(20) > 0.4);

        // Read after the first hurt, so the approach does not dilute the average.
        var before = game.PlayerHealth;
        game.Run(30);
        Assert.InRange((before - game.PlayerHealth) / 30, least, most);
    }

    [Theory]
    [InlineData("worker", "Back")]
    [InlineData("foreman", "Back")]
    [InlineData("spitter", "Right")]
    public void A_player_who_moves_at_the_wind_up_is_missed(string kind, string way)
    {
        using var game = Yard.WithPlayer(Cast(kind, 0, 7));

        RunUntilWindUp(game, kind);
        // A short delay stands for the player's reaction, so a dodge need not begin in the same
        // frame as the wind-up.
        game.Run(0.1);
        game.Hold(way, 2.2);

        Assert.Equal(100, game.PlayerHealth);
    }

    [Theory]
    [InlineData("worker", "true")]
    [InlineData("worker", "false")]
    [InlineData("guard", "true")]
    [InlineData("guard", "false")]
    [InlineData("crawler", "true")]
    [InlineData("crawler", "false")]
    [InlineData("spitter", "false")]
    [InlineData("swimmer", "false")]
    [InlineData("foreman", "false")]
    [InlineData("ally", "false")]
    public void Feet_stay_planted(string kind, string walks)
    {
        // The route is 65 m long, so that the character is still under way after the 3 seconds of
        // start and the 4 of sampling.
        using var game = Yard.WithoutPlayer(
            Yard.Route("Route", (0, -30), (0, 35)),
            Cast(kind, 0, -30, $"AI: {{ waypointGroup: Route, walkOnPatrol: {walks} }}"));
        var (agent, toes) = (game.Mind(kind).agent, game[kind].Bone("ToesL").Transform);
        game.Run(3);

        List<(float Height, float Speed)> samples = [];
        for (var i = 0; i < 240; i++)
        {
            var before = toes.Position;
            game.RunFrames();
            // The distance covered in one frame, times 60 frames, gives metres a second.
            samples.Add((toes.Position.Y, (toes.Position - before).Flat.Length() * 60));
        }

        // The 30 lowest of the 240 samples are taken as those with the foot on the ground. A
        // planted foot hardly moves, while one that slid along with the body would give a ratio
        // near 1. At 4 m a second the limit allows 1 m a second of slip.
        var slip = samples.OrderBy(sample => sample.Height).Take(30).Average(sample => sample.Speed);
        Assert.InRange(slip / agent.Velocity.Length(), 0, 0.25);
    }

    [Fact]
    public void The_foreman_roars_once_at_half_health_and_then_comes_faster()
    {
        using var game = Yard.WithPlayer(Cast("foreman", 0, 35, "AI: { huntPlayer: true }"));
        var foreman = game.Mind("foreman");
        game.Run(2);
        // One point above half, so that the blow of 1 below reaches half exactly: with 500 he goes
        // to 251 and then 250.
        foreman.CharacterDamageComponent!.hitPoints = foreman.Health / 2 + 1;
        game.Run(1);
        var pace = foreman.agent.Velocity.Length();
        Assert.False(game["Rage"].Active);

        foreman.Hurt(1);
        game.Run(2.5);
        Assert.True(game["Rage"].Active);
        // He stands still while he roars, so the new pace can be measured only after a further
        // wait.
        Assert.Equal(Vector3.Zero, foreman.agent.Velocity);

        game.Run(2);
        Assert.True(foreman.agent.Velocity.Length() > pace + 1);
        Assert.Same(foreman.AnimatorComponentNew, foreman.AnimatorComponent!.Controller);

        foreman.Kill();
        Assert.False(game["Rage"].Active);
    }

    [Fact]
    public void The_ally_beats_a_crowd_and_outlives_a_blast_at_her_feet()
    {
        using var game = Yard.WithPlayer(
            Cast("ally", 20, 20), Cast("worker", 20, 28), Cast("crawler", 24, 28), Cast("guard", 14, 28),
            "- { name: Drum, template: hazards/drum, position: [21.2, 0, 19] }");
        game.RunFrames();
        game.Get<ExplosiveObject>().ApplyDamage(1000);

        game.RunUntil(() => game.Get<NPCRegistry>().Npcs.Count == 1, 60);

        var health = game.Get<CharacterDamage>("ally");
        // The upper bound shows that she did take harm, and the lower one that she had plenty to
        // spare. Finding her by name also shows that she is the one left.
        Assert.InRange(health.hitPoints / health.initialHitPoints, 0.65, 0.99);
    }

    [Fact]
    public void The_ally_turns_on_a_player_who_keeps_shooting_her()
    {
        using var game = Armed((Armoury.Pistol, "ammo: 99"), Cast("ally", 0, 4));
        var ally = game.Mind("ally");

        // The condition itself aims and fires each time it is tested, so the shooting goes on
        // until she turns.
        game.RunUntil(
            () =>
            {
                game.AimAt(() => ally.Owner.CentreOf("Chest"));
                game.Tap("Fire");
                return ally.playerAttacked;
            },
            limit: 8);

        // She must turn before the shots kill her, or there would be no one to strike back below.
        Assert.False(ally.IsDead);
        game.RunUntilHurt(20);
    }

    [Fact]
    public void A_swimmer_reaches_a_swimming_player_who_can_shoot_back()
    {
        using var game = new TestWorld(TestWorld.Options(), "Arena");
        // Leaves the lurker as the one active member of the cast, so no other can do the harm
        // awaited below.
        foreach (var npc in game["Cast"].Children) npc.SetActive(npc.Name == "Lurker");
        game.Player.PlayerObject.Transform.Position = new(13, 0, 12);
        var lurker = game.Mind("Lurker");

        game.RunUntilHurt(30);
        game.AimAt(() => lurker.Owner.CentreOf("Head"));
        game.Tap("Fire");
        game.Run(0.3);

        Assert.True(lurker.Health < 80);
    }

    [Fact]
    public void A_hunter_is_kept_out_by_a_shut_door_and_comes_in_only_through_the_doorway()
    {
        using var game = Yard.WithPlayer(
            "- { name: Cell, components: { Room: { size: [8, 3, 8], floor: ~ } } }\n",
            "- { name: Doorway, position: [4, 0, 0], rotation: [0, 90, 0], components: { Opening: {} } }\n",
            "- { name: Door, position: [4, 0, 0], components: "
            + "{ Box: { size: [0.1, 2.3, 1.2], moves: true }, NavigationObstacle: {} } }\n",
            Cast("crawler", -9, 0, "AI: { huntPlayer: true }"));
        var crawler = game.Mind("crawler");
        // The cell is 8 m wide around the origin, so its walls stand at 4 on both axes.
        bool IsInside() => Vector3.Abs(crawler.Place).Largest < 4;

        for (var i = 0; i < 600; i++)
        {
            game.RunFrames();
            Assert.False(IsInside());
        }

        game["Door"].SetActive(false);
        game.RunUntil(IsInside);
        // Checked at the first moment inside, when a crawler that came through a wall elsewhere
        // would be far from the doorway at X 4.
        Assert.True(crawler.IsNear(4, 0, 0.6f));
    }

    [Theory]
    [InlineData("Walk", "guard", -20.5f, 3, -7, -20.5f, 3, 0)]
    [InlineData("Hop", "worker", -16, 3, -7, -16, 3, 0)]
    [InlineData("Leap", "crawler", -17, 3, 1, -17, 3, 11)]
    [InlineData("Ladder", "ally", -10, 0, -7, -17, 3, -7)]
    [InlineData("Wall climb", "crawler", -10, 0, 15, -18, 3, 15)]
    [InlineData("Scramble", "crawler", -9, 0, 0, -17, 3, 0)]
    [InlineData("Flight", "flyer", -5, 0, 11, -18, 3, 11)]
    [InlineData("Dive", "guard", 7, 0, 2, 16, -1.7f, 3)]
    [InlineData("Haul-out", "swimmer", 16, -0.6f, 5, 7, 0, 4)]
    [InlineData("Channel", "swimmer-in-water", 15, -0.6f, 3, 15, -1.45f, 15)]
    public void Each_link_of_the_arena_is_crossed(
        string link, string kind, float x, float y, float z, float toX, float toY, float toZ)
    {
        using var game = new TestWorld(TestWorld.Options(), "Arena");
        game["Cast"].SetActive(false);
        var npc = game.World.LoadTemplate($"npcs/{kind}").Copy(new(x, y, z), Quaternion.Identity).Require<AI>();
        var goal = new Vector3(toX, toY, toZ);
        (npc.NeutralBehavior, npc.pickNextDestDist) = (true, 0.5f);
        game.Run(0.5);
        // The order is given no deeper than -0.6, so for the dive -1.7 becomes -0.6. Arrival is
        // still measured to the goal itself.
        npc.GoToPosition(goal with { Y = Math.Max(toY, -0.6f) }, runToPos: true);

        // Being seen on the named link comes first, as reaching the goal alone would not show
        // which way was taken.
        game.RunUntil(() => npc.agent.Link?.Owner.Name == link);
        game.RunUntil(() => Vector3.Distance(npc.Place, goal) < 0.7f, 15);
        Assert.DoesNotContain(game.LogEntries, entry => entry.Level != LogLevel.Info);
    }

    [Fact]
    public void The_arenas_waves_end_in_the_foreman()
    {
        using var game = new TestWorld(TestWorld.Options(), "Arena");
        game.Run(20);
        game["Waves"].SetActive(true);

        game.RunUntil(
            () =>
            {
                // The list is copied because a killed character leaves the registry, which would
                // upset a loop over the registry itself.
                foreach (var npc in game.Get<NPCRegistry>().Npcs.ToList()) npc.Kill();
                return game["Foreman"].Active;
            },
            60);
        Assert.Empty(game.Log);
    }

    /// <summary>
    /// A kind may have up to three attacks, and the start of any of them counts.
    /// </summary>
    static void RunUntilWindUp(TestWorld game, string kind) =>
        game.RunUntil(() => game.Mind(kind).AnimatorComponent!.State is "Attack" or "Attack2" or "Attack3");
}
