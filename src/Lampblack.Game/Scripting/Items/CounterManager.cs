using System.Globalization;

namespace Lampblack.Game.Scripting;

/// <summary>Counts, and raises an event list in every frame in which the count is at its target or above.</summary>
public sealed class CounterManager : Component
{
    public int Counter = 1, TargetCounter = 1;

    public EventList OnTargetReached = new();

    /// <summary>Shows the count, from its first change on.</summary>
    public Label? TextObject;

    /// <summary>Starts again from 0 after raising the list, which is so raised once.</summary>
    public bool CounterToZero;

    public void IncreaseCounter() => Count(1);

    public void DecreaseCounter() => Count(-1);

    protected override void OnFrame()
    {
        if (Counter < TargetCounter) return;

        OnTargetReached.Invoke();
        if (CounterToZero) Counter = 0;
    }

    void Count(int change)
    {
        Counter += change;
        var text = Counter.ToString(CultureInfo.InvariantCulture);
        Log.Info(text);
        TextObject.IfExists()?.Text = text;
    }
}
