using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SkiaSharp;

namespace Lampblack.Tests;

/// <summary>How a model made elsewhere keeps its data and pictures.</summary>
public enum OutsideForm
{
    /// <summary>A .gltf with a .bin and a JPEG beside it.</summary>
    Beside,

    /// <summary>A .gltf that holds its buffer and images as data URIs.</summary>
    Inside,

    /// <summary>A .glb that holds its images in its buffer.</summary>
    Binary,
}

/// <summary>
/// A model written by the glTF library's own writer rather than by our asset tool: a panel a metre square standing on
/// glTF's +X side of the origin and facing its +Z, painted with a JPEG whose left half is red and right half blue,
/// with a normal map.
/// </summary>
static class OutsideModel
{
    public const int PictureSide = 16;

    /// <summary>The files of the model "outside/panel", by their paths within the content folder.</summary>
    public static (string Path, byte[] Bytes)[] Files(OutsideForm form)
    {
        var root = Build();
        if (form == OutsideForm.Binary) return [("models/outside/panel.glb", root.WriteGLB().ToArray())];

        var files = new Dictionary<string, ArraySegment<byte>>();
        var context = WriteContext.CreateFromDictionary(files).WithTextSettings();
        context.JsonIndented = true;
        context.ImageWriting =
            form == OutsideForm.Inside ? ResourceWriteMode.EmbeddedAsBase64 : ResourceWriteMode.SatelliteFile;
        context.WriteTextSchema2("panel", root);
        if (form == OutsideForm.Inside) files = Embedded(files);
        return [.. files.Select(file => ($"models/outside/{file.Key}", file.Value.ToArray()))];
    }

    /// <summary>
    /// The model "outside/arm", as a .gltf with its .bin: a bone Shoulder at the origin with a child Elbow a metre up,
    /// and a skinned Sleeve, two metres long and a fifth wide on glTF's +X side, its foot on the shoulder and its top
    /// on the elbow. Its blend shape "Swell" moves it all half a metre along +Z, and the clip "Wave" turns the elbow
    /// a quarter about +Z over a second.
    /// </summary>
    public static (string Path, byte[] Bytes)[] Arm()
    {
        var root = ModelRoot.CreateModel();
        var scene = root.UseScene("Scene");
        var shoulder = scene.CreateNode("Shoulder");
        var elbow = shoulder.CreateNode("Elbow");
        elbow.LocalMatrix = Matrix4x4.CreateTranslation(Vector3.UnitY);
        var sleeve = scene.CreateNode("Sleeve");
        var mesh = sleeve.Mesh = root.CreateMesh("Sleeve");
        var primitive = mesh.CreatePrimitive();
        Vector3[] corners = [new(0, 0, 0), new(0.2f, 0, 0), new(0.2f, 2, 0), new(0, 2, 0)];
        byte[] joints = [0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0];
        Vector4[] weights = [.. Enumerable.Repeat(Vector4.UnitX, 4)];
        primitive.SetVertexAccessor("POSITION", Store(root, corners, DimensionType.VEC3));
        var bytes = new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE);
        primitive.SetVertexAccessor("JOINTS_0", Store(root, joints, bytes));
        primitive.SetVertexAccessor("WEIGHTS_0", Store(root, weights, DimensionType.VEC4));
        var indices = root.CreateAccessor();
        indices.SetIndexData(View(root, new ushort[] { 0, 1, 2, 0, 2, 3 }), 0, 6, IndexEncodingType.UNSIGNED_SHORT);
        primitive.SetIndexAccessor(indices);
        Vector3[] swell = [.. Enumerable.Repeat(new Vector3(0, 0, 0.5f), 4)];
        primitive.SetMorphTargetAccessors(0, new Dictionary<string, Accessor>
        {
            ["POSITION"] = Store(root, swell, DimensionType.VEC3),
        });
        mesh.Extras = new JsonObject { ["targetNames"] = new JsonArray("Swell") };

        var skin = root.CreateSkin("Arm");
        skin.BindJoints(shoulder, elbow);
        sleeve.Skin = skin;
        root.CreateAnimation("Wave").CreateRotationChannel(elbow, new Dictionary<float, Quaternion>
        {
            [0] = Quaternion.Identity,
            [1] = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        });

        var files = new Dictionary<string, ArraySegment<byte>>();
        WriteContext.CreateFromDictionary(files).WithTextSettings().WriteTextSchema2("arm", root);
        return [.. files.Select(file => ($"models/outside/{file.Key}", file.Value.ToArray()))];
    }

    /// <summary>A picture of that side in pixels, as a JPEG: red on the left, blue on the right.</summary>
    public static byte[] Jpeg(int side = PictureSide)
    {
        using var bitmap = new SKBitmap(side, side);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Blue);
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, side / 2f, side, red);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    static ModelRoot Build()
    {
        var root = ModelRoot.CreateModel();
        var node = root.UseScene("Scene").CreateNode("Panel");
        var primitive = (node.Mesh = root.CreateMesh("Panel")).CreatePrimitive();
        Vector3[] corners = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
        Vector2[] uvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
        Vector3[] normals = [.. Enumerable.Repeat(Vector3.UnitZ, 4)];
        primitive.SetVertexAccessor("POSITION", Store(root, corners, DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Store(root, normals, DimensionType.VEC3));
        primitive.SetVertexAccessor("TEXCOORD_0", Store(root, uvs, DimensionType.VEC2));
        var indices = root.CreateAccessor();
        indices.SetIndexData(View(root, new ushort[] { 0, 1, 2, 0, 2, 3 }), 0, 6, IndexEncodingType.UNSIGNED_SHORT);
        primitive.SetIndexAccessor(indices);

        var paint = root.CreateMaterial("Paint");
        paint.InitializePBRMetallicRoughness();
        paint.FindChannel("BaseColor")!.Value.SetTexture(0, ImageOf(root, "paint", Jpeg()));
        paint.FindChannel("Normal")!.Value.SetTexture(0, ImageOf(root, "bumps", Jpeg(4)));
        primitive.Material = paint;
        return root;
    }

    static SharpGLTF.Schema2.Texture ImageOf(ModelRoot root, string name, byte[] jpeg)
    {
        var image = root.CreateImage(name);
        image.Content = new MemoryImage(jpeg);
        return root.UseTexture(image);
    }

    static Accessor Store<T>(ModelRoot root, T[] values, AttributeFormat format) where T : unmanaged
    {
        var accessor = root.CreateAccessor();
        var count = values.Length * Marshal.SizeOf<T>() / format.ByteSize;
        accessor.SetVertexData(View(root, values), 0, count, format);
        return accessor;
    }

    static Accessor Store<T>(ModelRoot root, T[] values, DimensionType dimensions) where T : unmanaged =>
        Store(root, values, new AttributeFormat(dimensions));

    static BufferView View<T>(ModelRoot root, T[] values) where T : unmanaged =>
        root.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray());

    /// <summary>The writer always puts a text file's buffer beside it, so it is moved inside by hand.</summary>
    static Dictionary<string, ArraySegment<byte>> Embedded(Dictionary<string, ArraySegment<byte>> files)
    {
        var json = JsonNode.Parse(files["panel.gltf"].AsSpan())!;
        foreach (var buffer in json["buffers"]!.AsArray())
        {
            var name = (string)buffer!["uri"]!;
            buffer["uri"] = $"data:application/octet-stream;base64,{Convert.ToBase64String(files[name].AsSpan())}";
        }

        return new() { ["panel.gltf"] = System.Text.Encoding.UTF8.GetBytes(json.ToJsonString()) };
    }
}
