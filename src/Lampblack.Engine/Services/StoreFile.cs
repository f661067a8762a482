using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lampblack.Engine.Services;

/// <summary>What the store's file holds.</summary>
public sealed class StoredData
{
    public const int CurrentVersion = 1;

    [JsonRequired] public int Version { get; set; } = CurrentVersion;
    [JsonRequired] public Dictionary<string, int> Numbers { get; set; } = [];
    [JsonRequired] public Dictionary<string, string> Texts { get; set; } = [];
}

/// <summary>The store on disk. Whenever the program dies, either the old data or the new can be read back.</summary>
public sealed partial class StoreFile(string folder)
{
    /// <summary>Files that could be neither read nor set aside. Nothing is written until they have been.</summary>
    readonly List<string> inTheWay = [];

    public string Current { get; } = Path.Combine(folder, "progress.json");

    string LastGood => Current + ".last";
    string Draft => Current + ".new";

    public StoredData Read(Log log)
    {
        var data = TryRead(Current) ?? TryRead(LastGood);
        if (inTheWay is not [var damaged, ..]) return data ?? new();

        var outcome = data is null ? "starting afresh" : "using the last good copy";
        log.Warning($"{damaged} is damaged or from a newer version: setting it aside and {outcome}.");
        try
        {
            SetAside();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The next write tries again, and reports it if it fails.
        }

        return data ?? new();
    }

    /// <summary>A write, as the steps between which it may be cut off.</summary>
    public Action[] StepsToWrite(StoredData data) =>
    [
        SetAside,
        () => WriteDraft(data),
        () =>
        {
            if (File.Exists(Current)) File.Move(Current, LastGood, overwrite: true);
        },
        () => File.Move(Draft, Current),
    ];

    StoredData? TryRead(string path)
    {
        if (!File.Exists(path)) return null;

        try
        {
            var data = JsonSerializer.Deserialize(WithoutByteOrderMark(File.ReadAllBytes(path)), Json.Default.StoredData);
            if (data is { Version: StoredData.CurrentVersion } && !data.Texts.ContainsValue(null!)) return data;
        }
        catch (Exception fault) when (fault is JsonException or IOException or UnauthorizedAccessException)
        {
            // The same as a file of another version.
        }

        inTheWay.Add(path);
        return null;
    }

    /// <summary>Some editors begin a UTF-8 file with a mark that the JSON reader takes for a fault.</summary>
    static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;

    void WriteDraft(StoredData data)
    {
        Directory.CreateDirectory(folder);
        using var draft = File.Create(Draft);
        JsonSerializer.Serialize(draft, data, Json.Default.StoredData);
        draft.Flush(flushToDisk: true);
    }

    void SetAside()
    {
        for (; inTheWay is [var path, ..]; inTheWay.RemoveAt(0))
        {
            var free = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.aside-{number}")
                .First(name => !Path.Exists(name));
            if (File.Exists(path)) File.Move(path, free);
        }
    }

    [JsonSourceGenerationOptions(WriteIndented = true, RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(StoredData))]
    sealed partial class Json : JsonSerializerContext;
}
