namespace Lampblack.Engine.Content;

/// <summary>Something wrong in a file. The line is 0 where the file has no lines.</summary>
public sealed record Fault(string File, int Line, string Message)
{
    public override string ToString() =>
        File == "" ? Message : Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
}

/// <summary>Content failed to load. The message is the report for its designer, a fault to a line.</summary>
public sealed class ContentException(params IReadOnlyList<Fault> faults) : Exception(string.Join('\n', faults))
{
    public IReadOnlyList<Fault> Faults => faults;

    /// <summary>A fault whose place is wherever the name was written, which only the caller knows.</summary>
    internal static ContentException Unplaced(string message) => new(new Fault("", 0, message));
}

/// <summary>Gathers the faults of one load, so that all are reported together.</summary>
sealed class FaultList
{
    readonly List<Fault> faults = [];

    public int Count => faults.Count;

    public void Add(DataNode at, string message) => faults.Add(new(at.File, at.Line, message));

    /// <summary>Runs a step that reads another file or sets a value, and notes how it failed.</summary>
    public T? Try<T>(DataNode at, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (ContentException inner)
        {
            faults.AddRange(
                inner.Faults.Select(fault => fault.File == "" ? new(at.File, at.Line, fault.Message) : fault));
        }
        catch (Exception refusal) when (refusal is ArgumentException or FormatException)
        {
            Add(at, refusal.Message);
        }

        return default;
    }

    /// <inheritdoc cref="Try{T}"/>
    public void Try(DataNode at, Action step) => Try(at, () =>
    {
        step();
        return true;
    });

    public void ThrowIfAny()
    {
        if (faults.Count == 0) return;

        throw new ContentException(
            [.. faults.Distinct().OrderBy(f => f.File, StringComparer.Ordinal).ThenBy(f => f.Line)]);
    }
}
