/*
 * Checks the components that a scene uses to act on listed characters or to report on them:
 * stopping, changing sides, damage, defeat, low health, zones and swimming. A scene names its
 * characters in the component's settings, and the test then calls the component or counts the
 * events it raises. The counters are hooked up before the frames that matter are run, so exact
 * frame counts are part of what is checked.
 */
using static Lampblack.Tests.Figures;

namespace Lampblack.Tests;

public sealed class NpcWiringTests
{
    /// <summary>
    /// Puts A, B and C side by side at x = 0, 2 and 4 on one route, and adds a nameless object that
    /// carries the given components.
    /// </summary>
    static TestWorld Three(string wiring) => Yard.WithoutPlayer(
        Yard.Route("Route", (0, 30), (0, -30)),
        string.Concat("ABC".Select((name, i) => Yard.Npc($"{name}", 2 * i, 0, "waypointGroup: Route"))),
        $"- components: {{ {wiring} }}");

    [Theory]
    [InlineData("", 1.5f)]
    [InlineData("RestoreSpeedManual: true", 2)]
    public void A_list_stops_and_resumes_together_without_its_destroyed_members(string settings, float pace)
    {
        using var game = Three($"AICallsChange: {{ AIList: [A, B, C], {settings} }}");
        game["B"].Destroy();
        game.Run(1);

        // The same call toggles: the first one stops the agents and the second sets them going
        // again. B is gone by then, so its empty place in the list must not stop A and C from
        // being handled.
        foreach (var expected in new[] { 0, pace })
        {
            game.Get<AICallsChange>().StopResumeAI();
            game.Run(1);
            Assert.All(
                game.World.FindAll<NavigationAgent>(), agent => Assert.Equal(expected, agent.Velocity.Length(), 0.2));
        }
    }

    /// <summary>
    /// The dummy starts on side 2. The first call moves it to side 1 and the second to side 3, so
    /// the way back does not restore the side it began with.
    /// </summary>
    [Fact]
    public void A_list_changes_sides_back_and_forth()
    {
        using var game = Three("AICallsChange: { AIList: [A] }");

        game.Get<AICallsChange>().StopAIAttack();
        Assert.Equal((1, true), (game.Mind("A").factionNum, game.Mind("A").ignoreFriendlyFire));
        game.Get<AICallsChange>().StopAIAttack();
        Assert.Equal((3, false), (game.Mind("A").factionNum, game.Mind("A").ignoreFriendlyFire));
    }

    [Fact]
    public void The_defeat_is_raised_once_a_frame_after_the_last_death_and_low_health_in_every_frame()
    {
        using var game = Three(
            "AIApplyDamage: { CharacterDamageList: [A, B, C], HitPoints: 50 }, "
            + "AiEnemyList: { CharacterDamageComponents: [A, B, C] }, "
            + "HitPointsEvent: { CharacterDamageComponent: A, HitPoints: 50 }");
        var (defeats, lows) = (0, 0);
        game.Get<AiEnemyList>().OnDie.Raised += () => defeats++;
        game.Get<HitPointsEvent>().HitPointsInvoke.Raised += () => lows++;
        game["C"].Destroy();
        game.RunFrames(5);

        // Each call takes 50 off, so the first leaves 50 of 100, enough for the low-health event,
        // and the second kills.
        game.Get<AIApplyDamage>().ChangeHitpoints();
        game.RunFrames(5);
        game.Get<AIApplyDamage>().ChangeHitpoints();
        game.RunFrames();
        // Five frames at 50 and one after the deaths make 6 low-health events. The defeat is still
        // 0 in that first frame.
        Assert.Equal((0, 6), (defeats, lows));

        game.RunFrames(5);
        // Low health goes on after A has died, 6 + 5 = 11, while the defeat stays at 1. The
        // destroyed C does not hold it back.
        Assert.Equal((1, 11), (defeats, lows));
    }

    /// <summary>
    /// A killed crawler still counts as low in each of the five frames, although a body has taken
    /// its place. One destroyed outright raises nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void Low_health_is_raised_for_one_whom_a_dead_body_replaced_but_not_for_one_taken_away(bool dies, int times)
    {
        using var game = Yard.WithoutPlayer(
            Cast("crawler", 0, 0), "- components: { HitPointsEvent: { CharacterDamageComponent: crawler } }");
        var lows = 0;
        game.Get<HitPointsEvent>().HitPointsInvoke.Raised += () => lows++;
        game.Run(0.5);

        if (dies) game.Mind("crawler").Kill();
        else game["crawler"].Destroy();
        game.RunFrames(5);

        Assert.Equal(times, lows);
    }

    /// <summary>
    /// Other walks through the same zone and the player stands at the middle of the floor, but only
    /// ally is named in AIComponent. Collecting the events in one string checks their order and
    /// number together.
    /// </summary>
    [Fact]
    public void A_zone_notices_its_own_character_once_each_way()
    {
        using var game = Yard.WithPlayer(
            Yard.Route("Route", (0, -9)),
            Cast("ally", 0, 6, "AI: { waypointGroup: Route }"),
            Cast("ally", 1, 8, "AI: { waypointGroup: Route }", name: "Other"),
            "- { layer: 2, components: { BoxCollider: { size: [9, 4, 2], isTrigger: true }, "
            + "AITriggerEvents: { AIComponent: ally } } }");
        var heard = "";
        game.Get<AITriggerEvents>().OnZone1Enter.Raised += () => heard += "in ";
        game.Get<AITriggerEvents>().OnZone2Exit.Raised += () => heard += "out";

        game.Run(12);

        Assert.Equal("in out", heard);
    }

    [Fact]
    public void A_character_told_to_swim_takes_its_water_ways()
    {
        using var game = Yard.WithPlayer(
            Cast("guard", 0, 12),
                "- components: { AISwim: { AIList: [guard] }, TargetVisible: { AIComponent: guard } }");
        var (guard, sightings) = (game.Mind("guard"), 0);
        game.Get<TargetVisible>().OnTargetVisible.Raised += () => sightings++;
        game.Run(0.5);

        game.Get<AISwim>().ActivateSwim();

        // No frame runs between the call and these checks, so the new controller, speeds and range
        // must be in place at once.
        Assert.Same(guard.AnimatorComponentSwim, guard.AnimatorComponent!.Controller);
        Assert.Equal((2, 1, 3, 0), (guard.runSpeed, guard.walkSpeed, guard.shootRange, sightings));
        // The event repeats while the target is in view, so it has to be counted more than once.
        game.RunUntil(() => sightings > 10);
    }
}
