namespace Lampblack.Engine.Scenes;

/// <summary>
/// Calls that a scene file wires up, made in order. Hidden targets are called and destroyed ones skipped.
/// </summary>
public sealed class EventList
{
    /// <summary>Lists that raise each other in a circle are cut off here, before the stack runs out.</summary>
    const int DeepestNesting = 32;

    readonly List<EventCall> calls = [];
    int depth;
    bool cutOff;

    /// <summary>For code that listens; raised after the wired calls, and not taken along by a copy.</summary>
    public event Action? Raised;

    /// <summary>The number of wired calls.</summary>
    public int Count => calls.Count;

    internal List<EventCall> Calls => calls;

    public void Invoke()
    {
        // It stays cut off until the outermost call returns: two ways round would double the work at each depth.
        cutOff = depth == DeepestNesting || (cutOff && depth > 0);
        if (cutOff) throw new InvalidOperationException("An event list raises itself without end.");

        depth++;
        foreach (var call in calls)
            if (call.Target.Exists()) call.Operation.Invoke(call.World, call.Target, call.Argument);
        depth--;
        Raised?.Invoke();
    }
}

readonly record struct EventCall(World World, SceneElement Target, Operation Operation, object? Argument);
