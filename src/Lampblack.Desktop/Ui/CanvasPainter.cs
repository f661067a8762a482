/*
 * Walks the widget list once a frame and paints each visible widget straight away, so later
 * widgets cover earlier ones. Images become patches or textures, labels go to LabelPainter, and
 * buttons get only a highlight, while they are focused, held or pressed. Widget areas pass through
 * BoxOf, which turns them into raylib's pixels, and colours through Tint. Textures are uploaded on
 * first use and kept until Dispose, which must run while the window is still open.
 */
using Lampblack.Desktop.Rendering;
using Lampblack.Desktop.Text;
using Raylib_cs;
using Image = Lampblack.Engine.Ui.Image;

namespace Lampblack.Desktop.Ui;

/// <summary>Draws a world's canvases over the window, at its full resolution.</summary>
sealed class CanvasPainter(UserInterface ui) : IDisposable
{
    const float DimmedAlpha = 0.35f, FocusedAlpha = 0.16f, HeldAlpha = 0.32f;

    /// <summary>In canvas units.</summary>
    const float LineWidth = 1.5f;

    const int DiscSides = 64;

    readonly LabelPainter labels = new(SystemFonts.Open());
    readonly Dictionary<Texture, Texture2D> textures = [];

    public void Draw()
    {
        foreach (var (widget, visible, dimmed) in ui.ListWidgets())
        {
            if (!visible) continue;

            var alpha = dimmed ? DimmedAlpha : 1;
            switch (widget)
            {
                case Image image:
                    Draw(image, Tint(image.Colour, alpha), Tint(image.Border ?? default, alpha));
                    break;
                case Label { Colour.A: > 0 } label:
                    labels.Draw(label, BoxOf(label), ui.Scale, Tint(label.Colour, alpha));
                    break;
                case Button { Interactable: true } button when button == ui.Focused || button == ui.Held:
                    Highlight(button, button.Highlight);
                    break;
                case TouchButton button when button.IsDown || button == ui.Held:
                    Highlight(button, Colour.White);
                    break;
            }
        }

        // Has to follow the frame's last label, because it counts the frame and drops pictures
        // that have gone unused too long.
        labels.EndFrame();
    }

    public void Dispose()
    {
        labels.Dispose();
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
    }

    void Draw(Image image, Color colour, Color border)
    {
        var box = BoxOf(image);
        var fill = Math.Clamp(image.Fill, 0, 1);

        // The transform called last is applied first: the centre moves to the origin, the turn
        // happens there, and the centre moves back. Without the matching PopMatrix the turn would
        // carry over to the next widget.
        Rlgl.PushMatrix();
        var centre = CentreOf(box);
        Rlgl.Translatef(centre.X, centre.Y, 0);
        Rlgl.Rotatef(image.Angle, 0, 0, 1);
        Rlgl.Translatef(-centre.X, -centre.Y, 0);

        if (image.Texture is null) DrawPatch(box, image.Round, fill, colour);
        else if (colour.A > 0) DrawTexture(Uploaded(image.Texture), box, image.KeepAspect, fill, colour);
        DrawEdge(box, image.Round, border);
        Rlgl.PopMatrix();
    }

    void Highlight(Widget widget, Colour colour)
    {
        var box = BoxOf(widget);
        var round = widget.Owner.Get<Image>() is { Round: true };
        // A widget that is both held and focused takes the stronger held alpha.
        DrawPatch(box, round, 1, Tint(colour, widget == ui.Held ? HeldAlpha : FocusedAlpha));
        DrawEdge(box, round, Tint(colour, 1));
    }

    static void DrawTexture(Texture2D texture, Rectangle box, bool keepAspect, float fill, Color tint)
    {
        var source = new Vector2(texture.Width, texture.Height);
        // A 64 by 64 texture in a 200 by 100 box scales by min(3.125, 1.5625) to 100 by 100,
        // centred 50 pixels in. A fill of 0.5 then cuts both source and place to their left
        // halves, so the picture is cropped and not squeezed.
        var size = keepAspect ? source * MathF.Min(box.Width / source.X, box.Height / source.Y) : box.Size;
        var shown = new Vector2(fill, 1);
        var place = new Rectangle(box.Position + (box.Size - size) / 2, size * shown);
        Raylib.DrawTexturePro(texture, new Rectangle(Vector2.Zero, source * shown), place, Vector2.Zero, 0, tint);
    }

    static void DrawPatch(Rectangle box, bool round, float fill, Color colour)
    {
        // A clear fade still covers the whole window, which costs a software renderer dearly.
        if (colour.A == 0 || fill == 0) return;

        // Angles start at the right and run clockwise on screen, so -90 is the top: a fill of 0.25
        // sweeps from -90 to 0, the upper right quarter.
        if (!round) Raylib.DrawRectangleRec(box with { Width = box.Width * fill }, colour);
        else Raylib.DrawCircleSector(CentreOf(box), RadiusOf(box), -90, 360 * fill - 90, DiscSides, colour);
    }

    void DrawEdge(Rectangle box, bool round, Color colour)
    {
        if (colour.A == 0) return;

        // Whole pixels, and at least one, keep the line crisp and visible: a scale of 2 gives 3,
        // and 0.5 gives 0.75, rounded to 1.
        var width = MathF.Max(1, MathF.Round(LineWidth * ui.Scale));
        var radius = RadiusOf(box);
        if (round) Raylib.DrawRing(CentreOf(box), radius - width, radius, 0, 360, DiscSides, colour);
        else Raylib.DrawRectangleLinesEx(box, width, colour);
    }

    Texture2D Uploaded(Texture texture)
    {
        if (textures.TryGetValue(texture, out var uploaded)) return uploaded;

        uploaded = TextureUpload.From(texture);
        Raylib.SetTextureFilter(uploaded, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(uploaded, TextureWrap.Clamp);
        return textures[texture] = uploaded;
    }

    /// <summary>On whole pixels, and counted from the top as raylib does.</summary>
    Rectangle BoxOf(Widget widget)
    {
        var area = widget.Area;
        // Rounds the two corners and not the size, so that widgets sharing an edge meet without a
        // gap. On a screen 1080 high, an area from y 100.4 to 149.6 becomes 100 to 150, so its top
        // is at 930 and its height 50.
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        return new Rectangle(new Vector2(min.X, ui.ScreenSize.Y - max.Y), max - min);
    }

    static Vector2 CentreOf(Rectangle box) => box.Position + box.Size / 2;

    static float RadiusOf(Rectangle box) => MathF.Min(box.Width, box.Height) / 2;

    /// <summary>
    /// Components are clamped to 0 to 1 because each has to fit in a byte.
    /// </summary>
    static Color Tint(Colour colour, float alpha) => Raylib.ColorFromNormalized(
        Vector4.Clamp(new Vector4(colour.R, colour.G, colour.B, colour.A * alpha), Vector4.Zero, Vector4.One));
}
