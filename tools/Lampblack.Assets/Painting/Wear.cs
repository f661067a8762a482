namespace Lampblack.Assets.Painting;

/// <summary>What years in a soot works do to a surface. All of it tiles, and leaves clear pixels clear.</summary>
static class Wear
{
    public static readonly Pigment Soot = 0x1d1a17, Rust = 0x7a4224;

    /// <summary>Colours what is already painted through a mask, without making it more opaque.</summary>
    public static Picture Stain(this Picture picture, Pigment colour, Field mask, float strength = 1) =>
        picture.Change((u, v, old) =>
            colour.Over(old with { Alpha = 1 }, mask(u, v) * strength) with { Alpha = old.Alpha });

    /// <summary>Uneven tone, in so many lumps across.</summary>
    public static Picture Mottle(this Picture picture, float amount, int cells = 6) =>
        picture.Shade(picture.Clouds(cells, 5, 0.65f), amount * 2);

    /// <summary>A different tone for each pixel.</summary>
    public static Picture Grain(this Picture picture, float amount) =>
        picture.Shade(Noise.Stretched(picture.Random, picture.Width, picture.Height, 1), amount);

    /// <summary>Soft patches of dirt: soot, unless a colour is given.</summary>
    public static Picture Grime(this Picture picture, float amount, Pigment? colour = null, int cells = 4) =>
        picture.Stain(colour ?? Soot, picture.Clouds(cells, 6, 0.7f).Above(0.56f, 0.16f), amount);

    /// <summary>Runs of dirt down the picture.</summary>
    public static Picture Streaks(this Picture picture, float amount, Pigment? colour = null)
    {
        var runs = Noise.Stretched(picture.Random, picture.Width / 7, 2, 3, 0.6f).Above(0.6f, 0.16f);
        return picture.Stain(colour ?? Soot, runs.Times(picture.Clouds(3, 2).Above(0.48f, 0.2f)), amount);
    }

    /// <summary>Flakes knocked off to show what is under; a share of 0.1 is a few and 0.5 about half.</summary>
    public static Picture Chips(this Picture picture, Pigment under, float share, int cells = 10)
    {
        var flakes = picture.Clouds(cells, 4, 0.65f).Above(0.74f - share * 0.48f, 0.012f);
        return picture.Stain(under, flakes).Raise(flakes, -0.5f);
    }

    /// <summary>Thin straight marks in all directions.</summary>
    public static Picture Scratches(this Picture picture, Pigment colour, int count, float strength = 0.35f)
    {
        var random = picture.Random;
        var marks = picture.Stencil(pen =>
        {
            for (var i = 0; i < count; i++)
            {
                float x = random.Between(0, picture.Width), y = random.Between(0, picture.Height);
                float turn = random.Between(0, 360), length = random.Between(0.02f, 0.14f) * picture.Width;
                var ink = Pigment.Of(0, random.Between(0.3f, 1));
                pen.Tiled(_ => pen.Moved(x, y, turn, _ => pen.Line(ink, 0.7f, 0, 0, length, 0)));
            }
        });
        return picture.Stain(colour, marks, strength);
    }

    /// <summary>Wandering cracks over a share of the picture.</summary>
    public static Picture Cracks(this Picture picture, float share, int cells = 4)
    {
        var lines = Cells.Scattered(picture.Random, cells).Warped(picture.Random, 0.03f, 10)
            .Joints(0.9f / picture.Width);
        var cracks = lines.Times(picture.Clouds(3, 2).Above(0.75f - share * 0.5f, 0.06f));
        return picture.Stain(Soot, cracks, 0.5f).Raise(cracks, -0.7f);
    }

    /// <summary>Small spots: grit, pores, spatter.</summary>
    public static Picture Specks(this Picture picture, Pigment colour, float strength, float raise = 0)
    {
        var spots = picture.Clouds(picture.Width / 3, 2).Above(0.76f, 0.04f);
        return picture.Stain(colour, spots, strength).Raise(spots, raise);
    }
}
