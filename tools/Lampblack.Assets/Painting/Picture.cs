using SkiaSharp;

namespace Lampblack.Assets.Painting;

/// <summary>A texture being painted: a colour and a height for each pixel. It starts clear and flat.</summary>
sealed class Picture(int width, int height, Random random)
{
    readonly Pigment[] colours = new Pigment[width * height];
    readonly float[] heights = new float[width * height];

    public int Width => width;

    public int Height => height;

    public Random Random => random;

    /// <summary>The recipe for <c>textures/NAME.png</c>.</summary>
    public static Recipe Recipe(string name, int width, int height, Action<Picture> paint) =>
        new($"textures/{name}.png", (file, random) =>
        {
            var picture = new Picture(width, height, random);
            paint(picture);
            picture.Save(file);
        });

    /// <summary>Tiling clouds from this picture's random numbers.</summary>
    public Field Clouds(int cells, int layers = 4, float roughness = 0.55f) =>
        Noise.Layered(random, cells, layers, roughness);

    /// <summary>Gives every pixel a new colour from its place and its old one.</summary>
    public Picture Change(Func<float, float, Pigment, Pigment> change) =>
        ForEach((i, u, v) => colours[i] = change(u, v, colours[i]));

    public Picture Fill(Pigment colour) => Change((_, _, _) => colour);

    /// <summary>Colours by a field, along a ramp.</summary>
    public Picture Fill(Field field, params Pigment[] ramp) => Change((u, v, _) => Pigment.Ramp(field(u, v), ramp));

    /// <summary>Lays a colour on through a mask.</summary>
    public Picture Coat(Pigment colour, Field mask, float strength = 1) =>
        Change((u, v, old) => colour.Over(old, mask(u, v) * strength));

    /// <summary>Lays on another picture of the same size, with its heights, through a mask.</summary>
    public Picture Coat(Action<Picture> paint, Field mask)
    {
        var layer = new Picture(width, height, random);
        paint(layer);
        return ForEach((i, u, v) =>
        {
            var cover = mask(u, v);
            colours[i] = layer.colours[i].Over(colours[i], cover);
            heights[i] = float.Lerp(heights[i], layer.heights[i], cover * layer.colours[i].Alpha);
        });
    }

    /// <summary>Lightens where the field is over a half and darkens where it is under.</summary>
    public Picture Shade(Field field, float amount) =>
        Change((u, v, old) => old * (1 + (field(u, v) - 0.5f) * 2 * amount));

    /// <summary>Scales the opacity by a mask.</summary>
    public Picture Keep(Field mask) => Change((u, v, old) => old with { Alpha = old.Alpha * mask(u, v) });

    /// <summary>Adds to the height, in pixels, for <see cref="Relief"/> to show.</summary>
    public Picture Raise(Field field, float pixels) => ForEach((i, u, v) => heights[i] += field(u, v) * pixels);

    /// <summary>Bakes the heights into the colours as light from the upper left, and flattens them.</summary>
    public Picture Relief(float strength = 1)
    {
        ForEach((i, _, _) =>
        {
            var slope = (At(0, 1) - At(0, -1)) * 0.4f + (At(1, 0) - At(-1, 0)) * 0.22f;
            var hollow = MathF.Max(0, (At(2, 0) + At(-2, 0) + At(0, 2) + At(0, -2)) / 4 - heights[i]);
            colours[i] *= 1 + 0.55f * MathF.Tanh((slope - hollow * 0.5f) * strength);

            float At(int right, int down) =>
                heights[Noise.Wrap(i / width + down, height) * width + Noise.Wrap(i % width + right, width)];
        });
        Array.Clear(heights);
        return this;
    }

    /// <summary>Draws shapes and lettering in pixels, raised by a height (or sunk, if it is negative).</summary>
    public Picture Draw(Action<Pen> draw, float raise = 0)
    {
        var drawn = Pen.Render(width, height, draw);
        return ForEach((i, _, _) =>
        {
            if (drawn[i].Alpha > 0) colours[i] = drawn[i].Over(colours[i]);
            heights[i] += drawn[i].Alpha * raise;
        });
    }

    /// <summary>A mask of whatever is drawn.</summary>
    public Field Stencil(Action<Pen> draw)
    {
        var drawn = Pen.Render(width, height, draw);
        return (u, v) => drawn[
            Noise.Wrap((int)MathF.Floor(v * height), height) * width
                + Noise.Wrap((int)MathF.Floor(u * width), width)].Alpha;
    }

    public void Save(string file)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.Pixels = [.. colours.Select(colour => colour.ToSkia())];
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    Picture ForEach(Action<int, float, float> visit)
    {
        for (var i = 0; i < colours.Length; i++) visit(i, (i % width + 0.5f) / width, (i / width + 0.5f) / height);
        return this;
    }
}
