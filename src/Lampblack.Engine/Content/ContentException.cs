namespace Lampblack.Engine.Content;

/// <summary>Something wrong in a file. The line is 0 where the file has no lines.</summary>
public sealed record Fault(string File, int Line, string Message)
{
    /// <summary>
    /// For a fault in a file that another names, such as a damaged model, the place that first named it:
    /// "content/scenes/Showroom.yaml:12". Empty where the fault is in the file being built.
    /// </summary>
    public string AskedAt { get; init; } = "";

    public override string ToString()
    {
        var place = File == "" ? Message : Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
        return AskedAt == "" ? place : $"{place} (asked for at {AskedAt})";
    }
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
    public T? Try<T>(DataNode at, Func<T> step) => Try(at, step, isNamedThere: false);

    /// <summary>
    /// Loads an asset that the node names. A fault in the asset's own file, which says nothing of who wanted it, is
    /// told where it was first named.
    /// </summary>
    public T? TryLoad<T>(DataNode at, Func<T> load) => Try(at, load, isNamedThere: true);

    T? Try<T>(DataNode at, Func<T> step, bool isNamedThere)
    {
        try
        {
            return step();
        }
        catch (ContentException inner)
        {
            faults.AddRange(inner.Faults.Select(fault => fault switch
            {
                { File: "" } => new(at.File, at.Line, fault.Message),
                { AskedAt: "" } when isNamedThere && fault.File != at.File =>
                    fault with { AskedAt = $"{at.File}:{at.Line}" },
                _ => fault,
            }));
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

        // A damaged file that many places name is told once, with the first of them.
        throw new ContentException([
            .. faults.DistinctBy(f => (f.File, f.Line, f.Message))
                .OrderBy(f => f.File, StringComparer.Ordinal)
                .ThenBy(f => f.Line),
        ]);
    }
}
