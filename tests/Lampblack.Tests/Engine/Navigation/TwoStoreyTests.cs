/*
 * Sends one agent between two rooms and the floor above them, by stairs, through a door or up a
 * ladder. The scene text holds the ground, the agent, and the door and ladder, which are inactive
 * until a test switches them on; the constructor adds walls, upper floor and stairs before a path
 * is asked for. The expected distances follow from these measures, so moving a block changes them
 * too.
 */
namespace Lampblack.Tests;

/// <summary>Two rooms with a doorway between them, and stairs from the east one to a floor over both.</summary>
public sealed class TwoStoreyTests : IDisposable
{
    static readonly Vector3 WestRoom = new(-8, 0, -3), EastRoom = new(5, 0, 0), Upstairs = new(-8, 3, -3);

    /// <summary>
    /// The leaf hangs 0.7 m from the Door object, which is therefore its hinge. The ladder goes 3 m
    /// up and 1 m in over the upper floor, so its link is 4 m long.
    /// </summary>
    readonly TestWorld game = new("""
        - { name: Ground, position: [0, -0.5, 0], components: { BoxCollider: { Size: [20, 1, 10] } } }
        - name: Door
          position: [0, 0, -0.7]
          active: false
          components: { NavigationObstacle: }
          children:
            - { name: Leaf, position: [0, 1, 0.7], components: { BoxCollider: { Size: [0.06, 2, 1.4] } } }
        - name: Ladder
          position: [-8, 0, 3.4]
          active: false
          components:
            NavigationLink: { Area: ClimbHuman, Via: [[0, 3, 0]], End: [0, 3, -1] }
        - { name: Walker, position: [-8, 0, -3], components: { NavigationAgent: { Acceleration: 60 } } }
        """);

    public TwoStoreyTests()
    {
        game.Block(new(-0.125f, 0, -5), new(0.125f, 2.8f, -0.7f));
        game.Block(new(-0.125f, 0, 0.7f), new(0.125f, 2.8f, 5));
        game.Block(new(-0.125f, 2, -0.7f), new(0.125f, 2.8f, 0.7f));
        game.Block(new(-10, 2.8f, -5), new(10, 3, 3));
        game.Block(new(8, 0, 3), new(10, 3, 5));
        // Twelve steps, each 0.25 m high and 0.5 m deep, rise from x = 2 to the landing at x = 8
        // and height 3, in the strip beyond z = 3 that the upper floor leaves open.
        for (var step = 0; step < 12; step++)
            game.Block(new(2 + step * 0.5f, 0, 3), new(2.5f + step * 0.5f, 0.25f * (step + 1), 5));
    }

    NavigationAgent Agent => game.Get<NavigationAgent>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_way_upstairs_is_within_a_twentieth_of_the_shortest(int frameRate)
    {
        game.FrameRate = frameRate;
        // Points picked along the tightest way, through the doorway, up the stairs and back over
        // the upper floor, about 35.2 m in all.
        Vector3[] tight =
        [
            WestRoom, new(-0.2f, 0, -0.35f), new(0.45f, 0, 0.5f), new(2.2f, 0.25f, 3.2f), new(7.3f, 2.75f, 3.3f),
            new(7.3f, 3, 2.7f), Upstairs,
        ];
        var shortest = tight.Zip(tight.Skip(1), Vector3.Distance).Sum();
        Agent.SetDestination(Upstairs);
        Assert.InRange(Agent.RemainingDistance, 0.95 * shortest, 1.05 * shortest);

        Assert.InRange(game.Walk(Agent, Upstairs), 0.95 * shortest, 1.05 * shortest);

        Agent.IsAt(Upstairs);
        Assert.Equal(shortest / Agent.Speed, game.Clock.Now, 0.5);
        Assert.True(Vector3.Dot(Agent.Transform.Forward, (Upstairs - tight[^2]).Normalised) > 0.99f);
    }

