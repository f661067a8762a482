namespace Lampblack.Engine.Physics;

/// <summary>Finds what overlaps each trigger after a step, and tells the components of both sides.</summary>
sealed class TriggerWatch(PhysicsWorld physics)
{
    static readonly Action<ITriggerListener, Collider> Entered = (listener, other) => listener.OnTriggerEntered(other);
    static readonly Action<ITriggerListener, Collider> Stayed = (listener, other) => listener.OnTriggerStayed(other);
    static readonly Action<ITriggerListener, Collider> Left = (listener, other) => listener.OnTriggerLeft(other);

    readonly List<Collider> triggers = [];
    readonly List<Piece> around = [];

    /// <summary>For each pair that overlaps, the number of the last step in which it was seen to.</summary>
    readonly Dictionary<ColliderPair, long> overlapping = [];

    readonly List<ColliderPair> found = [];
    readonly List<ColliderPair> parted = [];

    public void Watch(Collider collider, bool watch)
    {
        if (!watch) triggers.Remove(collider);
        else if (!triggers.Contains(collider)) triggers.Add(collider);
    }

    public void Gather(long step)
    {
        foreach (var trigger in triggers)
            if (trigger.Pieces is [var piece]) GatherAround(piece, step);

        foreach (var (pair, seen) in overlapping)
            if (seen != step) parted.Add(pair);
    }

    public void Raise(long step)
    {
        foreach (var pair in parted)
        {
            overlapping.Remove(pair);
            Tell(pair, Left);
        }

        // An earlier event may have hidden one of the two. Such a pair has not entered, and so will not leave.
        foreach (var pair in found)
            if (pair.First.IsRunning && pair.Second.IsRunning)
                Tell(pair, overlapping.TryAdd(pair, step) ? Entered : Stayed);

        parted.Clear();
        found.Clear();
    }

    void GatherAround(Piece piece, long step)
    {
        var trigger = piece.Collider;
        var first = found.Count;
        physics.Tree.Find(piece.Bounds, around);
        foreach (var near in around)
        {
            if (!MayEnter(trigger, near.Collider)) continue;

            var pair = ColliderPair.Of(trigger, near.Collider);
            if ((near is Facet && found.IndexOf(pair, first) >= 0) || !piece.Overlaps(near)) continue;

            found.Add(pair);
            if (overlapping.ContainsKey(pair)) overlapping[pair] = step;
        }
    }

    bool MayEnter(Collider trigger, Collider other)
    {
        if (trigger.StandsStill && other.StandsStill) return false;

        var foundFromTheOtherSide = other.IsTrigger && other.Number < trigger.Number;
        var areOne = other.Owner == trigger.Owner || (other.Holder is not null && other.Holder == trigger.Holder);
        return !foundFromTheOtherSide && !areOne && physics.MayMeet(trigger, other);
    }

    static void Tell(ColliderPair pair, Action<ITriggerListener, Collider> call)
    {
        Listeners.Tell(pair.First.Owner, pair.Second, call);
        Listeners.Tell(pair.Second.Owner, pair.First, call);
    }
}
