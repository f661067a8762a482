using System.Diagnostics;

namespace Lampblack.Benchmarks;

/// <summary>Whole scenes against the game's budget, in one run so that the ratios mean something.</summary>
static class Budget
{
    const int FramesInAMinute = 3600;

    // The machine's speed drifts over seconds, so scenes that are compared are timed in short turns.
    const int FramesInATurn = 60;

    public static void Report(TextWriter output)
    {
        var content = ContentLibrary.NearProgram();
        output.WriteLine($"{"",-18}{"load ms",9}{"mean ms",9}{"p99 ms",9}{"bytes",9}{"full GCs",10}");

        foreach (var scene in content.Load<GameSettings>(GameSettings.Name).Scenes)
        {
            using var level = Scene.Open(content, scene, scene);
            level.Warm();
            level.Report(output, Time([level])[0]);
        }

        var bare = new BareStep();
        using var bareStep = new Scene("Bare Jitter2 step", 0, bare.Step, bare);
        using var hundred = Scene.Open(content, "Horde100", Horde("Horde100"));
        using var fourHundred = Scene.Open(content, "Horde400", Horde("Horde400"));
        Scene[] compared = [bareStep, hundred, fourHundred];
        foreach (var scene in compared) scene.Warm();
        var times = Time(compared);
        var (yardstick, hundredMean, fourHundredMean) =
            (bareStep.Report(output, times[0]), hundred.Report(output, times[1]), fourHundred.Report(output, times[2]));
        output.WriteLine($"Horde100 is {hundredMean / yardstick:0.00} bare steps (at most 2.5).");
        output.WriteLine($"Horde400 is {fourHundredMean / hundredMean:0.00} times Horde100 (at most 5).");

        string Horde(string name) => Path.Combine(content.Folder, "..", "benchmarks", "scenes", name + ".yaml");
    }

    /// <summary>A minute of frames of each scene, taken in turns, with the bytes that each allocated.</summary>
    static Timing[] Time(Scene[] scenes)
    {
        GC.Collect();
        var timings = scenes.Select(_ => new Timing(new double[FramesInAMinute])).ToArray();
        for (var turn = 0; turn < FramesInAMinute; turn += FramesInATurn)
            for (var s = 0; s < scenes.Length; s++)
            {
                // The first frame of a turn finds the caches full of the other scene, so it goes untimed.
                scenes[s].Frame();
                var (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2));
                for (var i = turn; i < turn + FramesInATurn; i++)
                {
                    var began = Stopwatch.GetTimestamp();
                    scenes[s].Frame();
                    timings[s].Milliseconds[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                }
                timings[s].Bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                timings[s].FullCollections += GC.CollectionCount(2) - collections;
            }

        return timings;
    }

    sealed class Timing(double[] milliseconds)
    {
        public double[] Milliseconds { get; } = milliseconds;
        public long Bytes { get; set; }
        public int FullCollections { get; set; }
    }

    sealed class Scene(string name, double load, Action frame, IDisposable owner, World? world = null) : IDisposable
    {
        public Action Frame { get; } = frame;

        public static Scene Open(ContentLibrary content, string name, string file)
        {
            var world = new World(new(content, GameComponents.Catalogue) { Seed = 1 });
            try
            {
                // As a player who comes from the menu has answered it: else each level stands still under the
                // consent form, and only that is timed.
                world.Store.Set(CardPlatform.ConsentKey, 0);
                // The first frame belongs to the load: components start in it, and the navigation mesh is made.
                var began = Stopwatch.GetTimestamp();
                world.Scenes.Open(file);
                world.RunFrame(1.0 / 60);
                world.Navigation.FindNearest(Vector3.Zero, 1);
                var load = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                return new(name, load, () => world.RunFrame(1.0 / 60), world, world);
            }
            catch
            {
                world.Dispose();
                throw;
            }
        }

        public void Warm()
        {
            for (var i = 0; i < FramesInAMinute / 2; i++) Frame();
        }

        public double Report(TextWriter output, Timing timing)
        {
            if (world?.Failure is { } failure) throw failure;

            var times = timing.Milliseconds;
            var bytes = timing.Bytes / times.Length;
            var (mean, p99) = (times.Average(), times.Order().ElementAt(times.Length * 99 / 100));
            output.WriteLine($"{name,-18}{load,9:0}{mean,9:0.00}{p99,9:0.00}{bytes,9}{timing.FullCollections,10}");
            return mean;
        }

        public void Dispose() => owner.Dispose();
    }
}
