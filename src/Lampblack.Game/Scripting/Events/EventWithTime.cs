namespace Lampblack.Game.Scripting;

/// <summary>
/// Raises an event list some time after each call of <see cref="Enable"/>. Hiding the object cancels it.
/// </summary>
public class EventWithTime : Component
{
    public EventList OnTimeElapsed = new();

    /// <summary>In whole seconds.</summary>
    public int waitTime;

    /// <summary>Starts one more timer; those that are running go on.</summary>
    public void Enable() => StartRoutine(WaitForSec(), nameof(WaitForSec));

    protected virtual void Elapse() => OnTimeElapsed.Invoke();

    IEnumerator<Wait> WaitForSec()
    {
        yield return Wait.Seconds(waitTime);
        Elapse();
    }
}

/// <summary>A timer that starts again each time that it runs out, until its object is hidden.</summary>
public sealed class EventWithTimeDelay : EventWithTime
{
    protected override void Elapse()
    {
        base.Elapse();
        Enable();
    }
}
