/*
 * Sends navigation agents through small levels and checks where they end up, how far they went and
 * what was logged. xUnit makes a new instance for each test, so game is a fresh floor and Dispose
 * closes it. A test lays out blocks, volumes or links, places an agent and sends it off with
 * SetDestination or Walk, while game.Path asks for a route without moving anything. Lines between
 * two Run or Walk calls act at one instant.
 */
namespace Lampblack.Tests;

public sealed class NavigationAgentTests : IDisposable
{
    /// <summary>
    /// A mask holds one bit for each area, so the area's number has to be shifted; ~Water then
    /// means all but water.
    /// </summary>
    const int Water = 1 << (int)NavigationArea.Water;

    static readonly Vector3 South = new(0, 0, -8), North = new(0, 0, 8);

    readonly TestWorld game = TestLevel.Open();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_agent_gathers_speed_and_keeps_its_path_while_stopped_or_paused()
    {
        var agent = game.Agent(South, agent => (agent.Speed, agent.Acceleration) = (4, 8));
        agent.SetDestination(North);
        game.Run(0.25);
        // Speed grows by 8 m/s each second: 8 · 0.25 gives 2, and half a second more would give 6
        // if Speed did not cap it at 4.
        Assert.Equal(2, agent.Velocity.Z, 0.05);
        game.Run(0.5);
        Assert.Equal(4, agent.Velocity.Z, 0.05);

        var paused = agent.Transform.Position;
        game.Clock.Scale = 0;
        game.Run(1);
        agent.IsAt(paused, within: 0);

        (game.Clock.Scale, agent.Stopped) = (1, true);
        game.Run(2);
        // Braking from 4 m/s at 8 m/s² takes 4² / (2 · 8) = 1 m, so the agent rests 1 m beyond the
        // place where it was stopped.
        agent.IsAt(paused + Vector3.Forward);
        Assert.Equal(North.Z - agent.Transform.Position.Z, agent.RemainingDistance, 0.01);

        agent.Stopped = false;
        game.RunUntil(() => !agent.HasPath);
        agent.IsAt(North, within: 0.03f);
    }

    [Fact]
    public void Asking_again_for_nearly_the_same_destination_costs_no_search()
    {
        var agent = game.Agent(South);
        for (var frame = 0; frame < 400; frame++)
        {
            // The goal jumps 0.1 m to and fro from frame to frame, and all 400 requests have to
            // share the first search.
            agent.SetDestination(North + Vector3.Right * (frame % 2 * 0.1f));
            game.RunFrames();
        }
        Assert.Equal(1, game.World.Navigation.Searches);

        game.Walk(agent, North + Vector3.Right);
        agent.IsAt(North + Vector3.Right);
    }

    [Fact]
    public void A_destination_that_shifts_a_little_while_far_off_is_still_arrived_at()
    {
        var agent = game.Agent(South);
        agent.SetDestination(North);

        // The goal moves by 1 m with 16 m still to go, so the shift is small beside the distance
        // but large beside the tolerance at the end.
        game.Walk(agent, North + Vector3.Right);

        agent.IsAt(North + Vector3.Right);
    }

    [Fact]
    public void A_destination_that_is_no_number_is_refused_and_logged()
    {
        var agent = game.Agent(South);
        agent.SetDestination(North);

        Assert.False(agent.SetDestination(new(0, float.NaN, 0)));

        Assert.Contains("Walker", Assert.Single(game.Log));
        game.RunUntil(() => !agent.HasPath);
        agent.IsAt(North);
    }

    [Fact]
    public void An_agent_off_the_mesh_says_so_and_stays_put_until_it_is_moved_on_to_it()
    {
        var agent = game.Agent(new(30, 0, 0));

        Assert.False(agent.IsOnMesh);
        Assert.False(agent.SetDestination(North));
        game.Run(1);
        agent.IsAt(new(30, 0, 0), within: 0);

        agent.Transform.Position = South + Vector3.Up;
        // The agent hangs 1 m above the floor. Walk may count that drop as well as the 16 m to
        // North, hence the wide tolerance.
        Assert.Equal(16, game.Walk(agent, North), 1.1);
        agent.IsAt(North);
    }

    [Fact]
    public void A_disabled_agent_lets_go_of_its_object_and_its_path()
    {
        var agent = game.Agent(South);
        agent.SetDestination(North);
        game.Run(1);

        agent.Enabled = false;
        var left = agent.Transform.Position;
        game.Run(1);
        agent.Enabled = true;
        game.Run(1);

        agent.IsAt(left, within: 0.001f);
        Assert.True(agent is { IsOnMesh: true, HasPath: false });
    }

    [Fact]
    public void A_walker_goes_round_water_and_a_swimmer_stays_in_it()
    {
        game.World.Create("Pond").Add<NavigationVolume>(pond => pond.Size = new(6, 1, 6));
        var walker = game.Agent(South, agent => agent.AreaMask = ~Water);
        var swimmer = game.Agent(new(0, 0.5f, 0), agent => (agent.AreaMask, agent.Hover) = (Water, 0.5f));

        // The pond covers 3 m each way, so the way round is √34 from (0, -8) to its corner at (3,
        // -3), 6 along its side and √34 again, about 17.7 m.
        Assert.Equal(6 + 2 * MathF.Sqrt(34), game.Walk(walker, North), 0.6);
        game.Walk(swimmer, new(10, 0, 0));

        swimmer.IsAt(new(3, 0.5f, 0));
    }

