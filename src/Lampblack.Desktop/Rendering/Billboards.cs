/*
 * Builds quads in one shared vertex array and files them in a DrawList as draws. The adding
 * methods append quads with AddQuad and end with Finish, which makes one draw of the quads since
 * firstOfDraw, or takes them back if the list does not show them. The draws only name index ranges
 * of the shared buffer, so Upload must follow the frame's last addition and come before they are
 * drawn. It also resets the counters, so that the next frame writes from the start again.
 */
namespace Lampblack.Desktop.Rendering;

/// <summary>Turns particles, sprites, halos and ground shadows into one frame's buffer of quads.</summary>
sealed class Billboards : IDisposable
{
    const int MostQuads = Mesh.MostVertices / 4;

    /// <summary>In metres: nearer particles fade, for one that covers the screen is both blinding and slow.</summary>
    const float NearFade = 0.3f;

    /// <summary>In metres: where ground shadows have faded away.</summary>
    const float PatchRange = 22;

    static readonly ushort[] CornersOfQuad = [0, 1, 2, 0, 2, 3];

    readonly Vertex[] vertices = new Vertex[MostQuads * 4];
    readonly MeshBuffer buffer;
    readonly Material halo;
    readonly Material patch;
    /// <summary>
    /// Quads written this frame; those from firstOfDraw up to count belong to the draw not yet
    /// finished.
    /// </summary>
    int count;
    int firstOfDraw;
    Extent extent = Extent.Empty;

    public Billboards(ContentLibrary content)
    {
        halo = new Material { Shader = content.Load<Shader>("halo"), Blending = Blending.Additive };
        patch = new Material
        {
            Shader = content.Load<Shader>("patch"),
            Colour = new Colour(0, 0, 0, 0.55f),
            Blending = Blending.Transparent,
            Lit = false,
            Decal = true,
        };
        // The indices stay as they are while the vertices change: the second quad has 4, 5, 6, 4,
        // 6, 7.
        var indices = Enumerable.Range(0, MostQuads * 6).Select(i => (ushort)(i / 6 * 4 + CornersOfQuad[i % 6]));
        buffer = new MeshBuffer(vertices, [.. indices], changes: true);
    }

    public void Add(SpriteRenderer sprite, DrawList list)
    {
        var matrix = sprite.Transform.Matrix;
        var (right, up) = (matrix.X.AsVector3(), matrix.Y.AsVector3());
        if (sprite.FacesCamera) (right, up) = (list.View.Right * right.Length(), list.View.Up * up.Length());

        AddQuad(matrix.Translation, right * sprite.Size.X / 2, up * sprite.Size.Y / 2, sprite.Colour.Rgba);
        // Seen from behind, a sprite has its normals turned to the viewer's side. The range is
        // empty if AddQuad added nothing.
        if (Vector3.Dot(Vector3.Cross(up, right), list.View.Eye - matrix.Translation) < 0)
            foreach (ref var corner in vertices.AsSpan((firstOfDraw * 4)..(count * 4))) corner.Normal = -corner.Normal;
        Finish(list, sprite.MaterialOf(0), sprite.Sprite);
    }

    public void Add(ParticleSystem system, DrawList list)
    {
        if (system.Material is not { } material) return;

        var eye = list.View.Eye;
        var (right, up) = system.Facing == ParticleFacing.Flat
            ? (Vector3.UnitX, Vector3.UnitZ)
            : (list.View.Right, list.View.Up);
        for (var i = 0; i < system.Count; i++)
        {
            var particle = system.Sprite(i);
            var (position, half, colour) = (particle.Position, particle.Size / 2, particle.Colour.Rgba);
            // At 0.15 m, half of NearFade, a particle keeps half its opacity.
            colour.W *= MathF.Min(1, Vector3.Distance(position, eye) / NearFade);
            if (system.Facing == ParticleFacing.Stretched)
            {
                // The quad runs the tail's whole length and half a size past each end: a tail of 1
                // m and a size of 0.2 m make it 1.2 m long. Its width lies square to the line of
                // sight.
                var along = -particle.Tail / 2 - particle.Tail.Normalised * half;
                var across = Vector3.Cross(position - eye, along).Normalised * half;
                AddQuad(position + particle.Tail / 2, along, across, colour);
            }
            else
            {
                var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(particle.Angle));
                AddQuad(position, (right * cosine + up * sine) * half, (up * cosine - right * sine) * half, colour);
            }
        }

