/*
 * Builds up common materials on a picture through extension methods that return it, so that
 * recipes can chain them. Bricks, Tiles, Boards and Plates describe their layout as Cells and hand
 * it to Lay, which colours the cells, fills the joints and rounds the edges; each then adds its
 * own detail. Cement, Rusted and HazardStripes fill the whole picture, so they start a chain,
 * while WoodGrain and Corrode work over what is already there. A field used for several layers is
 * made once and shared, which keeps colour and height in register.
 */
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Painting.Fields;

namespace Lampblack.Assets.Textures;

/// <summary>The ways of building that many textures share: laying bricks, tiling, boarding, plating.</summary>
static class Trades
{
    /// <summary>Lays cells of varied colour with rounded edges and sunken joints; widths are in pixels.</summary>
    public static Picture Lay(
        this Picture p, Cells cells, Pigment joint, float jointWidth, float rounding, params Pigment[] colours) =>
        p.Fill(cells.Lot, colours)
            .Coat(joint, cells.Joints(jointWidth / p.Width))
            .Raise((u, v) => Edge(0, rounding / p.Width, cells.Inset(u, v)), MathF.Sqrt(rounding) * 0.7f);

    /// <summary>
    /// Rows are shifted by half a brick, so keep down even for the bond to hold where the picture
    /// repeats. The warp is given as 0.9 px over the width, less than the 1.3 px joint.
    /// </summary>
    public static Picture Bricks(this Picture p, int across, int down, Pigment mortar, params Pigment[] colours) =>
        p.Lay(Cells.Grid(p.Random, across, down, 0.5f).Warped(p.Random, 0.9f / p.Width, 32), mortar, 1.3f, 2, colours)
            .Raise(p.Clouds(40, 3), 1.1f).Mottle(0.09f, 24).Mottle(0.09f, 4).Grain(0.06f);

    /// <summary>
    /// The first colour is the mortar and the other five are bricks.
    /// </summary>
    public static Picture RedBricks(this Picture p, int across = 8, int down = 24) =>
        p.Bricks(across, down, 0x6e675c, 0x5c4038, 0x84503e, 0x8f5c46, 0x7d4c3c, 0x9a6e54);

    /// <summary>Glazed tiles, a share of which have fallen from their cement.</summary>
    public static Picture Tiles(this Picture p, Cells cells, float fallen, params Pigment[] glaze)
    {
        // Lay already colours a tile by its lot, so the lot is scrambled by 37 to choose fallen
        // tiles of differing colours. A lot of 0.0271 gives 1.0027, whose fraction 0.0027 is under
        // a share of 0.015, so that tile is gone; with a share of 0 none are.
        Field gone = (u, v) => Fraction(cells.Lot(u, v) * 37) < fallen ? 1 : 0;
        // The dirt along the joints goes on before the cement bed, so the bed covers it where a
        // tile is gone; cracks then cross both.
        return p.Lay(cells, 0x5f5a4e, 1.1f, 2, glaze)
            .Stain(0x5a4c34, cells.Joints(4f / p.Width).Times(p.Clouds(5).Above(0.5f, 0.2f)), 0.5f)
            .Coat(bed => bed.Cement(0x77705f).Raise((_, _) => 1, -0.6f), gone)
            .Cracks(0.2f, 5).Mottle(0.04f).Grain(0.025f);
    }

    /// <summary>
    /// The cloud count follows the width, 32 for 256 px, so the bumps keep their size in pixels.
    /// </summary>
    public static Picture Cement(this Picture p, Pigment colour) =>
        p.Fill(colour).Mottle(0.09f).Grain(0.05f).Raise(p.Clouds(p.Width / 8, 3), 0.7f)
            .Specks(colour * 0.65f, 0.5f, -0.3f);

    /// <summary>Grain that runs down the picture, broken at each board if there are boards.</summary>
    public static Picture WoodGrain(this Picture p, Field? board = null)
    {
        Field figure = Noise.Stretched(p.Random, 12, 2, 2), fibres = Noise.Stretched(p.Random, p.Width / 2, 4, 2);
        Field grain = (u, v) =>
        {
            // Moves each board to its own part of the noise by its lot, so the grain breaks at the
            // joints; without boards the shift is 0 and the grain runs unbroken.
            var shift = board?.Invoke(u, v) * 7 ?? 0;
            // The fraction turns the smooth figure into repeated bands with sharp edges. The
            // weights add up to 1.
            return Fraction(figure(u + shift, v + shift) * 7) * 0.35f + fibres(u, v + shift) * 0.65f;
        };
        return p.Shade(grain, 0.34f).Raise(grain, 0.4f).Mottle(0.06f, 3).Grain(0.03f);
    }

