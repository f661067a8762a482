/*
 * Measures one 1/60 s frame of a world holding many copies of a walker template, each switching
 * between a walk and a run. Populate builds the world and keeps the animators in a list, and Frame
 * then sets a parameter on each before running the world.
 */
using BenchmarkDotNet.Attributes;

namespace Lampblack.Benchmarks;

/// <summary>A frame of figures that walk and run on the spot, a third of them fading from one to the other.</summary>
[MemoryDiagnoser]
public class AnimatedCrowd
{
    World world = null!;
    List<Animator> animators = [];

    [Params(100, 400)]
    public int Figures { get; set; }

    [GlobalSetup]
    public void Populate()
    {
        var content = ContentLibrary.NearProgram().With(
            ("templates/walker.yaml", "{ model: figures/worker, components: { Animator: { controller: walker } } }"),
            ("animators/walker.yaml", """
                model: figures/worker
                parameters: { Running: false }
                states:
                  Walk: { loop: true, when: not Running }
                  Run: { loop: true, when: Running }
                """));
        world = new(new(content, GameComponents.Catalogue));
        var walker = world.LoadTemplate("walker");
        animators = [.. Enumerable.Range(0, Figures).Select(_ => walker.Copy().Require<Animator>())];
    }

    [Benchmark]
    public void Frame()
    {
        // Each figure flips every 27 frames, offset by its index, so of 54 successive figures
        // exactly two flip in any frame.
        for (var i = 0; i < animators.Count; i++) animators[i].Set("Running", (world.Clock.Frame + i) % 54 < 27);
        world.RunFrame(1.0 / 60);
    }
}
