/*
 * Owns a framebuffer with its attachments, created by the first Bind and replaced when the size
 * changes. Bind therefore has to come before Colours or DepthId is read, and ids kept from before
 * a resize are stale. BindWithDepthsOf starts a picture from another target's depths.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lampblack.Desktop.Rendering;

/// <summary>A picture to draw into, made anew when another size is asked for.</summary>
sealed class Target(bool depthOnly) : IDisposable
{
    const uint ReadFramebuffer = 0x8CA8;
    const int DepthBufferBit = 0x100;

    RenderTexture2D target;
    (int Width, int Height) size;

    public Texture2D Colours => target.Texture;
    public uint DepthId => target.Depth.Id;

    public void Bind(int width, int height)
    {
        if (size != (width, height))
        {
            // At first there is nothing to free: raylib skips ids of 0.
            Dispose();
            size = (width, height);
            target = depthOnly ? WithDepthOnly(width, height) : Raylib.LoadRenderTexture(width, height);
            if (!depthOnly) Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }

        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, width, height);
    }

    public void BindWithDepthsOf(Target other)
    {
        var (width, height) = other.size;
        Bind(width, height);
        // Bind set this framebuffer for reading and drawing; only reading moves to the other, so
        // the order matters.
        Rlgl.BindFramebuffer(ReadFramebuffer, other.target.Id);
        Blit(0, 0, width, height, 0, 0, width, height, DepthBufferBit);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);

    // Raylib-cs declares this one without its arguments.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    static extern void Blit(int x, int y, int width, int height, int toX, int toY, int toWidth, int toHeight, int mask);

    static RenderTexture2D WithDepthOnly(int width, int height)
    {
        var made = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        // A texture rather than a render buffer, so that shaders can sample the depths.
        made.Depth.Id = Rlgl.LoadTextureDepth(width, height, useRenderBuffer: false);
        Rlgl.FramebufferAttach(
            made.Id, made.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        return made;
    }
}
