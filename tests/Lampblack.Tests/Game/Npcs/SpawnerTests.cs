/*
 * Checks how characters are produced by single spawners and by waves, and which faulty scenes are
 * refused at load. The helpers return pieces of YAML, which Yard joins behind its floor and
 * manager. Living characters are read from the spawner's or the registry's Npcs list, and deaths
 * and endings are counted through events. Killing a character takes it out of these lists, so the
 * tests read them afresh after each kill.
 */
namespace Lampblack.Tests;

public sealed class SpawnerTests
{
    /// <summary>
    /// Watches only the spawner named Spawner, not Other.
    /// </summary>
    const string Watcher = "- components: { AiEnemySpawnList: { NPCSpawnerComponent: [Spawner] } }\n";

    static string Spawner(string settings, string name = "Spawner") =>
        $"- {{ name: {name}, position: [0, 0, 30], components: "
        + $"{{ NPCSpawner: {{ NPCPrefab: {{ template: dummy }}, {settings} }} }} }}\n";

    /// <summary>
    /// Describes two waves, with one entry per spawner in each list: first 2 + 1 characters, then 0
    /// + 1. The blank last line ends the text with a newline, which is needed because the pieces
    /// are joined with nothing between them.
    /// </summary>
    static string Waves(string loads = "[2, 1]") => $$"""
        - components:
            WaveManager:
              warmupTime: 2
              spawners: [Spawner, Other]
              waves:
                - NpcCounts: [2, 1]
                  NpcLoads: {{loads}}
                  NpcDelay: [0, 0]
                  NpcTypes: &types [template: dummy, template: dummy]
                - { NpcCounts: [0, 1], NpcLoads: [1, 1], NpcDelay: [0, 0], NpcTypes: *types }

        """;

    [Fact]
    public void A_spawner_keeps_to_its_delay_its_crowd_and_its_count_and_the_watcher_waits_for_all()
    {
        using var game = Yard.WithoutPlayer(
            Spawner("spawnDelay: 2, maxActiveNpcs: 2, NpcsToSpawn: 4, unlimitedSpawning: false"), Watcher);
        var spawner = game.Get<NPCSpawner>();
        var (deaths, defeats) = (0, 0);
        spawner.OnDie.Raised += () => deaths++;
        game.Get<AiEnemySpawnList>().OnDie.Raised += () => defeats++;

        game.Run(1.9);
        // One character is there before the delay of 2 has passed, so the first comes without
        // waiting for it.
        Assert.Single(spawner.Npcs).Kill();
        game.Run(10);
        // Ten seconds would be enough for all four, but with two alive the crowd limit holds the
        // last one back.
        Assert.Equal((3, 2), (spawner.spawnedNpcAmt, spawner.Npcs.Count));

        spawner.Npcs[0].Kill();
        // The killed character has already left the list, so index 0 now means the other one,
        // which is taken away without dying. That makes room for the fourth.
        spawner.Npcs[0].Owner.Destroy();
        game.Run(10);
        Assert.Equal(0, defeats);

        Assert.Single(spawner.Npcs).Kill();
        game.Run(10);
        // All four have appeared, but only three died, since the destroyed one raises no death.
        // The watcher still reports the defeat once.
        Assert.Equal((4, 3, 1), (spawner.spawnedNpcAmt, deaths, defeats));
    }

    [Fact]
    public void A_spawned_character_walks_the_spawners_route()
    {
        using var game = Yard.WithoutPlayer(
            Yard.Route("Route", (9, 30), (-5, 30)), Spawner("waypointGroup: Route, firstWaypoint: 2"));
        game.RunFrames();

        // Waypoint 2 is 5 away and is reached in about 3 seconds at 1.5. A detour to waypoint 1, 9
        // away on the other side, would not fit into the limit.
        game.RunUntil(() => game.Get<AI>().IsNear(-5, 30), 5);
    }

    [Fact]
    public void A_spawned_character_sent_to_no_such_waypoint_stands_watch_where_it_appeared()
    {
        using var game = Yard.WithoutPlayer(
            Yard.Route("Route", (9, 30), (-5, 30)), Spawner("waypointGroup: Route, firstWaypoint: 0"));
        game.Run(5);

        var npc = game.Get<AI>();
        Assert.True(npc.IsNear(0, 30) && npc.curWayPoint is null);
    }

    [Theory]
    [InlineData("worker")]
    [InlineData("guard")]
    [InlineData("crawler")]
    [InlineData("spitter")]
    [InlineData("swimmer")]
    [InlineData("flyer")]
    public void A_template_for_spawners_leaves_the_set_up_to_them(string kind)
    {
        using var game = Yard.WithoutPlayer();

        Assert.True(game.World.LoadTemplate($"npcs/spawned/{kind}").Require<AI>().spawned);
    }

    [Theory]
    [InlineData("", "", "NPC Manager")]
    public void A_spawner_whose_characters_would_break_does_not_load(string manager, string settings, string complaint)
    {
        // Builds the world directly, because Yard.Of would put in the manager whose absence is
        // being tested.
        var fault = Assert.Throws<ContentException>(() => new TestWorld(manager + Spawner(settings), Yard.Files));

        Assert.Contains(complaint, fault.Message);
    }

    [Fact]
    public void Waves_follow_each_other_after_a_warm_up_and_are_shown()
    {
        using var game = Yard.WithPlayer(Spawner(""), Spawner("", "Other"), Waves(), Watcher);
        var (alive, text) = (game.Get<NPCRegistry>().Npcs, game.Get<WaveText>());
        var ends = 0;
        game.Get<WaveManager>().OnLastWaveBeaten.Raised += () => ends++;

        game.Run(1.9);
        Assert.Empty(alive);
        game.Run(1);
        Assert.Equal((3, 1, 3), (alive.Count, text.wave, text.enemiesLeft));

        // Iterates over a copy, because each kill changes the list.
        foreach (var npc in alive.ToList()) npc.Kill();
        game.Run(1);
        Assert.Equal(1, game.Get<WarmupText>().secondsLeft, 0.05);
        // Spawner's characters are all dead, but a second wave is to come, so the watcher must not
        // report yet.
        Assert.False(game.Get<AiEnemySpawnList>().DieInvoked);
        // With its object switched off the manager must not start the next wave, even though the
        // remaining second of warm-up passes several times over.
        game.Get<WaveManager>().Owner.SetActive(false);
        game.Run(5);
        Assert.Empty(alive);
        game.Get<WaveManager>().Owner.SetActive(true);
        game.Run(2);
        Assert.Equal((2, 0), (text.wave, ends));

        Assert.Single(alive).Kill();
        game.Run(5);
        Assert.Equal((0, 0, 1), (alive.Count, text.wave, ends));
        Assert.True(game.Get<AiEnemySpawnList>().DieInvoked);
    }

    /// <summary>
    /// With two spawners, a single load is one entry short. A load of 0 where the count is 1 would
    /// leave a character that never appears, so the wave could not be beaten.
    /// </summary>
    [Theory]
    [InlineData("[2]", "needs 2 entries")]
    [InlineData("[2, 0]", "could never end")]
    public void A_wave_that_could_not_be_played_does_not_load(string loads, string complaint)
    {
        var fault = Assert.Throws<ContentException>(
            () => Yard.WithoutPlayer(Spawner(""), Spawner("", "Other"), Waves(loads)));

        Assert.Contains(complaint, fault.Message);
    }
}
