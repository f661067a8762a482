/*
 * Covers what happens to a character around its fights: loading, set-up, hiding and showing,
 * death, and the loss of things it refers to. The usual pattern is to bring Ned into some state,
 * disturb him with SetActive, Kill, Destroy or a route call, and then see whether he still acts,
 * or stays still if dead or off the mesh. RunUntilHurt often serves as the final check, because
 * hurting the player needs targeting and firing to work again.
 */
using static Lampblack.Tests.Yard;

namespace Lampblack.Tests;

public class NpcLifeTests
{
    [Theory]
    [InlineData("", "", "NPC Manager")]
    public void A_scene_that_would_break_a_character_does_not_load(string manager, string settings, string complaint)
    {
        // The scene is built inside the lambda because the constructor is what throws. The manager
        // text is empty here, and the one fault must name both the character and what is missing.
        var refusal = Assert.Throws<ContentException>(() => new TestWorld(manager + Npc("Ned", 0, 0, settings), Files));

        var fault = Assert.Single(refusal.Faults).ToString();
        Assert.Contains("'Ned'", fault);
        Assert.Contains(complaint, fault);
    }

    [Fact]
    public void A_character_off_the_mesh_says_so_once_and_does_nothing()
    {
        using var game = WithPlayer(Npc("Ned", 0, 50, "huntPlayer: true"));
        game.Run(3);

        Assert.Single(game.Log, line => line.Contains("NPC can't find Navmesh"));
        // The position must match exactly, so even a small snap towards the mesh would fail.
        Assert.Equal(new(0, 0, 50), game.Mind("Ned").Place);
    }

    [Fact]
    public void A_character_that_loses_its_draw_leaves_the_scene_and_the_registry()
    {
        // A chance of 0 makes Ned lose the draw, while Sal, who has no such setting, shows that
        // the others stay registered.
        using var game = WithoutPlayer(Npc("Ned", 0, 0, "randomSpawnChance: 0"), Npc("Sal", 5, 0));
        game.RunFrames(2);

        Assert.Null(game.World.Find("Ned"));
        Assert.Equal([game.Mind("Sal")], game.Get<NPCRegistry>().Npcs);
    }

    [Fact]
    public void Showing_a_character_again_adds_no_audio_sources()
    {
        using var game = WithoutPlayer(Npc("Ned", 0, 0));
        game["Ned"].SetActive(false);
        game["Ned"].SetActive(true);

        Assert.Equal(5, game["Ned"].GetAll<AudioSource>().Count);
    }

    /// <summary>
    /// Four activities are each cut short in two ways: by hiding the character, or by a route check
    /// that comes due in the middle of them.
    /// </summary>
    [Theory]
    [InlineData("shot", false)]
    [InlineData("shot", true)]
    [InlineData("turn", false)]
    [InlineData("turn", true)]
    [InlineData("retreat", false)]
    [InlineData("retreat", true)]
    [InlineData("stagger", false)]
    [InlineData("stagger", true)]
    public void A_character_fights_on_after_being_cut_short(string doing, bool byHiding)
    {
        // Three onlookers are the number that sets off a retreat. They stand in all the rows, but
        // Ned may flee from them only in the retreat rows.
        var crowd = Enumerable.Range(0, 3)
            .Select(i => Npc($"Onlooker{i}", i - 1, 9, "factionNum: 1, NeutralBehavior: true"));
        using var game = WithPlayer([Npc("Ned", 0, 8, "delayShootTime: 0.6"), .. crowd]);
        var ned = game.Mind("Ned");
        ned.HaveEscapeBehavior = doing == "retreat";
        game.RunUntil(IsAtIt);
        // For a stagger, IsAtIt waits for a turn, so the hit comes while Ned is turning and that
        // same flag is tested again below.
        if (doing == "stagger") ned.HitReaction();

        // The route check comes a second after it is asked for.
        if (!byHiding) ned.RemoveWayPoint();
        // The route check falls due at 1 s. Running 0.95 s and then 0.2 s puts it between the two
        // runs' ends, just after the assertion that the activity is still going on.
        game.Run(byHiding ? 0.2 : 0.95);
        Assert.True(IsAtIt());
        // Without hiding, this sets active what is already active, and only the route check
        // interrupts.
        ned.Owner.SetActive(!byHiding);
        game.Run(0.2);
        ned.Owner.SetActive(true);

        // It must walk, turn and fire to hurt a player who is now out of its range and off to one side.
        ned.attackedTime = game.Clock.Now;
        game.Player.PlayerObject.Transform.Position = new(20, 0.7f, 0);
        game.RunUntilHurt();
        // The normal speeds must be back; a stagger or retreat that was cut short must not leave
        // its own speeds behind.
        Assert.Equal((4, 1.5f), (ned.runSpeed, ned.walkSpeed));

        bool IsAtIt() => doing switch
        {
            "shot" => !ned.attackFinished,
            "retreat" => ned.isRetreating,
            _ => ned.turning,
        };
    }

