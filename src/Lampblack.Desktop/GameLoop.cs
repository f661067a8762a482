using System.Diagnostics;

namespace Lampblack.Desktop;

/// <summary>Runs a world's frames in a host. This is the only place where the wall clock reaches the game.</summary>
sealed class GameLoop(World world, IHost host)
{
    public const double FixedFrame = 1.0 / 60;

    readonly Action present = host.Present;

    bool IsOver => host.IsClosed || world.WantsToQuit;

    /// <summary>Runs in real time until the player quits.</summary>
    public void Play()
    {
        for (var (last, elapsed) = (Stopwatch.GetTimestamp(), FixedFrame); !IsOver;)
        {
            RunFrame(elapsed);
            host.Pace();
            var now = Stopwatch.GetTimestamp();
            (last, elapsed) = (now, Stopwatch.GetElapsedTime(last, now).TotalSeconds);
        }
    }

    /// <summary>Runs frames of a fixed length as fast as they go, and sums up the second half of them.</summary>
    public string Measure(int frames)
    {
        List<(double Milliseconds, long Bytes)> costs = [];
        while (costs.Count < frames && !IsOver && world.Failure is null)
        {
            var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            RunFrame(FixedFrame);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            costs.Add((Stopwatch.GetElapsedTime(began).TotalMilliseconds, bytes));
        }

        var settled = costs.Skip(costs.Count / 2).DefaultIfEmpty().OrderBy(cost => cost.Milliseconds).ToList();
        var mean = settled.Average(cost => cost.Milliseconds);
        var p99 = settled[(int)Math.Ceiling(settled.Count * 0.99) - 1].Milliseconds;
        var (heap, state) = (settled.Average(cost => cost.Bytes), world.HashPoses());
        return FormattableString.Invariant(
            $"frames={costs.Count} mean_ms={mean:0.00} p99_ms={p99:0.00} bytes_per_frame={heap:0} state={state:x8}");
    }

    void RunFrame(double seconds)
    {
        host.ReadDevices();
        world.RunFrame(seconds, present);
    }
}
