namespace Lampblack.Engine.Scenes;

/// <summary>
/// Runs the routines and delayed calls that are due, each kind in the order in which they were started.
/// </summary>
sealed class Scheduler(World world)
{
    readonly List<Routine> routines = [];
    readonly List<DelayedCall> calls = [];

    public void Add(Routine routine) => routines.Add(routine);

    public void Add(Component owner, Action method, float delay, float? interval) =>
        calls.Add(new(owner, method, interval) { DueAt = world.Clock.Exact + delay });

    public void Cancel(Component owner, string? name)
    {
        foreach (var call in calls)
            call.Over |= call.Owner == owner && (name is null || call.Method.Method.Name == name);
    }

    public void RunDue()
    {
        // What is started from here on waits for the next frame.
        var (routineCount, callCount) = (routines.Count, calls.Count);
        for (var i = 0; i < routineCount; i++) routines[i].ResumeIfDue(world.Clock);
        for (var i = 0; i < callCount; i++) RunIfDue(calls[i]);

        routines.RemoveAll(static routine => !routine.IsRunning);
        calls.RemoveAll(static call => call.Over);
    }

    void RunIfDue(DelayedCall call)
    {
        call.Over |= call.Owner.IsDestroyed;
        if (call.Over || !world.Clock.HasReached(call.DueAt)) return;

        if (call.Interval is { } interval) call.DueAt += interval;
        else call.Over = true;
        world.Guard(call.Owner, call.Method);
    }

    sealed record DelayedCall(Component Owner, Action Method, float? Interval)
    {
        public double DueAt;
        public bool Over;
    }
}