    [Fact]
    public void A_tank_is_entered_by_one_link_swum_at_its_surface_and_left_by_another()
    {
        game.World.Create("Tank").Add<NavigationVolume>(tank => (tank.Size, tank.TopIsFloor) = (new(8, 6, 8), true));
        game.Link(new(-6, 0, 0), new(-3, 3, 0), NavigationArea.Water).BothWays = false;
        game.Link(new(3, 3, 0), new(6, 0, 0), NavigationArea.WaterGetOut).BothWays = false;

        // Start and goal are chosen so that the nearer link points the wrong way; the path has to
        // go round to the other one.
        Assert.Equal([NavigationArea.Water], LinksOf(game.Path(new(7, 0, 0), new(2, 3, 0))));
        Assert.Equal([NavigationArea.WaterGetOut], LinksOf(game.Path(new(-2, 3, 0), new(-7, 0, 0))));
        Assert.Empty(LinksOf(game.Path(new(-2, 3, 0), new(7, 0, 0), new(Water))));

        static IEnumerable<NavigationArea> LinksOf(NavigationPath path) =>
            path.Corners.Select(corner => corner.Link).OfType<NavigationLink>().Select(link => link.Area);
    }

    [Fact]
    public void After_a_one_way_drop_the_ledge_is_out_of_reach()
    {
        game.Block(new(-2, 0, -2), new(2, 4, 2));
        game.Link(new(1.5f, 4, 0), new(3, 0, 0), NavigationArea.Jump).BothWays = false;
        var sky = new Vector3(0, 20, 0);

        // Nothing leads 20 m up, so a path ends at the nearest point within reach: the ledge at 4
        // m when it starts there, the floor when it cannot climb.
        Assert.Equal(4, game.Path(new(1, 4, 1), sky).Corners[^1].Position.Y, 0.01);
        Assert.Equal(0, game.Path(South, sky).Corners[^1].Position.Y, 0.01);
        Assert.False(game.Path(South, new(0, 4, 0)).ReachesGoal);
        Assert.True(game.Path(new(0, 4, 0), South).ReachesGoal);
    }

    [Fact]
    public void A_link_with_an_end_in_the_air_is_logged_and_not_taken()
    {
        game.Link(South, new(0, 9, 0), NavigationArea.Air);

        // The link starts where the path does, so the first corner would carry it if it were
        // taken.
        Assert.Null(game.Path(South, new(0, 9, 0)).Corners[0].Link);
        Assert.Contains("Link", Assert.Single(game.Log));
    }

    [Theory]
    [InlineData(115, 10)]
    [InlineData(2, 60)]
    [InlineData(74, 144)]
    public void In_a_jumble_of_tilted_slabs_an_agent_gets_to_the_end_of_every_path(int seed, int frameRate)
    {
        // The seed fixes the slabs and the goals, since Any draws them from this one sequence.
        // Adding or reordering a draw gives another level for the same seed.
        var random = new Random(seed);
        game.FrameRate = frameRate;
        for (var i = 0; i < 50; i++)
        {
            var corner = new Vector3(Any(-15, 12), Any(-0.5f, 1.5f), Any(-15, 12));
            var size = new Vector3(Any(0.3f, 3), Any(0.1f, 0.6f), Any(0.3f, 8));
            var slab = game.Block(corner, corner + size, turn: new(Any(-30, 30), Any(0, 360), 0));
            if (i % 10 == 0) slab.Add<NavigationObstacle>();
        }
        var agent = game.Agent(game.World.Navigation.FindNearest(Vector3.Zero, 20)!.Value, a => a.Speed = 6);

        for (var i = 0; i < 15; i++)
        {
            var goal = new Vector3(Any(-15, 15), Any(0, 3), Any(-15, 15));
            // Taken before the agent moves, so that both start from the same place. The last
            // corner is the expected end, whether or not the goal itself can be reached.
            var path = game.Path(agent.Transform.Position, goal);
            game.Walk(agent, goal);
            game.Run(0.2);
            agent.IsAt(path.Corners[^1].Position);
        }

        float Any(float least, float most) => float.Lerp(least, most, random.NextSingle());
    }

    [Fact]
    public void An_agent_sets_off_triggers_with_the_colliders_that_it_carries()
    {
        var plate = game.Block(new(-1, 0, -1), new(1, 2, 1));
        plate.Require<BoxCollider>().IsTrigger = true;
        var alarm = plate.Add<Alarm>();
        var agent = game.Agent(South);
        agent.Owner.Add<SphereCollider>(sphere => sphere.Centre = Vector3.Up);

        game.Walk(agent, North);

        Assert.Equal(1, alarm.Entries);
    }

    sealed class Alarm : Component, ITriggerListener
    {
        public int Entries;

        public void OnTriggerEntered(Collider other) => Entries++;
    }
}