    /// <summary>Upright boards, nailed at their ends, with so many lengths to the picture.</summary>
    public static Picture Boards(this Picture p, int across, int lengths, params Pigment[] colours)
    {
        // The grid can slide only its rows, by 0.37 of a cell each, so the boards are made as rows
        // and then turned upright by swapping u and v in both fields.
        var rows = Cells.Grid(p.Random, lengths, across, 0.37f);
        var boards = new Cells((u, v) => rows.Inset(v, u), (u, v) => rows.Lot(v, u));
        // Tiled is needed because nails lie 5 px either side of a board's end, and board 0 ends on
        // the picture's edge.
        return p.Lay(boards, 0x2c231b, 1.2f, 2, colours).WoodGrain(boards.Lot).Draw(pen => pen.Tiled(_ =>
        {
            for (var board = 0; board < across; board++)
            {
                for (var nail = 0; nail < lengths * 4; nail++)
                {
                    var x = (board + 0.28f + nail % 2 * 0.44f) * p.Width / across;
                    // Each end takes four nails: nail % 2 picks the side, and the 2 bit picks
                    // above or below. The 0.37 must match the grid's shift. With 10 boards of one
                    // length on 256 px, board 1 ends at the fraction of -0.37, which is 0.63 or y
                    // 161.3, and nail 3 lands at x 44, y 166.3.
                    var y = Fraction((nail / 4 - board * 0.37f) / lengths) * p.Height + ((nail & 2) - 1) * 5;
                    pen.Disc(0x33291f, x, y, 0.9f);
                }
            }
        }));
    }

    /// <summary>Plates with a row of rivets inside each edge.</summary>
    public static Picture Plates(this Picture p, int across, int down, params Pigment[] colours)
    {
        var plates = Cells.Grid(p.Random, across, down);
        float width = p.Width / across, height = p.Height / down;
        var rivets = p.Stencil(pen =>
        {
            for (var i = 0; i < across * down; i++) Rivets(pen, i % across * width, i / across * height, width, height);
        });
        return p.Lay(plates, 0x26221f, 1.2f, 2.5f, colours).Mottle(0.09f).Grain(0.04f).Raise(p.Clouds(6, 2), 4)
            .Stain(Wear.Rust, plates.Joints(0.05f).Times(p.Clouds(8, 5, 0.7f).Above(0.5f, 0.12f)), 0.65f)
            .Raise(rivets, 1.8f);
    }

    public static Picture Rusted(this Picture p) =>
        p.Fill(p.Clouds(5, 6, 0.75f), 0x2c2622, 0x3e312b, 0x744830, 0xa4683a, 0xb58248)
            .Raise(p.Clouds(p.Width / 6, 3), 1).Specks(0x33261f, 0.6f, -0.4f).Grain(0.08f);

    /// <summary>Paint that has flaked through to rust over a share of the picture.</summary>
    public static Picture Corrode(this Picture p, float share)
    {
        // One cloud sets all the damage, so the layers nest: a faint stain starts 0.03 below the
        // level, with the darker rust and sunken surface inside it. A share of 0.2 puts the level
        // at 0.632 and 0.55 puts it at 0.478, so more of the cloud passes.
        var damp = p.Clouds(9, 5, 0.8f);
        var level = 0.72f - share * 0.44f;
        return p.Stain(Wear.Rust, damp.Above(level - 0.03f, 0.08f), 0.45f)
            .Stain(0x4c3022, damp.Above(level, 0.025f), 0.65f).Raise(damp.Above(level, 0.015f), -0.4f)
            .Streaks(share + 0.2f, Wear.Rust);
    }

    /// <summary>Yellow and black diagonal stripes, so many pairs across.</summary>
    public static Picture HazardStripes(this Picture p, int pairs) =>
        p.Fill(0xc4a030)
            .Coat(0x292622, (u, v) =>
                Edge(0.23f, 0.27f, MathF.Abs(Fraction((u + v * p.Height / p.Width) * pairs) - 0.5f)))
            .Mottle(0.08f).Chips(0x625a50, 0.2f).Grime(0.35f).Grain(0.04f);

    /// <summary>A wave from 0 to 1 and back, so many times along a coordinate.</summary>
    public static float Wave(float along, int count) => 0.5f + 0.5f * MathF.Sin(along * count * MathF.Tau);

    static void Rivets(Pen pen, float left, float top, float width, float height)
    {
        const float Inset = 6.5f, Pitch = 14;
        // Pitch is the least spacing: a 128 px side gives 9 gaps, stretched to (128 - 13) / 9 =
        // 12.8 px between the insets. Sides must be at least 14 px, as both counts are used as
        // divisors.
        int columns = (int)(width / Pitch), rows = (int)(height / Pitch);
        for (var column = 0; column <= columns; column++)
        {
            for (var row = 0; row <= rows; row++)
            {
                // Keeps only the first and last column and row, so the rivets form a ring and
                // corners are drawn once.
                if (column % columns != 0 && row % rows != 0) continue;
                var x = left + Inset + (width - 2 * Inset) * column / columns;
                pen.Disc(0, x, top + Inset + (height - 2 * Inset) * row / rows, 2);
            }
        }
    }
}
