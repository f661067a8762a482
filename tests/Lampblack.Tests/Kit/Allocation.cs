namespace Lampblack.Tests;

public static class Allocation
{
    /// <summary>The managed bytes that an action allocates once it is warm: the least of three runs.</summary>
    public static long Of(Action action) => Enumerable.Range(0, 3).Min(_ =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
