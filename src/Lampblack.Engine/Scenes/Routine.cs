namespace Lampblack.Engine.Scenes;

/// <summary>What a routine yields: <c>yield return Wait.Seconds(2);</c></summary>
public readonly struct Wait
{
    public static Wait Frame => default;

    internal float Duration { get; private init; }
    internal Routine? Other { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>Scaled seconds; 0 or less is the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds > 0 ? seconds : 0 };

    /// <summary>Until the other routine has ended, which may be at once.</summary>
    public static Wait For(Routine other) => new() { Other = other };

    /// <summary>The condition is asked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}

/// <summary>A piece of a component's work that waits between its steps.</summary>
public sealed class Routine
{
    readonly Component owner;
    IEnumerator<Wait>? steps;
    Routine? waiter;
    Wait wait;
    long waitedInFrame;
    double dueAt;

    internal Routine(Component owner, IEnumerator<Wait>? steps, string? name) =>
        (this.owner, this.steps, Name) = (owner, steps, name);

    public bool IsRunning => steps is not null;

    internal static Routine Ended { get; } = new(null!, null, null);

    internal string? Name { get; }

    public void Stop() => steps = null;

    internal void ResumeIfDue(Clock clock)
    {
        if (!IsRunning || waitedInFrame == clock.Frame || !clock.HasReached(dueAt)) return;
        if (wait.Other is not { IsRunning: true }) Resume();
    }

    internal void Resume()
    {
        try
        {
            if (wait.Condition?.Invoke() == false) return;

            while (steps is { } running && running.MoveNext())
            {
                wait = running.Current;
                if (wait.Other is { IsRunning: false }) continue;

                wait.Other?.waiter = this;
                waitedInFrame = owner.World.Clock.Frame;
                dueAt = owner.World.Clock.Exact + wait.Duration;
                return;
            }
        }
        catch (Exception exception)
        {
            owner.World.Report(owner, exception);
        }

        Stop();

        // If this one was stopped earlier, its waiter has gone on to some other wait.
        if (waiter?.wait.Other == this) waiter.Resume();
    }
}
