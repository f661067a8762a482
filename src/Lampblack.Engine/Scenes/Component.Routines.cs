namespace Lampblack.Engine.Scenes;

// Work that goes on over several frames.
public abstract partial class Component
{
    List<Routine>? routines;

    /// <summary>
    /// Runs a routine up to its first wait. It goes on while the component is disabled, and ends when the object is
    /// hidden or destroyed; on a hidden object it does not begin. Give a <c>nameof</c> to be able to stop it by name.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, string? name = null)
    {
        if (!Owner.ActiveInScene || stage == Stage.Gone) return Routine.Ended;

        var routine = new Routine(this, steps, name);
        routines ??= [];
        routines.RemoveAll(static other => !other.IsRunning);
        routines.Add(routine);
        World.Scheduler.Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>
    /// Stops every routine that was started under that name. One that stops itself runs to its next wait.
    /// </summary>
    public void StopRoutine(string name)
    {
        if (routines is null) return;

        foreach (var routine in routines)
            if (routine.Name == name) routine.Stop();
    }

    public void StopRoutines()
    {
        if (routines is null) return;

        foreach (var routine in routines) routine.Stop();
        routines.Clear();
    }

    /// <summary>
    /// Calls a method after scaled seconds, even if the object is hidden by then, unless it is destroyed.
    /// </summary>
    protected void CallLater(Action method, float delay) => World.Scheduler.Add(this, method, delay, interval: null);

    /// <summary><see cref="CallLater"/>, and again at each interval, at most once a frame.</summary>
    protected void CallRepeating(Action method, float delay, float interval) =>
        World.Scheduler.Add(this, method, delay, interval);

    /// <summary>Cancels the delayed and repeating calls of the method of that name, or all of them.</summary>
    protected void CancelCalls(string? name = null) => World.Scheduler.Cancel(this, name);
}
