namespace Lampblack.Game.Scripting;

/// <summary>What skipping does: one of four event lists.</summary>
public sealed class SkipEvents : Component
{
    public EventList Skip0 = new(), Skip1 = new(), Skip2 = new(), Skip3 = new();

    /// <summary>Which list is next; any other number raises none.</summary>
    public int Skip;

    /// <summary>A list that chooses a later one has that one raised in the same call.</summary>
    public void Enable()
    {
        if (Skip == 0) Skip0.Invoke();
        if (Skip == 1) Skip1.Invoke();
        if (Skip == 2) Skip2.Invoke();
        if (Skip == 3) Skip3.Invoke();
    }

    public void ChangeSkipValue(int NewSkipValue) => Skip = NewSkipValue;
}
