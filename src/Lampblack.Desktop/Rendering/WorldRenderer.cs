/*
 * Each frame, Draw chooses a picture size, Gather sorts what the active camera shows into two draw
 * lists, and Paint hands those to the painter. The list called scene uses the camera's ordinary
 * view, while held has a view of its own for the held layer. Below full scale the picture goes
 * into an off-screen target, which Enlarge then stretches over the window. Scenery is loaded by
 * the first Draw that needs it and dropped whenever the world's scenes change, so the next Draw
 * loads it anew.
 */
using Raylib_cs;
using Shader = Lampblack.Engine.Graphics.Shader;

namespace Lampblack.Desktop.Rendering;

/// <summary>Draws a world into the window, as its active camera sees it.</summary>
sealed class WorldRenderer : IDisposable
{
    /// <summary>However low the resolution is set, the world keeps this many rows, or it could not be played.</summary>
    const int FewestRows = 240;

    /// <summary>Against an open sky, things show as shapes for this much further than the fog's end.</summary>
    const float SkylineReach = 1.6f;

    /// <summary>The share of the way to the fog's end at which a prop is all but lost in it.</summary>
    const float PropReach = 0.8f;

    readonly World world;
    readonly ShaderLibrary shaders;
    readonly Lighting lighting = new();
    readonly Occlusion occlusion = new();
    readonly DrawList scene;
    readonly DrawList held = new();
    readonly Target reduced = new(depthOnly: false);
    readonly Billboards billboards;
    readonly Painter painter;
    Scenery? scenery;

    public WorldRenderer(World world)
    {
        this.world = world;
        scene = new DrawList(occlusion);
        billboards = new Billboards(world.Content);
        shaders = new ShaderLibrary(world.Content.Load<Shader>("standard"), Report);
        painter = new Painter(shaders, new TextureCache(Report), lighting);
        world.Scenes.Changing += ForgetScene;
    }