        Finish(list, material);
    }

    public void AddHalo(in Lamp lamp, DrawList list)
    {
        var (view, radius) = (list.View, lamp.Light.Halo);
        if (radius <= 0 || (lamp.Shade is { } shade && shade.Hides(view.Eye, shade.Walls))) return;

        // Drawn nearer and smaller, to look the same but not be cut off by the ceiling that the lamp hangs from.
        var distance = Vector3.Distance(view.Eye, lamp.Position);
        // Size and distance shrink by the same share, so the halo looks as large as before: a
        // radius of 0.5 m at 5 m gives 0.9, thus 0.45 m at 4.5 m. The floor of 0.3 keeps the share
        // positive when the eye is inside the halo.
        var share = MathF.Max(0.3f, 1 - radius / distance);
        // Only a colour with a channel above 1 is scaled down, by its largest channel, which keeps
        // the hue.
        var brightest = MathF.Max(1, MathF.Max(lamp.Colour.X, MathF.Max(lamp.Colour.Y, lamp.Colour.Z)));
        var colour = new Vector4(lamp.Colour / brightest, 0.55f * MathF.Min(1, distance / (2 * radius)));
        var centre = Vector3.Lerp(view.Eye, lamp.Position, share);
        AddQuad(centre, view.Right * (radius * share), view.Up * (radius * share), colour);
        Finish(list, halo);
    }

    public void AddGroundShadows(Scenery scenery, DrawList list, LayerMask hidden)
    {
        var view = list.View;
        foreach (var mesh in scenery.Meshes)
        {
            // Falls with the squared distance: 0.75 at 11 m, and 0 at 22 m.
            var nearness = 1 - Vector3.DistanceSquared(mesh.Extent.Centre, view.Eye) / (PatchRange * PatchRange);
            if (nearness <= 0 || hidden.Has(mesh.Renderer.Owner.Layer) || !view.Sees(mesh.Extent.Grown(0.5f))) continue;
            if (mesh.PatchOn(scenery.Ground) is { } found)
                AddQuad(found.Centre, found.Right, found.Forward, new(Vector3.One, found.Strength * nearness));
        }

        Finish(list, patch);
    }

    /// <summary>Sends the frame's quads to the graphics card, and starts on the next frame's.</summary>
    public void Upload()
    {
        if (count > 0) buffer.Update(vertices.AsSpan(0, count * 4));
        (count, firstOfDraw) = (0, 0);
    }

    public void Dispose() => buffer.Dispose();

    void AddQuad(Vector3 centre, Vector3 right, Vector3 up, Vector4 colour)
    {
        // A full buffer drops further quads, and an invisible quad takes no room.
        if (count == MostQuads || colour.W <= 0) return;

        var normal = Vector3.Cross(up, right);
        var quad = vertices.AsSpan(4 * count++, 4);
        quad[0] = new Vertex(centre - right - up, normal, Vector2.UnitY, colour);
        quad[1] = new Vertex(centre - right + up, normal, Vector2.Zero, colour);
        quad[2] = new Vertex(centre + right + up, normal, Vector2.UnitX, colour);
        quad[3] = new Vertex(centre + right - up, normal, Vector2.One, colour);

        var reach = Vector3.Abs(right) + Vector3.Abs(up);
        extent = extent.With(new Extent(centre - reach, centre + reach));
    }

    void Finish(DrawList list, Material material, Texture? texture = null)
    {
        // If the quads are not shown, count goes back to firstOfDraw and the next ones overwrite
        // them. The part is counted in indices, six to a quad.
        if (count > firstOfDraw && list.Shows(extent))
        {
            var draw = new Draw(buffer, new MeshPart(firstOfDraw * 6, (count - firstOfDraw) * 6), material, extent);
            list.Add(draw with { Texture = texture ?? material.Texture, IsBillboard = true });
            firstOfDraw = count;
        }

        (count, extent) = (firstOfDraw, Extent.Empty);
    }
}