    [Theory]
    [InlineData("swings")]
    [InlineData("slides")]
    [InlineData("breaks")]
    public void An_agent_waits_at_a_closed_door_and_goes_on_when_it_opens(string how)
    {
        var door = game["Door"];
        door.SetActive(true);
        game.Walk(Agent, EastRoom);
        game.Run(1);
        Agent.IsAt(new(-0.4f, 0, 0), within: 0.15f);
        Assert.True(game.Path(WestRoom, EastRoom, new(PathFilter.AllAreas, ThroughObstacles: true)).ReachesGoal);

        for (var frame = 1; frame <= 30; frame++)
        {
            if (how == "swings") door.Transform.Euler = new(0, 3 * frame, 0);
            else if (how == "slides") door.Transform.Position += Vector3.Up * 0.07f;
            else if (frame == 1) door.Destroy();
            game.RunFrames();
        }

        // No new destination is given: the agent has to remember EastRoom although its path ended
        // at the door.
        game.Run(3);
        Agent.IsAt(EastRoom);
    }

    [Fact]
    public void A_door_shut_in_an_agents_face_stops_it()
    {
        Agent.SetDestination(EastRoom);
        // At x = -0.2 the agent is nearer the leaf than it may stand, so it has to be moved back
        // as well as stopped.
        game.RunUntil(() => Agent.Transform.Position.X > -0.2f);

        game["Door"].SetActive(true);
        game.Run(2);

        Assert.InRange(Agent.Transform.Position.X, -0.5f, -0.3f);
        Assert.False(Agent.HasPath);
    }

    /// <summary>
    /// By the ladder it is 6.4 m to the foot, 4 m along the link and 5.4 m on from its end, 15.8 m
    /// in all. Without ClimbHuman the stairs are left, at about 35 m.
    /// </summary>
    [Theory]
    [InlineData(PathFilter.AllAreas, 15, 16.5f)]
    [InlineData(~(1 << (int)NavigationArea.ClimbHuman), 33, 37)]
    public void The_ladder_is_taken_only_when_the_mask_allows(int mask, float least, float most)
    {
        game["Ladder"].SetActive(true);
        Agent.AreaMask = mask;

        Assert.InRange(game.Walk(Agent, Upstairs), least, most);
        Assert.InRange(game.Walk(Agent, WestRoom), least, most);
        Agent.IsAt(WestRoom);
    }

    [Fact]
    public void An_agent_waits_at_a_link_until_it_may_cross_and_then_covers_its_whole_length_at_its_speed()
    {
        game["Ladder"].SetActive(true);
        Agent.CrossesLinks = false;
        Agent.SetDestination(Upstairs);
        game.RunUntil(() => Agent.IsOnLink);
        game.Run(1);
        Agent.SetDestination(Upstairs + Vector3.Right * 3);
        Agent.IsAt(new(-8, 0, 3.4f), within: 0.2f);
        Assert.Same(game.Get<NavigationLink>(), Agent.Link);

        (Agent.CrossesLinks, Agent.Speed) = (true, 2);
        // One second at 2 m/s covers half of the link's 4 m, so the other half takes the second
        // that is measured below.
        game.Run(1);
        Agent.IsAt(new(-8, 2, 3.4f), within: 0.2f);
        Assert.True(Agent is { IsOnMesh: true, HasPath: true });

        // Neither a change of mind, the loss of the ladder nor the switch turned off leaves it halfway.
        Agent.SetDestination(EastRoom);
        game["Ladder"].Destroy();
        Agent.CrossesLinks = false;
        Assert.Equal(1, game.RunUntil(() => !Agent.IsOnLink), 0.1);
        Agent.IsAt(new(-8, 3, 2.4f));
        game.RunUntil(() => !Agent.HasPath, limit: 20);
        Agent.IsAt(EastRoom);
    }

    [Fact]
    public void An_unreachable_goal_is_approached_as_nearly_as_can_be()
    {
        game.Block(new(-14, 2.8f, -5), new(-11, 3, 0));

        game.Walk(Agent, new(-12, 3, -2));
        // A gap of 1 m parts the goal's slab from the upper floor, whose edge is at x = -10.
        Agent.IsAt(new(-9.6f, 3, -2));

        game.Walk(Agent, new(3, 0, -400));
        Agent.IsAt(new(3, 0, -4.6f));
    }
}
