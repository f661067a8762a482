/*
 * Runs small scenes built by Yard and checks how a patrolling character picks its next waypoint,
 * stops, resumes and changes route. A test builds a world, fetches the character's AI through
 * Mind, lets simulated time pass and compares place, speed or the order of waypoints. That order
 * comes from WaypointsHeadedFor, which watches curWayPoint while the world runs. The world keeps
 * its state between calls, so the steps inside a test depend on their order.
 */
using static Lampblack.Tests.Yard;

namespace Lampblack.Tests;

public class NpcRouteTests
{
    static readonly string East = Route("East", (3, 0), (6, 0), (9, 0)), West = Route("West", (-3, 0), (-6, 0));

    /// <summary>
    /// Runs the world until count names are noted, or the limit of 40 is reached. The list starts
    /// with the waypoint the character is heading for at the time of the call, so a second call
    /// repeats the last name of the first.
    /// </summary>
    static List<string> WaypointsHeadedFor(TestWorld game, AI npc, int count)
    {
        List<string> names = [];
        game.RunUntil(Note, limit: 40);
        return names;

        bool Note()
        {
            // A name is added only when it differs from the last one, so a waypoint that stays
            // current for many frames counts once, while a later return to it counts again.
            if (npc.curWayPoint?.Owner.Name is { } name && name != names.LastOrDefault()) names.Add(name);
            return names.Count == count;
        }
    }

    [Fact]
    public void A_route_is_walked_back_and_forth_from_its_first_waypoint()
    {
        using var game = WithoutPlayer(East, Npc("Ned", 0, 0, "waypointGroup: East, firstWaypoint: 2"));

        Assert.Equal(["East2", "East3", "East2", "East1", "East2"], WaypointsHeadedFor(game, game.Mind("Ned"), 5));
    }

    /// <summary>
    /// The count starts at the expected number and each completion takes one off, so it must end at
    /// 0. Waypoints are numbered from 1 and East has three, so 4 and 0 both lie outside the route
    /// and leave the character at its start.
    /// </summary>
    [Theory]
    [InlineData("patrolOnce: true", 9, 1)]
    [InlineData("standWatch: true", 0, 0)]
    [InlineData("firstWaypoint: 4", 0, 0)]
    [InlineData("firstWaypoint: 0", 0, 0)]
    public void A_character_ends_up_on_watch(string settings, float x, int completions)
    {
        using var game = WithoutPlayer(East, Npc("Ned", 0, 0, $"waypointGroup: East, {settings}"));
        var ned = game.Mind("Ned");
        ned.OnPatrolComplete.Raised += () => completions--;
        game.Run(12);

        Assert.True(ned.IsNear(x, 0));
        Assert.Equal((0, 0), (completions, ned.Shown("AnimState")));
    }

    [Fact]
    public void Reaching_a_waypoint_of_the_old_route_during_a_change_does_not_break_the_patrol()
    {
        using var game = WithoutPlayer(East, West, Npc("Ned", 0, 0, "waypointGroup: East, OtherWaypointGroup: West"));
        var ned = game.Mind("Ned");
        WaypointsHeadedFor(game, ned, 4);
        // Ned heads for East2 on his way back from East3. At 1.3 he is just outside the distance
        // of 1 at which the next waypoint is picked, so the change comes right before he reaches a
        // point of the old route.
        game.RunUntil(() => ned.IsNear(6, 0, within: 1.3f));

        ned.ChangeWayPoint();

        Assert.Equal(["East2", "West1", "West2", "West1"], WaypointsHeadedFor(game, ned, 4));
    }

    /// <summary>
    /// After 2 names Ned heads for East2 on the way out, after 4 on the way back (East1, East2,
    /// East3, East2). Both must finish that leg and then join West at West1, whatever the old
    /// direction was.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_route_set_without_a_route_check_is_joined_at_its_start_from_the_old_waypoint(int walked)
    {
        using var game = WithoutPlayer(East, West, Npc("Ned", 0, 0, "waypointGroup: East"));
        var ned = game.Mind("Ned");
        WaypointsHeadedFor(game, ned, walked);

        ned.waypointGroup = game.Get<WaypointGroup>("West");

        Assert.Equal(["East2", "West1", "West2", "West1"], WaypointsHeadedFor(game, ned, 4));
    }

    [Fact]
    public void Footsteps_and_the_models_twist_go_on_after_the_route_is_taken_away()
    {
        using var game = WithoutPlayer(East, """
            - name: Ned
              template: dummy
              children: [{ name: Model }]
              components:
                AI:
                  waypointGroup: East
                  walkSpeed: 0.7
                  objectWithAnims: Model
                  movingYaw: 40
                  footSteps: [steps/stone-1]
            """);
        var (ned, model) = (game.Mind("Ned"), game["Model"].Transform);
        game.RunUntil(() => ned.IsNear(8, 0));

        // Ned is near x = 6.9 here. At a speed of 0.7 he covers about 1.4 in the next two seconds,
        // so he is still walking back to x = 3 when the footsteps and the twist are checked.
        ned.RemoveWayPoint();
        game.Run(2);
        game.RunUntil(() => ned.Owner.Require<AudioSource>().IsPlaying, limit: 1.1);
        Assert.Equal(40, model.LocalEuler.Y, 0.1);

        game.Run(5);
        Assert.True(ned.IsNear(3, 0));
        Assert.Equal(Quaternion.Identity, model.LocalRotation);
    }

    [Fact]
    public void A_random_patrol_wanders_between_points_around_its_start()
    {
        using var game = WithoutPlayer(Npc("Ned", 20, 20, "RandomPatrol: true, radius: 6, numberOfChildren: 4"));
        var ned = game.Mind("Ned");
        game.Run(1.5);

        var points = ned.waypointGroup!.wayPoints;
        Assert.Equal(4, points.Count);
        // The radius is 6, and the extra 0.1 leaves room for rounding.
        Assert.All(points, point => Assert.InRange(Vector3.Distance(point.Position, new(20, 0, 20)), 0, 6.1));
        game.RunUntil(() => ned.curWayPoint == points[^1], limit: 30);
    }

    [Fact]
    public void A_scene_can_stop_a_patrol_and_send_it_on_at_another_pace()
    {
        // The first leg is 30 long and the five measured seconds cover far less, so no turn at a
        // waypoint disturbs the speeds.
        using var game = WithoutPlayer(Route("Long", (30, 0), (0, 0)), Npc("Ned", 0, 0, "waypointGroup: Long"));
        var ned = game.Mind("Ned");
        Assert.Equal((1.5f, 1), PaceAfter(() => { }));
        Assert.Equal((0, 0), PaceAfter(ned.StopAI));
        Assert.Equal((1.5f, 1), PaceAfter(ned.StopResumeAI));
        Assert.Equal((3.5f, 1), PaceAfter(() => ned.ResumeAISelect(5)));
        Assert.Equal((5, 2), PaceAfter(ned.WalkPatrol));

        (float Speed, float Animation) PaceAfter(Action change)
        {
            change();
            game.Run(1);
            return (MathF.Round(ned.agent.Velocity.Length(), 1), ned.Shown("AnimState"));
        }
    }
}
