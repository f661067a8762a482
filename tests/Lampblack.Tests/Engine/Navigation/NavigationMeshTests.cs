/*
 * Checks which ways the navigation mesh leaves open, by asking for paths or nearest points and
 * looking at whether they reach the goal, how long they are and where they lie. Each test opens
 * its own world and puts its blocks in before the first query, which is when the mesh is made. For
 * scattered blocks the paths are compared with a brute-force search, in which ShortestRoundCorners
 * and IsClear treat the level as rectangles in the plane.
 */
namespace Lampblack.Tests;

public sealed class NavigationMeshTests
{
    static readonly Vector3 South = new(0, 0, -5), North = new(0, 0, 5);

    [Theory]
    [InlineData(0, 0.4f, true)]
    [InlineData(0, 0.5f, false)]
    [InlineData(1.75f, 2.5f, true)]
    [InlineData(1.6f, 2.5f, false)]
    public void A_bar_across_the_way_is_stepped_over_if_low_and_walked_under_if_high(float bottom, float top, bool open)
    {
        using var game = TestLevel.Open();
        // The bar spans the whole floor, so the path has to cross it. A top at 0.4 can be stepped
        // over and 0.5 cannot; headroom of 1.75 is enough and 1.6 is not.
        game.Block(new(-15, bottom, 0), new(15, top, 0.3f));

        Assert.Equal(open, game.Path(South, North).ReachesGoal);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0.6f, false)]
    public void A_doorway_must_be_wider_than_a_walker(float width, bool open)
    {
        using var game = TestLevel.Divided(width);

        Assert.Equal(open, game.Path(South, North).ReachesGoal);
    }

    [Theory]
    [InlineData(40, 0, true)]
    [InlineData(40, 35, true)]
    [InlineData(52, 0, false)]
    [InlineData(52, 35, false)]
    public void A_ramp_is_climbed_unless_it_is_too_steep(float slope, float yaw, bool climbed)
    {
        using var game = TestLevel.Open();
        var ramp = game.Block(new(-2, -0.1f, -8), new(2, 0.1f, 8), turn: new(-slope, yaw, 0));
        var top = ramp.Transform.PointToWorld(new(0, 0.1f, 7));

        var end = game.Path(South, top).Corners[^1].Position;

        Assert.Equal(climbed, Vector3.Distance(end, top) < 0.2f);
    }

    [Fact]
    public void A_mesh_collider_is_a_shell_with_a_floor_and_walls()
    {
        using var game = new TestWorld("- name: Cellar");
        // The floor rises from 0 at x = -8 to 2 at x = 8, so its height is 1 + x / 8. The wall
        // stops at x = 4, which leaves that end as the way round.
        Vector3[] floor = [new(-8, 0, -8), new(-8, 0, 8), new(8, 2, 8), new(8, 2, -8)];
        Vector3[] wall = [new(-8, 0, 0), new(-8, 5, 0), new(4, 5, 0), new(4, 0, 0)];
        game["Cellar"].Add<MeshCollider>(collider => collider.Mesh = new Mesh
        {
            Positions = [.. floor, .. wall],
            Normals = new Vector3[8],
            Indices = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7],
        });

        var path = game.Path(South with { Y = 1 }, North with { Y = 1 });

        Assert.True(path.ReachesGoal);
        Assert.InRange(path.Corners.Max(corner => corner.Position.X), 4.3f, 4.6f);
        Assert.All(path.Corners, corner => Assert.Equal(1 + corner.Position.X / 8, corner.Position.Y, 0.05));
    }

    [Fact]
    public void The_nearest_point_is_outside_a_solid_block_and_within_the_distance_or_none()
    {
        using var game = TestLevel.Open();
        game.Block(new(-2, 0, -3), new(4, 5, 3));
        var navigation = game.World.Navigation;

        // The nearest face is at x = -2 and the mesh keeps 0.375 m off it. That point is 2.375 m
        // away, inside a limit of 3 and outside one of 2.
        Assert.Equal(-2.375, navigation.FindNearest(Vector3.Zero, 3)!.Value.X, 0.01);
        Assert.Null(navigation.FindNearest(Vector3.Zero, 2));
        Assert.Equal(new Vector3(0, 5, 0), navigation.FindNearest(new(0, 6, 0), 2)!.Value, Close);
        Assert.Null(navigation.FindNearest(new(float.NaN, 0, 0), 2));
    }

    [Fact]
    public void Triggers_bodies_and_the_agents_own_colliders_are_not_walls()
    {
        using var game = TestLevel.Open();
        game.Block(new(-1, 0, -3), new(1, 2, -2)).Require<BoxCollider>().IsTrigger = true;
        game.Block(new(-1, 0, -1), new(1, 2, 0)).Add<Body>();
        game.Block(new(-1, 0, 2), new(1, 2, 3)).SetParent(game.Agent(new(0, 0, 2.5f)).Owner);

        Assert.Equal(10, game.Path(South, North).Length, 0.01);
    }

    [Fact]
    public void The_mesh_is_made_when_first_wanted_and_afresh_for_the_next_scene()
    {
        using var game = TestLevel.Divided(doorway: 0);
        game.RunFrames(2);
        Assert.False(game.World.Navigation.HasMesh);
        Assert.False(game.Path(South, North).ReachesGoal);

        var survivor = game.Agent(South);
        survivor.Owner.SurviveLoads();
        game.Walk(survivor, North);
        game.World.Scenes.Load("Test");
        // These frames let the load happen and the survivor find a path again. Without them
        // HasPath could still be false from Walk, and the wait below would end at once.
        game.RunFrames(2);

        game.RunUntil(() => !survivor.HasPath);
        survivor.IsAt(North);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Paths_among_scattered_blocks_keep_clear_of_them_and_are_within_a_twentieth_of_the_shortest(int seed)
    {
        using var game = TestLevel.Open();
        var random = new Random(seed);
        var blocks = new List<(Vector2 Min, Vector2 Max)>();
        for (var i = 0; i < 40; i++)
        {
            // Blocks lie on a half-metre grid between -13 and 12.5, so the ends at x = ±14 are
            // free and a way round is left along the floor's rim.
            var min = new Vector2(random.Next(-26, 18), random.Next(-26, 18)) / 2;
            var max = min + (i % 2 == 0 ? new Vector2(random.Next(1, 5), 0.5f) : new Vector2(0.5f, random.Next(1, 5)));
            blocks.Add((min, max));
            game.Block(new(min.X, 0, min.Y), new(max.X, 3, max.Y));
        }

        for (var i = 0; i < 20; i++)
        {
            Vector2 from = new(-14, random.Next(-14, 15)), to = new(14, random.Next(-14, 15));
            var path = game.Path(new(from.X, 0, from.Y), new(to.X, 0, to.Y));

            Assert.True(path.ReachesGoal);
            Assert.InRange(path.Length, 28, 1.05 * ShortestRoundCorners(from, to, blocks));
            var corners = path.Corners.Select(corner => new Vector2(corner.Position.X, corner.Position.Z)).ToList();
            Assert.All(corners.Zip(corners.Skip(1)), leg => Assert.True(IsClear(leg.First, leg.Second, blocks, 0.2f)));
        }
    }

    static bool Close(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

    /// <summary>The shortest way by brute force, over every pair of corners that see each other.</summary>
    static float ShortestRoundCorners(Vector2 from, Vector2 to, List<(Vector2 Min, Vector2 Max)> blocks)
    {
        const float Clearance = 0.376f;
        var lengths = blocks
            .Select(block => (Min: block.Min - new Vector2(Clearance), Max: block.Max + new Vector2(Clearance)))
            .SelectMany(b => new[] { b.Min, b.Max, new(b.Min.X, b.Max.Y), new(b.Max.X, b.Min.Y) })
            .Append(to).Distinct().ToDictionary(corner => corner, _ => float.MaxValue);
        var (here, length) = (from, 0f);
        // Dijkstra's search: here is the corner settled last, at its final length. Removing it
        // keeps it from being settled twice, and the loop ends when the goal is the nearest one
        // left.
        while (here != to)
        {
            foreach (var (corner, known) in lengths)
            {
                var offered = length + Vector2.Distance(here, corner);
                // The clearance is a little smaller than the one the corners were grown by, or a
                // leg that only touches its own block's corner would count as blocked.
                if (offered < known && IsClear(here, corner, blocks, Clearance - 0.001f)) lengths[corner] = offered;
            }
            (here, length) = lengths.MinBy(pair => pair.Value);
            lengths.Remove(here);
        }
        return length;
    }

    /// <summary>
    /// Grows each block by the clearance and finds the fractions of the leg at which it enters and
    /// leaves the block's span on either axis. The leg misses if the later entry comes after the
    /// earlier exit. From (0, 0) to (10, 10), a grown block from (2, 6) to (4, 8) gives entries 0.2
    /// and 0.6 and exits 0.4 and 0.8; 0.6 &gt; 0.4, so the leg is clear.
    /// </summary>
    static bool IsClear(Vector2 from, Vector2 to, List<(Vector2 Min, Vector2 Max)> blocks, float clearance) =>
        blocks.TrueForAll(block =>
        {
            var low = (block.Min - new Vector2(clearance) - from) / (to - from);
            var high = (block.Max + new Vector2(clearance) - from) / (to - from);
            var (enter, leave) = (Vector2.Min(low, high), Vector2.Max(low, high));
            return MathF.Max(0, MathF.Max(enter.X, enter.Y)) > MathF.Min(1, MathF.Min(leave.X, leave.Y));
        });
}
