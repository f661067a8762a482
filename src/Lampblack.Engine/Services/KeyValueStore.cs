/*
 * Keeps numbers and texts in two dictionaries, read from the folder on first use and then served
 * from memory. A change only sets a flag, which EndFrame turns into a write, or Save does at once
 * when called directly. With no folder nothing is read or written, and the values last as long as
 * the store.
 */
namespace Lampblack.Engine.Services;

/// <summary>Whole numbers and texts that outlast the program. A change is written at the end of its frame.</summary>
public sealed class KeyValueStore(string? folder, Log log, Clock clock)
{
    const int FramesBetweenTries = 300;

    readonly StoreFile? file = folder is null ? null : new(folder);
    bool changed;
    long? failedInFrame;

    StoredData Data => field ??= file?.Read(log) ?? new();

    public bool Has(string key) => Data.Numbers.ContainsKey(key) || Data.Texts.ContainsKey(key);

    public int GetNumber(string key, int otherwise = 0) => Data.Numbers.GetValueOrDefault(key, otherwise);

    public string GetText(string key, string otherwise = "") => Data.Texts.GetValueOrDefault(key, otherwise);

    public void Set(string key, int number) => Set(Data.Numbers, Data.Texts, key, number);

    public void Set(string key, string text) => Set(Data.Texts, Data.Numbers, key, text);

    public void DeleteAll()
    {
        Data.Numbers.Clear();
        Data.Texts.Clear();
        changed = true;
    }

    /// <summary>Writes any change now. A failure is logged, and the write is tried again a little later.</summary>
    public void Save()
    {
        if (!changed) return;

        try
        {
            // The flag is cleared only after every step has run, so a write that fails halfway is
            // started again in full.
            foreach (var step in file?.StepsToWrite(Data) ?? []) step();
            (changed, failedInFrame) = (false, null);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (failedInFrame is null)
                log.Error($"Progress could not be saved, and will be tried again: {fault.Message}");
            failedInFrame = clock.Frame;
        }
    }

    internal void EndFrame()
    {
        // After a failure in frame 1000 the next try from here is in frame 1300.
        if (failedInFrame is null || clock.Frame >= failedInFrame + FramesBetweenTries) Save();
    }

    void Set<T, TOther>(Dictionary<string, T> values, Dictionary<string, TOther> others, string key, T value)
    {
        if (values.TryGetValue(key, out var old) && Equals(old, value)) return;

        // Setting a text drops a number held under the same key, and the reverse.
        others.Remove(key);
        values[key] = value;
        changed = true;
    }
}