    /// <summary>Call between raylib's BeginDrawing and the interface.</summary>
    public void Draw()
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // The height is a divisor below, and without a camera there is no view to gather for.
        if (width < 1 || height < 1 || world.Graphics.ActiveCamera is not { } camera)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }

        var wanted = world.Graphics.Quality.Resolution * world.Graphics.ResolutionFactor;
        // At a height of 1080 the lower bound is 240 / 1080, about 0.22, so a wanted 0.1 still
        // gives 240 rows. At a height of 200 the bound would be 1.2; the inner Min holds it to 1,
        // as Clamp throws when its minimum exceeds its maximum.
        var scale = Math.Clamp(wanted, MathF.Min(1, (float)FewestRows / height), 1);
        var size = Vector2.Max(Vector2.Round(new Vector2(width, height) * scale), Vector2.One);
        scenery ??= LoadScene();
        scenery.Follow();
        // The aspect is the window's, not that of the rounded size, because the picture ends up
        // stretched over the window.
        Gather(camera, scenery, (float)width / height);

        var look = new Painter.Look(world.Graphics.Atmosphere, world.Graphics.Quality, size, world.Clock.SinceLoad);
        painter.BeginFrame(look, scenery, scene);
        if (scale < 1) reduced.Bind((int)size.X, (int)size.Y);
        else BindWindow(width, height);
        Paint();
        Painter.EndFrame();
        if (scale < 1) Enlarge(size, width, height);
    }

    public void Dispose()
    {
        // Otherwise the world's event would keep this renderer alive and go on calling it.
        world.Scenes.Changing -= ForgetScene;
        ForgetScene();
        painter.Dispose();
        billboards.Dispose();
        reduced.Dispose();
        shaders.Dispose();
    }

    static void BindWindow(int width, int height)
    {
        // Unbinding a framebuffer leaves the viewport as it was, so that is set as well.
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
    }

    void Report(Fault fault) => world.Report(null, new ContentException(fault));

    Scenery LoadScene()
    {
        // A faulty shader is reported now, not when the player first turns towards it or a component swaps it in.
        foreach (var name in world.Content.List(Shader.Folder, Shader.Extension))
            shaders.Surface(world.Content.Load<Shader>(name), Features.Lit, pixelLamps: 0);
        return new Scenery(world);
    }

    void ForgetScene()
    {
        scenery?.Dispose();
        // Null is what makes Draw load again, and it makes a second call harmless.
        scenery = null;
    }

    void Gather(Camera camera, Scenery from, float aspect)
    {
        var air = world.Graphics.Atmosphere;
        var (eye, rotation) = (camera.Transform.Position, camera.Transform.Rotation);
        var near = MathF.Max(camera.NearClip, 0.01f);
        // With FogEnd 100 and a FarClip of 1000, far is 100 without a sky and 160 with one. It
        // stays at least 1 beyond near, so the view keeps some depth.
        var far = MathF.Max(near + 1, MathF.Min(camera.FarClip, air.FogEnd * (air.Sky is null ? 1 : SkylineReach)));
        var props = MathF.Min(air.FogEnd * PropReach, world.Graphics.Quality.PropDistance);
        // The order counts: lighting and walls read scene.View, which Begin sets, and the walls go
        // into the occlusion that scene was built with before anything is added to scene.
        scene.Begin(View.Perspective(eye, rotation, camera.FieldOfView, aspect, near, far), props);
        held.Begin(View.Held(eye, rotation, camera.HeldFieldOfView, aspect), props);
        lighting.Gather(world, from, scene.View);
        GatherWalls(camera, from);

        foreach (var batch in from.Batches) ListFor(camera, batch.Layer)?.Add(batch);
        // Batched meshes are skipped, as the batches have just been added.
        foreach (var mesh in from.Meshes)
            if (!mesh.IsBatched) ListFor(camera, mesh.Renderer.Owner.Layer)?.Add(mesh);
        GatherBillboards(camera, from);
        scene.Sort();
        held.Sort();
    }

    void GatherWalls(Camera camera, Scenery from)
    {
        var view = scene.View;
        occlusion.Begin(view);
        foreach (var mesh in from.Meshes)
        {
            if (mesh.Walls is [] || !view.Sees(mesh.Extent)) continue;
            // A mesh that this camera does not draw must not hide what lies behind it.
            if (ListFor(camera, mesh.Renderer.Owner.Layer) is null) continue;

            foreach (ref readonly var wall in mesh.Walls.AsSpan()) occlusion.Add(wall);
        }
    }

    void GatherBillboards(Camera camera, Scenery from)
    {
        foreach (var renderer in world.Graphics.Renderers)
        {
            if (renderer is SpriteRenderer sprite && ListFor(camera, sprite.Owner.Layer) is { } list)
                billboards.Add(sprite, list);
        }

        var systems = world.Particles.Systems;
        for (var i = 0; i < systems.Count; i++)
            if (ListFor(camera, systems[i].Owner.Layer) is { } list) billboards.Add(systems[i], list);

        // Lamps and torch come from this frame's lighting.Gather, which has to run first.
        foreach (var lamp in lighting.Lamps) billboards.AddHalo(lamp, scene);
        if (lighting.Torch is { } torch) billboards.AddHalo(torch, scene);
        billboards.AddGroundShadows(from, scene, camera.HiddenLayers.With(Camera.HeldLayer));
        billboards.Upload();
    }

    /// <summary>
    /// Null means that this camera leaves the layer out: either it is hidden, or it is the held
    /// layer and the camera is not the main one.
    /// </summary>
    DrawList? ListFor(Camera camera, int layer) =>
        camera.HiddenLayers.Has(layer) ? null : layer != Camera.HeldLayer ? scene : camera.IsMain ? held : null;

    /// <summary>
    /// Clears and fills whichever target Draw has bound. See-through things blend with what is
    /// already there, so they follow the solid ones and the sky, and the held ones come last to lie
    /// over the scene.
    /// </summary>
    void Paint()
    {
        Rlgl.ClearScreenBuffers();
        painter.Paint(held.View, held.Solid, held: true);
        painter.Paint(scene.View, scene.Solid, held: false);
        painter.PaintSky(scene.View);
        painter.PaintOutlined(scene.View, scene.Outlined, held: false);
        painter.Paint(scene.View, scene.SeeThrough, held: false);
        painter.PaintOutlined(held.View, held.Outlined, held: true);
        painter.Paint(held.View, held.SeeThrough, held: true);
    }

    void Enlarge(Vector2 size, int width, int height)
    {
        BindWindow(width, height);
        Rlgl.DisableColorBlend();
        // Raylib's 2D drawing measures in screen units, which differ from the render pixels of the
        // viewport on a high-density display.
        var window = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The negative height flips the picture, since a framebuffer's texture starts with its
        // bottom row.
        Raylib.DrawTexturePro(reduced.Colours, new Rectangle(0, 0, size.X, -size.Y), window, default, 0, Color.White);
        // Raylib only queues the quad, so it must be flushed while blending is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }
}
