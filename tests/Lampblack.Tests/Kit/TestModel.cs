/*
 * Builds a small binary glTF file in memory, so that tests can load a skinned, morphing, animated
 * model whose numbers they know. Write composes the JSON, and each Store call within it appends
 * bytes to the buffer, adds a view and an accessor, and puts the accessor's index into the text.
 * The lists may be read only after the last Store, which is why content is finished before the
 * string handed to Pack. They are never cleared, so each instance writes one model.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Lampblack.Tests;

/// <summary>
/// A tiny glTF face, written out in glTF's own right-handed space: a triangle skinned to the bone Jaw, with four blend
/// shapes and three clips of a second each.
/// </summary>
sealed class TestModel
{
    readonly List<byte> buffer = [];
    readonly List<string> views = [];
    readonly List<string> accessors = [];

    /// <summary>A test world's options, with the model as "face".</summary>
    public static WorldOptions Options(byte[] model, params (string Path, string Text)[] files) =>
        TestWorld.Options() with { Content = TestWorld.Content.With(("models/face.glb", model)).With(files) };

    /// <summary>
    /// The default image path starts from the models folder, where Options puts the file.
    /// </summary>
    public static byte[] Face(string image = "../textures/effects/glow.png") => new TestModel().Write(image);

    byte[] Write(string image)
    {
        var half = MathF.Sqrt(0.5f);
        // All three clips share these two key times. The corners serve both as positions and as
        // each blend shape's offsets, so a shape at full weight takes (1, 2, 0) to (2, 4, 0). The
        // min and max are written by hand and must follow the data.
        var second = Store("SCALAR", 2, [0f, 1], """, "min": [0], "max": [1]""");
        var corners = Store("VEC3", 3, [1f, 2, 0, 2, 2, 0, 1, 3, 0], """, "min": [1, 2, 0], "max": [2, 3, 0]""");
        var target = $$"""{ "POSITION": {{corners}} }""";
        // The inverse bind matrix undoes Jaw's translation of (1, 2, 0), so the triangle rests
        // where its corners say. Turn ends a quarter about +Y. Slide has six vectors for two keys,
        // since a cubic spline stores in-tangent, value and out-tangent for each. Grin has four
        // weights a key: MouthWide stays at 0.25, then steps to 1.
        var content = $$"""
            "asset": { "version": "2.0" }, "scene": 0, "scenes": [{ "nodes": [0, 3] }],
            "nodes": [
              { "name": "Jaw", "translation": [1, 2, 0], "children": [1, 2] },
              { "name": "Chin", "translation": [0, 0, 1] },
              { "name": "EyeL" },
              { "name": "Skin", "mesh": 0, "skin": 0 }],
            "skins": [{ "joints": [0],
              "inverseBindMatrices": {{Store("MAT4", 1, [1f, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, -1, -2, 0, 1])}} }],
            "meshes": [{
              "extras": { "targetNames": ["MouthOpen", "MouthWide", "BlinkL", "BlinkR"] },
              "primitives": [{ "material": 0, "targets": [{{target}}, {{target}}, {{target}}, {{target}}],
                "attributes": { "POSITION": {{corners}}, "JOINTS_0": {{Store("VEC4", 3, new byte[12])}},
                  "TEXCOORD_0": {{Store("VEC2", 3, new float[6])}},
                  "WEIGHTS_0": {{Store("VEC4", 3, [1f, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0])}} } }] }],
            "materials": [{ "alphaMode": "MASK", "doubleSided": true, "emissiveFactor": [1, 0.5, 0],
              "pbrMetallicRoughness": { "baseColorFactor": [0, 1, 0, 1], "baseColorTexture": { "index": 0 } } }],
            "textures": [{ "source": 0 }], "images": [{ "uri": "{{image}}" }],
            "animations": [
              {{Clip("Turn", 0, "rotation", "LINEAR", Store("VEC4", 2, [0, 0, 0, 1, 0, half, 0, half]))}},
              {{Clip("Slide", 0, "translation", "CUBICSPLINE",
                  Store("VEC3", 6, [0f, 0, 0, 1, 2, 0, 0, 0, 0, 0, 0, 0, 2, 2, 0, 0, 0, 0]))}},
              {{Clip("Grin", 3, "weights", "STEP", Store("SCALAR", 8, [0, 0.25f, 0, 0, 0, 1, 0, 0]))}}]
            """;
        return Pack($$"""
            { {{content}}, "accessors": [{{string.Join(',', accessors)}}], "bufferViews": [{{string.Join(',', views)}}],
              "buffers": [{ "byteLength": {{buffer.Count}} }] }
            """);

        string Clip(string name, int node, string path, string interpolation, int keys) => $$"""
            { "name": "{{name}}", "channels": [{ "sampler": 0, "target": { "node": {{node}}, "path": "{{path}}" } }],
              "samplers": [{ "input": {{second}}, "output": {{keys}}, "interpolation": "{{interpolation}}" }] }
            """;
    }

    int Store<T>(string shape, int count, T[] values, string more = "") where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(values.AsSpan());
        // Whatever is not float is declared as bytes, so T must be one of the two, and values must
        // not be empty. Nothing pads the buffer: each array's length must be a multiple of four
        // bytes, as the 12 joint bytes are, to keep later floats aligned.
        var kind = values[0] is float ? 5126 : 5121;
        accessors.Add($$"""
            { "bufferView": {{views.Count}}, "componentType": {{kind}},
              "count": {{count}}, "type": "{{shape}}"{{more}} }
            """);
        views.Add($$"""{ "buffer": 0, "byteOffset": {{buffer.Count}}, "byteLength": {{bytes.Length}} }""");
        buffer.AddRange(bytes);
        return accessors.Count - 1;
    }

    byte[] Pack(string document)
    {
        // Chunks must end on a multiple of four bytes: 1001 characters get 3 spaces. The 28 below
        // is the 12-byte header and two 8-byte chunk headers.
        var json = Encoding.ASCII.GetBytes(document.PadRight(document.Length + (-document.Length & 3)));
        return
        [
            .. "glTF"u8, .. BitConverter.GetBytes(2), .. BitConverter.GetBytes(28 + json.Length + buffer.Count),
            .. BitConverter.GetBytes(json.Length), .. "JSON"u8, .. json,
            .. BitConverter.GetBytes(buffer.Count), .. "BIN\0"u8, .. buffer,
        ];
    }
}
