using System.Diagnostics;

namespace Lampblack.Benchmarks;

/// <summary>Whole scenes against the game's budget, in one run so that the ratios mean something.</summary>
static class Budget
{
    const int FramesInAMinute = 3600;

    public static void Report(TextWriter output)
    {
        var content = ContentLibrary.NearProgram();
        output.WriteLine($"{"",-18}{"load ms",9}{"mean ms",9}{"p99 ms",9}{"bytes",9}{"full GCs",10}");

        foreach (var scene in content.Load<GameSettings>(GameSettings.Name).Scenes) Play(scene, scene);

        using var bare = new BareStep();
        var yardstick = Measure("Bare Jitter2 step", 0, bare.Step);
        var (hundred, fourHundred) = (PlayHorde("Horde100"), PlayHorde("Horde400"));
        output.WriteLine($"Horde100 is {hundred / yardstick:0.00} bare steps (at most 2.5).");
        output.WriteLine($"Horde400 is {fourHundred / hundred:0.00} times Horde100 (at most 5).");

        double PlayHorde(string name) =>
            Play(name, Path.Combine(content.Folder, "..", "benchmarks", "scenes", name + ".yaml"));

        double Play(string name, string scene)
        {
            using var world = new World(new(content, GameComponents.Catalogue) { Seed = 1 });

            // The first frame belongs to the load: components start in it, and the navigation mesh is made.
            var began = Stopwatch.GetTimestamp();
            world.Scenes.Open(scene);
            Frame();
            world.Navigation.FindNearest(Vector3.Zero, 1);
            var mean = Measure(name, Stopwatch.GetElapsedTime(began).TotalMilliseconds, Frame);
            return world.Failure is null ? mean : throw world.Failure;

            void Frame() => world.RunFrame(1.0 / 60);
        }

        double Measure(string name, double load, Action frame)
        {
            for (var i = 0; i < FramesInAMinute / 2; i++) frame();
            GC.Collect();

            var times = new double[FramesInAMinute];
            var (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2));
            for (var i = 0; i < times.Length; i++)
            {
                var began = Stopwatch.GetTimestamp();
                frame();
                times[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            }

            var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / times.Length;
            var full = GC.CollectionCount(2) - collections;
            var (mean, p99) = (times.Average(), times.Order().ElementAt(times.Length * 99 / 100));
            output.WriteLine($"{name,-18}{load,9:0}{mean,9:0.00}{p99,9:0.00}{bytes,9}{full,10}");
            return mean;
        }
    }
}
