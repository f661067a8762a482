/*
 * Builds the recipes for square building fronts with a two by two grid of windows. Facade paints
 * the wall, adds a ledge at the top of each storey, calls Window for the listed glazings and then
 * lays dirt over the lot. Window works from back to front: stain, sill and lintel, frame and
 * panes, then boards if there are any.
 */
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Painting.Fields;

namespace Lampblack.Assets.Textures;

/// <summary>The fronts of buildings: two storeys of two windows, covering 6 m by 6 m.</summary>
sealed class Facades : IRecipeBook
{
    const int Size = 512, Bay = Size / 2;

    enum Glazing { Dark, Lit, Boarded }

    /// <summary>
    /// Glazings are listed left to right, upper storey first. The boarded front lays cement and
    /// then lets brick show through where the clouds pass 0.6.
    /// </summary>
    public IEnumerable<Recipe> Recipes =>
    [
        Facade("works", p => p.RedBricks(22, 60), 150, 5, Glazing.Dark, Glazing.Dark, Glazing.Dark, Glazing.Dark),
        Facade("works-lit", p => p.RedBricks(22, 60), 150, 5, Glazing.Lit, Glazing.Dark, Glazing.Dark, Glazing.Lit),
        Facade("houses", p => p.Bricks(22, 60, 0x625c52, 0x655a48, 0x968460, 0x85734f), 88, 2,
            Glazing.Dark, Glazing.Lit, Glazing.Dark, Glazing.Dark),
        Facade("boarded", p => p.Cement(0x8f8a78)
            .Coat(wall => wall.RedBricks(22, 60), p.Clouds(4, 6).Above(0.6f, 0.005f)),
            88, 2, Glazing.Dark, Glazing.Boarded, Glazing.Boarded, Glazing.Boarded),
    ];

    static Recipe Facade(string name, Action<Picture> wall, float width, int panes, params Glazing[] windows) =>
        Picture.Recipe($"surfaces/facade-{name}", Size, Size, p =>
        {
            wall(p);
            p.Relief().Draw(pen => pen.Box(0x7e796c, 0, 0, Size, 9).Box(0x7e796c, 0, Bay, Size, 9), 3);
            // Windows 0 and 1 share the upper storey, 2 and 3 the lower. A width of 150 puts the
            // left edges at 53 and 309, and the tops are at 52 and 308. A fifth window would start
            // at 564, below the picture.
            for (var i = 0; i < windows.Length; i++)
                Window(p, (i % 2 + 0.5f) * Bay - width / 2, i / 2 * Bay + 52, width, panes, windows[i]);
            // Weathering comes last so that it runs over glass and ledges as well as the wall.
            p.Mottle(0.05f, 24).Grime(0.4f).Streaks(0.5f).Grain(0.04f).Relief();
        });

    static void Window(Picture p, float left, float top, float width, int panes, Glazing glazing)
    {
        const float Height = 132;
        // Narrow windows still get three rows: two panes across make a grid of 2 by 3, five make 5
        // by 5.
        var rows = Math.Max(panes, 3);
        p.Draw(pen =>
        {
            pen.Blur = 7;
            pen.Box(Pigment.Of(0x14110f, 0.45f), left, top + Height, width, 34);
        });
        p.Draw(pen => pen.Box(0x8a8576, left - 9, top - 15, width + 18, 15)
            .Box(0x969181, left - 7, top + Height, width + 14, 8), 2.5f);
        p.Draw(pen =>
        {
            pen.Box(0x66675c, left, top, width, Height);
            // Taking 7 off here, starting at 5 and shrinking each pane by 3 leaves a frame of 5
            // all round and bars of 3 between panes.
            float across = (width - 7) / panes, down = (Height - 7) / rows;
            for (var i = 0; i < panes * rows; i++)
            {
                float x = left + 5 + i % panes * across, y = top + 5 + i / panes * down;
                // Lit glass is paler lower down, as the mix follows the top of the pane within the
                // window.
                var glass = glazing == Glazing.Lit ? Pigment.Mix(0xb87a2c, 0xf4c468, (y - top) / Height) : 0x36434a;
                pen.Box(glass * p.Random.Between(0.7f, 1.1f), x, y, across - 3, down - 3)
                    .Polygon(Pigment.Of(0xb8ccd4, 0.1f), x, y, x + across * 0.7f, y, x, y + down * 0.8f);
                if (p.Random.NextSingle() < 0.13f)
                    pen.Polygon(0x101112, x + 2, y, x + across - 3, y + 3, x + across * 0.6f, y + down * 0.45f,
                        x + across * 0.7f, y + down - 4, x + 4, y + down * 0.6f);
            }

            // The shadow of the reveal has to follow the panes, or they would hide it.
            pen.Box(Pigment.Of(0, 0.5f), left, top, width, 7).Box(Pigment.Of(0, 0.35f), left, top, 4, Height);
        }, -2);
        if (glazing != Glazing.Boarded) return;

        // Boards are centred 16, 42, 68, 94 and 120 below the top. At 18 high they leave gaps of
        // about 8, which the random tilt makes uneven.
        for (var y = top + 16; y < top + Height; y += 26)
        {
            var timber = Pigment.Of(0x7c6a50) * p.Random.Between(0.75f, 1.1f);
            p.Draw(pen => pen.Moved(left + width / 2, y, p.Random.Between(-8, 8), _ =>
                pen.Box(timber, -width / 2 - 9, -9, width + 18, 18)), 2.5f);
        }
    }
}
