/*
 * Measures ray casts, sphere casts and whole frames in one physics scene of walls, loose boxes and
 * walking figures. Build fills the scene and draws 1024 shots in advance, so a cast pays for no
 * random numbers. The two casts share those shots and the counter that walks through them, while
 * Frame moves the figures and runs the world.
 */
using BenchmarkDotNet.Attributes;

namespace Lampblack.Benchmarks;

/// <summary>Casts and frames among 500 walls on 100 m by 100 m, with walking figures of 11 colliders each.</summary>
[MemoryDiagnoser]
public class Collisions
{
    const int Bones = 11;

    readonly List<Transform> figures = [];
    readonly (Vector3 Origin, Vector3 Direction)[] shots = new (Vector3, Vector3)[1024];
    World world = null!;
    int shot;

    [Params(100, 400)]
    public int Figures { get; set; }

    [GlobalSetup]
    public void Build()
    {
        world = new(new(ContentLibrary.NearProgram(), GameComponents.Catalogue));
        // Everything is drawn from this one sequence, so the order of the loops below matters.
        // Walls and boxes match for both figure counts, but the shots are drawn after the figures
        // and therefore differ.
        var random = new Random(1);
        Vector3 Spot(float height) => new(random.NextSingle() * 100 - 50, height, random.NextSingle() * 100 - 50);
        Quaternion Heading() => Rotations.FromEuler(new(0, random.NextSingle() * 360, 0));

        Place(new(0, -0.5f, 0), Quaternion.Identity).Add<BoxCollider>().Size = new(110, 1, 110);
        for (var i = 0; i < 500; i++) Place(Spot(1.5f), Heading()).Add<BoxCollider>().Size = new(3, 3, 0.3f);
        for (var i = 0; i < 30; i++) Place(Spot(0.5f), Heading()).Add<BoxCollider>().Owner.Add<Body>();
        for (var i = 0; i < Figures; i++) figures.Add(AddBones(Place(Spot(0), Heading())));
        for (var i = 0; i < shots.Length; i++) shots[i] = (Spot(1.2f), Heading() * Vector3.Forward);
        // These frames run before any measurement, so the figures have already walked and the
        // boxes have had time to settle.
        for (var i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Clear() => world.Dispose();

    [Benchmark]
    public bool Ray()
    {
        var (origin, direction) = shots[shot++ % shots.Length];
        return world.Physics.CastRay(origin, direction, 100, out _);
    }

    [Benchmark]
    public bool Sphere()
    {
        var (origin, direction) = shots[shot++ % shots.Length];
        return world.Physics.CastSphere(origin, 0.2f, direction, 100, out _);
    }

    /// <summary>One step long; every figure walks on in a circle at 3 m/s.</summary>
    [Benchmark]
    public void Frame()
    {
        foreach (var figure in figures)
        {
            figure.Position += figure.Forward * (3 * Clock.DefaultStep);
            // Turning a little after each move is what bends the walk into a circle.
            figure.Rotate(new(0, 1, 0));
        }
        world.RunFrame(Clock.DefaultStep);
    }

    SceneObject Place(Vector3 position, Quaternion rotation)
    {
        var placed = world.Create("Thing");
        placed.Transform.SetPose(position, rotation);
        return placed;
    }

    Transform AddBones(SceneObject figure)
    {
        for (var i = 0; i < Bones; i++)
        {
            var bone = world.Create("Bone", figure);
            // Bones stand three to a row, and the integer division picks the row: bone 10 is in
            // row 3, at x 0 and height 1.5.
            bone.Transform.LocalPosition = new((i % 3 - 1) * 0.2f, 0.3f + i / 3 * 0.4f, 0);
            bone.Add<CapsuleCollider>(capsule => (capsule.Radius, capsule.Height) = (0.08f, 0.4f));
            bone.Add<Body>(body => body.IsKinematic = true);
        }
        return figure.Transform;
    }
}
