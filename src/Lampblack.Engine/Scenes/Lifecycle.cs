namespace Lampblack.Engine.Scenes;

/// <summary>Takes components from creation to destruction, and calls them in order on the way.</summary>
sealed class Lifecycle(Clock clock)
{
    readonly CallList starts = new(Callback.Start);
    readonly List<(SceneElement Element, double DueAt)> doomed = [];

    // A component's callback may show or hide more objects, so changes nest and each needs its own list.
    readonly Stack<List<Component>> spareLists = [];
    long places;

    public CallList Steps { get; } = new(Callback.Step);
    public CallList Frames { get; } = new(Callback.Frame);
    public CallList LateFrames { get; } = new(Callback.LateFrame);

    public long NextPlace() => places++;

    /// <summary>Lends a list for the components whose objects are about to be shown or hidden.</summary>
    public List<Component> BeginChange() => spareLists.TryPop(out var list) ? list : [];

    public void EndChange(List<Component> changed)
    {
        changed.Sort(CallList.ByRank);
        foreach (var component in changed) component.Refresh();
        changed.Clear();
        spareLists.Push(changed);
    }

    public void Enlist(Component component)
    {
        starts.Offer(component);
        Steps.Offer(component);
        Frames.Offer(component);
        LateFrames.Offer(component);
    }

    /// <summary>Also starts whatever those starts bring into the scene.</summary>
    public void StartNewcomers()
    {
        while (starts.HasNewcomers) starts.CallAll();
    }

    public void Doom(SceneElement element, float delay) => doomed.Add((element, clock.Exact + (delay > 0 ? delay : 0)));

    public void DestroyDoomed()
    {
        var kept = 0;
        for (var i = 0; i < doomed.Count; i++)
        {
            var (element, dueAt) = doomed[i];
            if (element.IsDestroyed) continue;

            if (!clock.HasReached(dueAt)) doomed[kept++] = doomed[i];
            else if (element is Component component) component.RemoveNow();
            else ((SceneObject)element).DestroyNow();
        }

        doomed.RemoveRange(kept, doomed.Count - kept);
    }
}
