namespace Lampblack.Engine.Scenes;

/// <summary>
/// The running components that have one callback, in order. No other component costs a frame anything.
/// </summary>
sealed class CallList(Callback callback)
{
    public static readonly Comparison<Component> ByRank = static (a, b) => a.Rank.CompareTo(b.Rank);

    readonly List<Component> members = [];
    readonly List<Component> joining = [];

    public bool HasNewcomers => joining.Count > 0;

    public void Offer(Component component)
    {
        if ((component.Class.Callbacks & ~component.Listed & callback) == 0 || !Belongs(component)) return;

        component.Listed |= callback;
        joining.Add(component);
    }

    public void CallAll()
    {
        MergeNewcomers();

        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (Belongs(component) && !AwaitsStart(component)) component.Call(callback);

            if (Belongs(component)) members[kept++] = component;
            else component.Listed &= ~callback;
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    bool Belongs(Component component) => component.IsRunning && !(callback == Callback.Start && component.HasStarted);

    bool AwaitsStart(Component component) => callback != Callback.Start && !component.HasStarted;

    void MergeNewcomers()
    {
        joining.Sort(ByRank);
        var old = members.Count - 1;
        members.AddRange(joining);
        for (int newcomer = joining.Count - 1, slot = members.Count - 1; newcomer >= 0; slot--)
            members[slot] = old >= 0 && members[old].Rank > joining[newcomer].Rank
                ? members[old--]
                : joining[newcomer--];
        joining.Clear();
    }
}
