/*
 * Sends navigation agents through doorways, links and round obstacles in small test levels, and
 * checks that they arrive without standing inside each other. The tests mostly drive the game with
 * RunUntil, whose condition also does the checking: KeepApart fails by assertion and otherwise
 * returns true, so it can stand before the real condition.
 */
namespace Lampblack.Tests;

public sealed class CrowdTests
{
    [Theory]
    [InlineData(1.2f, 60, 60, false)]
    [InlineData(1.2f, 144, 8, false)]
    [InlineData(1, 30, 60, false)]
    [InlineData(1.2f, 60, 60, true)]
    [InlineData(1, 30, 8, true)]
    public void Thirty_agents_get_through_one_doorway_and_come_to_rest_without_standing_inside_each_other(
        float doorway, int frameRate, float acceleration, bool fromBothSides)
    {
        using var game = TestLevel.Divided(doorway);
        game.FrameRate = frameRate;
        var agents = Enumerable.Range(0, 30).Select(i =>
        {
            var side = fromBothSides && i % 2 == 0 ? 1 : -1;
            // Six columns one unit apart and, by whole division, five rows from 3 to 7 units off
            // the wall. The ToList below matters, since going through a lazy Select again would
            // create thirty more agents.
            var agent = game.Agent(new(i % 6 - 2.5f, 0, side * (3 + i / 6)), a => a.Acceleration = acceleration);
            agent.SetDestination(new(0, 0, -10 * side));
            return agent;
        }).ToList();

        // KeepApart stands on the left of && so that the spacing is checked even while some agents
        // are not yet through.
        game.RunUntil(() => KeepApart(agents) && agents.All(IsThrough), limit: 25);
        game.RunUntil(() => KeepApart(agents) && agents.All(agent => agent.Velocity.Length() < 0.01f), limit: 15);

        // The quotient is negative until the agent crosses Z 0, whichever side it came from. For a
        // goal at Z 10 it has to pass Z 1. Without a destination the comparison is false.
        static bool IsThrough(NavigationAgent agent) => agent.Transform.Position.Z / agent.Destination?.Z > 0.1f;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_goes_round_one_that_is_squarely_in_its_way(bool oncoming)
    {
        using var game = TestLevel.Open();
        var (walker, other) = (game.Agent(new(0, 0, -5)), game.Agent(Vector3.Zero));
        walker.SetDestination(new(0, 0, 5));
        if (oncoming) other.SetDestination(new(0, 0, -7));

        game.RunUntil(() => KeepApart([walker, other]) && !walker.HasPath && !other.HasPath, limit: 5);

        walker.IsAt(new(0, 0, 5));
        // The one that was only standing there may be pushed aside, but by no more than 0.3.
        other.IsAt(new(0, 0, oncoming ? -7 : 0), within: 0.3f);
    }

    [Fact]
    public void One_that_stands_in_a_doorway_is_nudged_out_of_it()
    {
        using var game = TestLevel.Divided();
        game.Agent(Vector3.Zero);
        var walker = game.Agent(new(0, 0, -3));

        game.Walk(walker, new(0, 0, 6));

        Assert.InRange(game.Clock.Now, 0, 6);
        walker.IsAt(new(0, 0, 6));
    }

    [Fact]
    public void Agents_born_on_one_spot_part_and_queue_for_a_link()
    {
        // With no doorway, the link is the only way across.
        using var game = TestLevel.Divided(doorway: 0);
        game.Link(new(0, 0, -1), new(0, 0, 1), NavigationArea.Jump);
        var agents = Enumerable.Range(0, 10).Select(_ => game.Agent(new(0, 0, -6))).ToList();
        // They all start on the same spot, so the distance can be checked only after they have had
        // a second to part.
        game.Run(1);
        KeepApart(agents);

        foreach (var agent in agents) agent.SetDestination(new(0, 0, 10));

        game.RunUntil(() => agents.All(agent => agent.Transform.Position.Z > 2), limit: 15);
    }

    [Fact]
    public void A_walking_crowd_and_a_swinging_door_allocate_nothing_once_warm()
    {
        using var game = TestLevel.Divided(doorway: 3);
        var door = game.Block(new(-0.5f, 0, -0.05f), new(0.5f, 2, 0.05f));
        door.Add<NavigationObstacle>();
        var agents = Enumerable.Range(0, 20).Select(i => game.Agent(new(i - 10, 0, -4))).ToArray();
        // The agents' goals repeat every 600 frames and the door makes five whole turns in that
        // time, so this is four full rounds of warming up and the measured 600 frames are one
        // more.
        Pace(2400);

        // Lists may still grow to a new high-water mark.
        Assert.InRange(Allocation.Of(() => Pace(600)), 0, 2048);

        void Pace(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                door.Transform.Euler = new(0, 3 * frame, 0);
                for (var i = 0; i < agents.Length; i++)
                    agents[i].SetDestination(new(i - 10, 0, frame % 600 < 300 ? 4 : -4));
                game.RunFrames();
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.5f)]
    public void Agents_sent_to_a_clearance_stop_short_of_it_and_keep_off_when_it_walks_into_them(float walkerSpeed)
    {
        using var game = TestLevel.Open();
        var body = game.World.Create("Body");
        body.Transform.Position = new(0, 0.6f, 0);
        var clearance = body.Add<AgentClearance>(c => (c.Radius, c.StandOff) = (0.45f, 0.4f));
        var agents = Enumerable.Range(0, 3).Select(i => game.Agent(new(2 * i - 2, 0, 5), a => a.Radius = 0.4f)).ToList();
        var nearest = float.MaxValue;

        game.RunUntil(() =>
        {
            foreach (var agent in agents) nearest = MathF.Min(nearest, FlatDistance(agent.Transform, body.Transform));
            // The goal is set again in each frame because the body may move, and it is put at Y 0
            // because the body itself is at 0.6.
            foreach (var agent in agents) agent.SetDestination(body.Transform.Position with { Y = 0 });
            // Speed over frame rate is the step for one frame: 1.5 at 60 frames a second is 0.025.
            body.Transform.Position += new Vector3(0, 0, walkerSpeed / (float)game.FrameRate);
            return game.Clock.Now > 6;
        }, limit: 7);

        // Agent radius 0.4, clearance 0.45 and stand-off 0.4, less 0.01 for rounding, make 1.24.
        // The check after it proves that the agents did come near and did not just stay away.
        Assert.InRange(nearest, 0.4f + clearance.Radius + clearance.StandOff - 0.01f, float.MaxValue);
        Assert.All(agents, agent => Assert.InRange(agent.Transform.DistanceTo(body.Transform), 0, 3));
    }

    [Fact]
    public void An_agent_whose_way_lies_through_a_clearance_goes_round_it_without_standing_off()
    {
        using var game = TestLevel.Open();
        var body = game.World.Create("Body");
        body.Add<AgentClearance>(c => c.StandOff = 1);
        var walker = game.Agent(new(0.1f, 0, -5));
        var nearest = float.MaxValue;
        walker.SetDestination(new(0, 0, 5));

        game.RunUntil(() =>
        {
            nearest = MathF.Min(nearest, FlatDistance(walker.Transform, body.Transform));
            return !walker.HasPath;
        }, limit: 6);

        walker.IsAt(new(0, 0, 5));
        // The upper bound shows that StandOff is not kept by a passer-by: adding 1 to even the
        // least distance allowed here would give 1.84.
        Assert.InRange(nearest, 0.84f, 1.5f);
    }

    /// <summary>
    /// Height is left out because the body may be placed above the floor that the agents walk on.
    /// </summary>
    static float FlatDistance(Transform a, Transform b) => (a.Position - b.Position).Flat.Length();

    /// <summary>
    /// Looks at each pair once and allows some squeezing: two agents of radius 0.4 may come as
    /// close as 0.64. It throws when a pair is too close and never returns false.
    /// </summary>
    static bool KeepApart(List<NavigationAgent> agents)
    {
        for (var i = 0; i < agents.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                var room = agents[i].Radius + agents[j].Radius;
                Assert.InRange(agents[i].Transform.DistanceTo(agents[j].Transform), 0.8f * room, float.MaxValue);
            }
        }
        return true;
    }
}
