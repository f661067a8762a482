/*
 * Gathers a glTF document and its binary data in memory, then writes both as one file. Callers put
 * numbers in with Store, which returns an accessor index, and list items with Add, whose index
 * other items use to refer to them. Save comes last and once, as it adds the entry that describes
 * the finished buffer.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Lampblack.Assets.Modelling;

/// <summary>The binary glTF container: a JSON document of numbered lists, and the buffer they point into.</summary>
sealed class GlbFile
{
    const int UnsignedByte = 5121, UnsignedShort = 5123, UnsignedInt = 5125, Float = 5126;

    /// <summary>
    /// Its length is a multiple of four between calls to Store, so each view starts aligned for any
    /// component type used here.
    /// </summary>
    readonly List<byte> buffer = [];
    readonly Dictionary<string, int> accessors = [];

    public JsonObject Document { get; } = new() { ["asset"] = new JsonObject { ["version"] = "2.0" } };

    public static JsonArray List<T>(params IEnumerable<T> items) => [.. items.Select(i => JsonValue.Create(i))];

    /// <summary>Appends to one of the document's lists, and gives the index there.</summary>
    public int Add(string list, JsonObject item)
    {
        var items = (Document[list] ??= new JsonArray()).AsArray();
        items.Add(item);
        return items.Count - 1;
    }

    /// <summary>Stores numbers, <paramref name="width"/> to an element, and gives their accessor.</summary>
    /// <remarks>Bytes stand for shares, from 0 to 1.</remarks>
    public int Store<T>(IEnumerable<T> numbers, int width, bool bounded = false) where T : unmanaged
    {
        // There must be at least one number, because the first one decides the component type.
        var values = numbers.ToArray();
        var bytes = MemoryMarshal.AsBytes(values.AsSpan());

        // Most tracks of a clip share their times, and many their values.
        var key = $"{typeof(T)} {width} {bounded} {Convert.ToBase64String(bytes)}";
        // Equal bytes are shared only if type, width and bounds agree too, since the accessor
        // describes all of these.
        if (accessors.TryGetValue(key, out var known)) return known;

        // The offset is read before the bytes are appended, so the view has to be built first.
        var view = new JsonObject { ["buffer"] = 0, ["byteOffset"] = buffer.Count, ["byteLength"] = bytes.Length };
        buffer.AddRange(bytes);
        // Pads to a multiple of four: for a count of 10, -10 & 3 is 2.
        buffer.AddRange(new byte[-buffer.Count & 3]);

        var accessor = new JsonObject
        {
            ["bufferView"] = Add("bufferViews", view),
            ["componentType"] = values[0] switch
            {
                float => Float,
                byte => UnsignedByte,
                ushort => UnsignedShort,
                _ => UnsignedInt,
            },
            ["count"] = values.Length / width,
            ["type"] = width switch { 1 => "SCALAR", 16 => "MAT4", _ => $"VEC{width}" },
        };
        if (values[0] is byte) accessor["normalized"] = true;
        if (bounded)
        {
            // Groups by place within the element: at width 3, numbers 0, 3, 6 and so on form the X
            // column.
            var columns = values.Index().GroupBy(value => value.Index % width, value => value.Item).ToList();
            accessor["min"] = List(columns.Select(column => column.Min()));
            accessor["max"] = List(columns.Select(column => column.Max()));
        }

        return accessors[key] = Add("accessors", accessor);
    }

    public void Save(string file)
    {
        Add("buffers", new() { ["byteLength"] = buffer.Count });
        var text = Document.ToJsonString();
        // The serializer escapes whatever is not ASCII, so characters and bytes agree in number.
        // The JSON is padded with spaces, which parsers skip.
        var json = Encoding.ASCII.GetBytes(text.PadRight(text.Length + (-text.Length & 3)));

        using var writer = new BinaryWriter(File.Create(file));
        writer.Write("glTF"u8);
        writer.Write(2);
        // The 28 bytes are a header of 12 and two chunk headers of 8.
        writer.Write(28 + json.Length + buffer.Count);
        writer.Write(json.Length);
        writer.Write("JSON"u8);
        writer.Write(json);
        writer.Write(buffer.Count);
        writer.Write("BIN\0"u8);
        writer.Write(buffer.ToArray());
    }
}
