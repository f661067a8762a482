namespace Lampblack.Tests;

/// <summary>Lays out blocks and agents for tests of navigation.</summary>
static class TestLevel
{
    /// <summary>A floor at height 0 that reaches 15 m each way from the origin.</summary>
    public static TestWorld Open() => new("""
        - { name: Floor, position: [0, -0.5, 0], components: { BoxCollider: { Size: [30, 1, 30] } } }
        """);

    /// <summary>The open floor, cut in two along X by a wall with a doorway at the origin.</summary>
    public static TestWorld Divided(float doorway = 1.2f)
    {
        var game = Open();
        game.Block(new(-15, 0, -0.15f), new(-doorway / 2, 3, 0.15f));
        game.Block(new(doorway / 2, 0, -0.15f), new(15, 3, 0.15f));
        return game;
    }

    public static SceneObject Block(this TestWorld game, Vector3 min, Vector3 max, Vector3 turn = default)
    {
        var block = game.World.Create("Block");
        block.Transform.SetPose((min + max) / 2, Rotations.FromEuler(turn));
        block.Add<BoxCollider>(box => box.Size = max - min);
        return block;
    }

    public static NavigationAgent Agent(this TestWorld game, Vector3 position, Action<NavigationAgent>? setUp = null)
    {
        var walker = game.World.Create("Walker");
        walker.Transform.Position = position;
        return walker.Add(setUp);
    }

    public static NavigationLink Link(this TestWorld game, Vector3 start, Vector3 end, NavigationArea area) =>
        game.World.Create("Link").Add<NavigationLink>(link => (link.Start, link.End, link.Area) = (start, end, area));

    public static NavigationPath Path(this TestWorld game, Vector3 from, Vector3 to, PathFilter? filter = null)
    {
        var path = new NavigationPath();
        Assert.True(game.World.Navigation.FindPath(from, to, path, filter), $"{from} is off the mesh.");
        return path;
    }

    /// <summary>Sends an agent off, runs until it has no further to go, and returns the distance covered.</summary>
    public static float Walk(this TestWorld game, NavigationAgent agent, Vector3 destination)
    {
        Assert.True(agent.SetDestination(destination));
        var (covered, last) = (0f, agent.Transform.Position);
        game.RunUntil(Arrived, limit: 40);
        return covered;

        bool Arrived()
        {
            covered += Vector3.Distance(last, last = agent.Transform.Position);
            return !agent.HasPath;
        }
    }

    public static void IsAt(this NavigationAgent agent, Vector3 place, float within = 0.1f) => Assert.True(
        Vector3.Distance(agent.Transform.Position, place) <= within, $"At {agent.Transform.Position}, not {place}.");
}
