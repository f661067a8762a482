/*
 * Paints a mesh as a small square picture made of flat triangles, using their order in place of a
 * depth test. A caller can join a tree of nodes with Flatten inside the function that it gives to
 * Recipe, which calls it only when the picture is drawn. Draw then fits, sorts and paints the
 * faces in the shades from Tone.
 */
using Lampblack.Assets.Modelling;
using Lampblack.Assets.Painting;

namespace Lampblack.Assets.Weapons;

/// <summary>A pale picture of a mesh from its right, with a dark rim so that it reads over anything.</summary>
static class Icon
{
    const int Size = 104, Margin = 5;

    public static Recipe Recipe(string name, Func<Mesh> make) =>
        Picture.Recipe($"weapons/icons/{name}", Size, Size, picture => Draw(picture, make()));

    /// <summary>A node and all beneath it as one mesh.</summary>
    public static Mesh Flatten(Node node) =>
        Mesh.Join([node.Mesh ?? Mesh.Empty, .. node.Children.Select(Flatten)]).Transformed(node.Matrix);

    static void Draw(Picture picture, Mesh mesh)
    {
        var (centre, extent) = ((mesh.Min + mesh.Max) / 2, mesh.Max - mesh.Min);
        // The longer side fills the space within the margins: a mesh 47 long gets 94 / 47 = 2
        // pixels to the centimetre.
        var scale = (Size - 2 * Margin) / MathF.Max(extent.Y, extent.Z);
        // Faces turned away are dropped, and the rest go from far to near by their greatest X, so
        // that nearer ones cover farther ones.
        var faces = mesh.At(-centre).Triangles.Where(t => t.Normal.X > 0)
            .OrderBy(t => t.Corners.Max(v => v.Position.X))
            .Select(t => (Tone: Tone(t), Points: t.Corners.Append(t.A).SelectMany(OnPaper).ToArray()))
            .ToList();
        picture.Draw(pen =>
        {
            // All the rims go down before any fill, so the dark shows only round the outline. The
            // thin line in a face's own tone hides the seams between triangles.
            foreach (var (_, points) in faces) pen.Line(0x16130f, 4, points);
            foreach (var (tone, points) in faces) pen.Polygon(tone, points).Line(tone, 0.9f, points);
        });

        float[] OnPaper(Vertex v) => [Size / 2f + v.Position.Z * scale, Size / 2f - v.Position.Y * scale];
    }

    static Pigment Tone(Triangle face)
    {
        var isWood = face.Material?.Name == "walnut";
        // A green of 0.2 gives 0.55 + 0.45 * 0.48 = 0.766, and from about 0.42 upwards it gives 1.
        var brightness = isWood ? 0.72f : 0.55f + 0.45f * MathF.Min(1, face.A.Colour.Y * 2.4f);
        return (Pigment)0xece4d0 * (brightness * (0.92f + 0.2f * face.Normal.Y));
    }
}
