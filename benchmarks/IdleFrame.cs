using BenchmarkDotNet.Attributes;

namespace Lampblack.Benchmarks;

/// <summary>A frame must cost the same however many objects have nothing to do in it.</summary>
[MemoryDiagnoser]
public class IdleFrame
{
    World world = null!;

    [Params(0, 10_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Populate()
    {
        world = new(new(ContentLibrary.NearProgram(), GameComponents.Catalogue));
        for (var i = 0; i < Objects; i++) world.Create("Idle").Add<Idle>();
    }

    [Benchmark]
    public void Frame() => world.RunFrame(1.0 / 60);

    sealed class Idle : Component;
}
