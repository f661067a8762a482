using System.Text;
using System.Text.Json.Nodes;

namespace Lampblack.Tests;

/// <summary>
/// A binary glTF file copied as another program would write it back: the document rewritten, the buffer as it was.
/// </summary>
static class ModelCopy
{
    /// <summary>A shipped model, such as "figures/worker", with its nodes renamed.</summary>
    public static byte[] Renamed(string model, Func<string, string> rename) =>
        Renamed(File.ReadAllBytes(Path.Combine(TestWorld.Content.Folder, "models", model + ".glb")), rename);

    public static byte[] Renamed(byte[] glb, Func<string, string> rename)
    {
        var length = BitConverter.ToInt32(glb, 12);
        var document = JsonNode.Parse(glb.AsSpan(20, length))!;
        foreach (var node in document["nodes"]!.AsArray())
            if (node?["name"] is { } name) node["name"] = rename(name.GetValue<string>());

        var text = document.ToJsonString();
        var json = Encoding.UTF8.GetBytes(text.PadRight(text.Length + (-Encoding.UTF8.GetByteCount(text) & 3)));
        var rest = glb[(20 + length)..];
        return
        [
            .. "glTF"u8, .. BitConverter.GetBytes(2), .. BitConverter.GetBytes(20 + json.Length + rest.Length),
            .. BitConverter.GetBytes(json.Length), .. "JSON"u8, .. json, .. rest,
        ];
    }
}