    [Fact]
    public void A_spawned_character_waits_for_its_set_up_and_then_survives_being_hidden()
    {
        using var game = WithPlayer(Npc("Ned", 0, 8, "spawned: true"));
        var ned = game.Mind("Ned");
        game.Run(3);
        Assert.Null(ned.target);

        // The test starts the set-up itself, then hides Ned half a second later to check that the
        // set-up is not lost.
        ned.StartRoutine(ned.SpawnNPC());
        game.Run(0.5);
        ned.Owner.SetActive(false);
        ned.Owner.SetActive(true);
        game.RunUntilHurt();
    }

    [Fact]
    public void A_stagger_before_the_set_up_does_not_become_the_normal_speed()
    {
        using var game = WithPlayer(Npc("Ned", 0, 25, "huntPlayer: true"));
        // No frame has run yet, so the hit comes before the character's set-up. At 25 m Ned must
        // walk before he can do harm, which fails if the halted speed was kept as his normal one.
        game.Mind("Ned").HitReaction();

        game.RunUntilHurt();
    }

    [Fact]
    public void The_dead_ignore_the_route_check_and_being_shown_again()
    {
        using var game = WithoutPlayer(
            Route("Round", (10, 0), (10, 10)), Npc("Ned", 0, 0, "OtherWaypointGroup: Round"));
        var ned = game.Mind("Ned");
        game.Run(1);
        ned.Kill();

        // The route check comes a second after the call, so the 2 s run lets it fall due on a dead
        // character. The route lies 10 m away, and any move towards it would show.
        ned.ChangeWayPoint();
        game.Run(2);
        ned.Owner.SetActive(false);
        ned.Owner.SetActive(true);
        game.Run(2);

        Assert.True(ned.IsNear(0, 0, within: 0.1f));
    }

    [Fact]
    public void Whatever_a_character_refers_to_may_be_destroyed_at_any_moment()
    {
        // Nine moments from 0.05 to 2.85 s for each of five victims make 45 scenes. There is no
        // assertion: an exception during the last two seconds is the failure looked for.
        foreach (var victim in (string[])["Sal", "Round", "Round2", "Ned", "NPC Manager"])
        {
            for (var moment = 0.05; moment < 3; moment += 0.35)
            {
                using var game = WithoutPlayer(
                    Route("Round", (0, 0), (0, -4)),
                    Npc("Ned", 0, 0, "waypointGroup: Round", "burstShots: 5"),
                    Npc("Sal", 1, -9, "factionNum: 1", yaw: 0));
                game.Run(moment);
                game[victim].Destroy();
                game.Run(2);
            }
        }
    }

    [Fact]
    public void Watching_patrolling_and_chasing_allocate_nothing()
    {
        // Fills the scene with lasting activities: a patrol, a watcher with an enemy behind a
        // wall, and a chase. Chaser runs at 1.5, the usual walking speed, and has a range of 1, so
        // it should neither catch Quarry nor stop to fire.
        using var game = WithoutPlayer(
            Route("Round", (10, 10), (14, 10)), Route("Flight", (-35, -35), (35, -35)), Wall(0, 20, 80),
            Npc("Patrol", 10, 10, "waypointGroup: Round, attackRange: 15"),
            Npc("Watch", 0, 15, "attackRange: 15"),
            Npc("Hidden", 0, 25, "factionNum: 1"),
            Npc("Quarry", -25, -35, "factionNum: 0, waypointGroup: Flight"),
            Npc("Chaser", -35, -35, "factionNum: 3, runSpeed: 1.5, shootRange: 1, NewSRange: 1"));
        // Running first keeps the costs of set-up and first use out of the measurement.
        game.Run(12);

        Assert.Equal(0, Allocation.Of(() => game.Run(3)));
        // Shows that the chase was still on, so that zero was not measured on idle characters.
        Assert.Equal(game["Quarry"].Transform, game.Mind("Chaser").target);
    }
}
