/*
 * Measures building a navigation mesh, finding paths across it, and a frame of 400 agents on the
 * move. LayOut makes the level and a list of journeys from its left edge to its right; Populate
 * adds the agents for the frame benchmark. Both draw from one seeded random sequence, so a change
 * in the order of draws changes the level.
 */
using BenchmarkDotNet.Attributes;

namespace Lampblack.Benchmarks;

/// <summary>Navigation in a level 100 m square, of 500 colliders: walls and crates, a quarter of them askew.</summary>
[MemoryDiagnoser]
public class Wayfinding
{
    const int Journeys = 50;
    const float Edge = 49;

    readonly Random random = new(1);
    readonly NavigationPath path = new();
    readonly List<(Vector3 From, Vector3 To)> journeys = [];
    readonly List<NavigationAgent> agents = [];
    World world = null!;

    [GlobalSetup]
    public void LayOut()
    {
        world = new(new(ContentLibrary.NearProgram(), GameComponents.Catalogue));
        AddBlock(new(0, -0.5f, 0), new(100, 1, 100), yaw: 0);
        // Starts at 1 because the ground just added is the first of the 500 colliders.
        for (var i = 1; i < 500; i++)
        {
            Vector3 size = i % 2 == 0 ? new(Any(2, 7), 3, 0.3f) : new(Any(0.6f, 2.5f), Any(1, 2), Any(0.6f, 2.5f));
            var yaw = Any(0, 1) < 0.25f ? Any(0, 180) : 90 * random.Next(2);
            // Half its height puts a block on the ground, and 46 plus half the longest wall, 3.5,
            // stays within the ground's edge at 50.
            AddBlock(new(Any(-46, 46), size.Y / 2, Any(-46, 46)), size, yaw);
        }
        for (var i = 0; i < Journeys; i++)
            journeys.Add((new(-Edge, 0, Any(-Edge, Edge)), new(Edge, 0, Any(-Edge, Edge))));
    }

    /// <summary>
    /// BenchmarkDotNet runs a targeted setup in place of the general one, so this must call LayOut
    /// itself.
    /// </summary>
    [GlobalSetup(Target = nameof(FrameOf400Agents))]
    public void Populate()
    {
        LayOut();
        while (agents.Count < 400)
        {
            var walker = world.Create("Walker");
            walker.Transform.Position = AnyPlace();
            agents.Add(walker.Add<NavigationAgent>(agent => agent.Acceleration = 60));
        }
    }

    [Benchmark]
    public Vector3? MakeMesh()
    {
        // Without the reset, later calls would find the mesh already made and time only the
        // lookup.
        world.Navigation.Reset();
        return world.Navigation.FindNearest(Vector3.Zero, 5);
    }

    [Benchmark(OperationsPerInvoke = Journeys)]
    public void PathAcross()
    {
        foreach (var (from, to) in journeys) world.Navigation.FindPath(from, to, path);
    }

    [Benchmark]
    public void FrameOf400Agents()
    {
        // Agents that have arrived are sent on, which keeps the crowd walking from frame to frame.
        foreach (var agent in agents)
            if (!agent.HasPath) agent.SetDestination(AnyPlace());
        world.RunFrame(1.0 / 60);
    }

    float Any(float least, float most) => float.Lerp(least, most, random.NextSingle());

    Vector3 AnyPlace() => new(Any(-Edge, Edge), 0, Any(-Edge, Edge));

    void AddBlock(Vector3 centre, Vector3 size, float yaw)
    {
        var block = world.Create("Block");
        block.Transform.SetPose(centre, Rotations.FromEuler(0, yaw, 0));
        block.Add<BoxCollider>(box => box.Size = size);
    }
}
