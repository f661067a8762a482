/*
 * Commands an ally by aimed button presses, by move triggers and by direct calls, and then checks
 * her place, her pace and the way she faces. `Use` and `ChestOf` work together: the point aimed at
 * decides what a press means, her chest switching between following and staying, and a spot on the
 * floor being an order to go there. The yard's helpers build the scene and find her mind by name.
 * The steps of a test build on each other, as she keeps her last command.
 */
using static Lampblack.Tests.Yard;

namespace Lampblack.Tests;

/// <summary>The shipped ally, commanded through the player's own buttons.</summary>
public class AllyTests
{
    static void Use(TestWorld game, Vector3 point)
    {
        game.AimAt(point);
        game.Hold("Use", 0.1);
    }

    /// <summary>
    /// Taken from where she stands at the call, so it must be worked out again once she has moved.
    /// </summary>
    static Vector3 ChestOf(AI npc) => npc.Place + Vector3.Up * 1.25f;

    /// <summary>
    /// Height is left out, so a target above or below her does not spoil the angle.
    /// </summary>
    static bool Faces(AI npc, Vector3 point) => Vectors.Angle(npc.Transform.Forward, (point - npc.Place).Flat) < 5;

    [Fact]
    public void The_ally_follows_stays_and_goes_where_she_is_told()
    {
        using var game = Armed(Cast("ally", "Ally", 0, 1.5f));
        var ally = game.Mind("Ally");

        Use(game, ChestOf(ally));
        Assert.True(ally.vocalFx.IsPlaying);
        game.RunUntil(() => Faces(ally, Vector3.Zero), limit: 1);
        game.WalkTo(new(15, 0, 0));
        game.Run(3);
        Assert.True(ally.IsNear(15, 0, within: 2.6f));

        game.WalkTo(ally.Place, within: 1.4f);
        game.Run(0.5);
        Use(game, ChestOf(ally));
        var post = ally.Place;
        game.WalkTo(new(15, 0, 10));
        game.Run(2);
        Assert.True(ally.IsNear(post.X, post.Z, within: 0.1f));

        // Only one who is following takes a move order.
        Use(game, new(25, 0, 10));
        game.Run(2);
        Assert.True(ally.IsNear(post.X, post.Z, within: 0.1f));

        game.WalkTo(post, within: 1.4f);
        game.Run(0.5);
        Use(game, ChestOf(ally));
        game.Run(1);
        Use(game, new(26, 0, 0));
        // State 2 is her run and 1 her walk, as the two triggers in the next test show.
        game.RunUntil(() => ally.Shown("AnimState") == 2, limit: 1);
        game.Run(6);
        Assert.True(ally.IsNear(26, 0, within: 2.3f));
    }

    [Fact]
    public void The_ally_leads_along_move_triggers_and_waits_facing_the_player()
    {
        using var game = WithPlayer(
            Cast("ally", "Ally", 1, 3),
            Trigger("First", 2, goal: 14, "isStartingTrigger: true, nextMoveTrigger: Second"),
            Trigger("Second", 9, goal: 26, "runToGoal: true"));
        var ally = game.Mind("Ally");
        game.Run(2);
        // The second trigger is off until the first has been used, and an ally led by triggers
        // takes no commands.
        Assert.False(game["Second"].Active || ally.TakesCommands);
        Assert.True(ally.IsNear(1, 3));

        game.WalkTo(new(0, 0, 2));
        game.Run(1);
        Assert.Equal(1, ally.Shown("AnimState"));
        game.Run(9);
        Assert.True(ally.IsNear(0, 14, within: 2.3f) && Faces(ally, game.Player.Walker.Feet));
        Assert.False(game["First"].Active);

        game.WalkTo(new(0, 0, 9));
        game.Run(0.5);
        Assert.Equal(2, ally.Shown("AnimState"));
        game.Run(6);
        Assert.True(ally.IsNear(0, 26, within: 2.3f) && Faces(ally, game.Player.Walker.Feet));

        // The goal is a child of the trigger, so its place is relative: for a trigger at 2 and a
        // goal at 14 it is written as 12.
        static string Trigger(string name, float z, float goal, string settings) => $$"""
            - name: {{name}}
              layer: 2
              position: [0, 0, {{z}}]
              children: [{ name: Goal, position: [0, 0, {{goal - z}}] }]
              components:
                BoxCollider: { size: [4, 4, 1], isTrigger: true }
                MoveTrigger: { npcToMove: Ally, movePosition: Goal, {{settings}} }

            """;
    }

    [Fact]
    public void The_ally_forgives_a_stray_shot_and_turns_on_a_player_who_keeps_shooting()
    {
        using var game = Armed(Cast("ally", "Ally", 0, 4));
        var ally = game.Mind("Ally");

        ShootHer();
        game.Run(4);
        Assert.True(ally.Health < ally.CharacterDamageComponent!.initialHitPoints);
        Assert.Equal(100, game.PlayerHealth);

        while (!ally.playerAttacked && game.Clock.Now < 40) ShootHer();
        // The loop above may also end by the clock, so it is the harm done here that proves she
        // has turned.
        game.RunUntilHurt();

        void ShootHer()
        {
            game.AimAt(ChestOf(ally));
            game.Tap("Fire");
            game.Run(0.4);
        }
    }

    [Fact]
    public void Pestering_toggles_her_only_now_and_then_and_earns_a_joke()
    {
        using var game = WithPlayer(
            Npc("Sal", 0, 2, "factionNum: 1, followOnUse: true, jokeActivate: 3, jokeFx: voice/ally-joke-1"));
        var sal = game.Mind("Sal");
        game.Run(1);

        List<(bool Follows, bool Speaks)> answers = [];
        // The calls fall at 0, 0.3, 0.9, 1.2, 1.5, 1.8 and 2.1 seconds. Those at 0, 0.9, 1.5 and
        // 2.1 switch her, while those that come 0.3 after a switch are ignored. The joke is heard
        // at the seventh call, index 6.
        foreach (var pause in (double[])[0.3, 0.6, 0.3, 0.3, 0.3, 0.3, 0.3])
        {
            sal.CommandNPC();
            answers.Add((sal.followPlayer, sal.vocalFx.IsPlaying));
            game.Run(pause);
        }

        Assert.Equal([true, true, false, false, true, true, false], answers.Select(answer => answer.Follows));
        Assert.Equal(6, answers.FindIndex(answer => answer.Speaks));
    }
}
