/*
 * Paints the square, repeating textures for walls and floors, grouped by material into arrays that
 * Recipes joins. An entry names a texture and chains layers on a picture: a base from Trades or a
 * helper below, then damage, then dirt. The order of the chain matters, since later layers cover
 * earlier ones and random draws are taken from the picture's shared p.Random. Surface wraps the
 * chain and adds the closing Relief, so painters leave that step out. Counts across and down are
 * whole numbers, which lets patterns meet themselves at the picture's edges.
 */
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Painting.Fields;

namespace Lampblack.Assets.Textures;

/// <summary>Walls and floors that tile every 2 m. They are mid-toned: the lighting brings the dark.</summary>
sealed class Surfaces : IRecipeBook
{
    public IEnumerable<Recipe> Recipes => [.. Interiors, .. Masonry, .. Timber, .. Ironwork, .. Ground];

    /// <summary>
    /// The checks of tiles-floor come from adding the column and row numbers: at u 0.3, v 0.1 that
    /// is 2 + 0, left plain, and at u 0.3, v 0.2 it is 2 + 1, stained. The 8s there must match the
    /// 8 by 8 grid or the checks drift off the tiles. In plaster-broken, the plaster is lifted by
    /// 2.6 before brickwork is coated in where the cloud passes about 0.59.
    /// </summary>
    static Recipe[] Interiors =>
    [
        Surface("tiles-white", p => p.Tiles(Cells.Grid(p.Random, 12, 12), 0.015f, 0xaeb0a0, 0xc2c3b4, 0xbdbba6)
            .Grime(0.3f, 0x54492f).Streaks(0.45f, 0x4f4228)),
        Surface("tiles-green", p => p.Tiles(Cells.Grid(p.Random, 8, 16, 0.5f), 0.01f, 0x4f7362, 0x628672, 0x6d8c74)
            .Grime(0.3f).Streaks(0.35f)),
        Surface("tiles-floor", p => p.Tiles(Cells.Grid(p.Random, 8, 8), 0, 0xa09c88, 0xb3ae9a)
            .Stain(0x39443f, (u, v) => ((int)(u * 8) + (int)(v * 8)) % 2, 0.72f)
            .Scratches(0x2a2620, 50).Grime(0.4f, 0x3d3424).Specks(Wear.Soot, 0.3f)),
        Surface("tiles-quarry", p => p.Tiles(Cells.Grid(p.Random, 10, 10), 0, 0x6d4a3c, 0x875a46, 0x8e6850)
            .Mottle(0.08f, 12).Grime(0.45f)),
        Surface("linoleum", p => p.Lay(Cells.Grid(p.Random, 2, 1), 0x3d4034, 0.9f, 1, 0x747e66, 0x7d846a)
            .Mottle(0.08f, 32).Chips(0x5c5340, 0.08f, 6).Scratches(0x26241e, 90).Grime(0.35f).Grain(0.04f)),
        Surface("plaster", p => Plaster(p).Cracks(0.05f).Grime(0.25f, 0x54462c).Streaks(0.3f)),
        Surface("plaster-green", p => p.Cement(0x75907a).Chips(0xa19c86, 0.16f, 7).Cracks(0.2f)
            .Grime(0.28f).Streaks(0.4f)),
        Surface("plaster-broken", p => Plaster(p).Raise((_, _) => 1, 2.6f).Cracks(0.5f)
            .Coat(wall => wall.RedBricks(), p.Clouds(3, 5, 0.5f).Above(0.59f, 0.006f)).Grime(0.3f).Streaks(0.35f)),
        Surface("wallpaper", Wallpaper),
        Surface("ceiling", p => p.Lay(Cells.Grid(p.Random, 3, 3), 0x5a564c, 2, 4, 0x96927f, 0xa8a494)
            .Specks(0x57534a, 0.4f).Mottle(0.05f).Grime(0.35f, 0x5a4626, 3).Grain(0.04f)),
    ];

    /// <summary>
    /// Grids shifted by half a unit have an even number of rows, so the last row still breaks joint
    /// with the first when the texture repeats. At 2 m to the picture, 8 by 24 bricks are 25 cm
    /// long and about 8 cm high. The shading of slates runs from 0 to 1 ten times down the picture,
    /// in step with its ten rows; change both together.
    /// </summary>
    static Recipe[] Masonry =>
    [
        Surface("brick", p => p.RedBricks().Grime(0.4f).Streaks(0.3f)),
        Surface("brick-soot", p => p.Bricks(8, 24, 0x45413c, 0x403936, 0x5e4a42, 0x6c564a, 0x57504a)
            .Grime(0.55f).Streaks(0.5f)),
        Surface("brick-yellow", p => p.Bricks(8, 24, 0x67625a, 0x655a48, 0x968460, 0x8a7856, 0xa39068)
            .Grime(0.45f).Streaks(0.4f)),
        Surface("brick-painted", p => p.Bricks(8, 24, 0x8d8a7c, 0xa19e8e, 0xb1ad9c).Chips(0x7d5443, 0.14f, 8)
            .Grime(0.3f).Streaks(0.4f)),
        Surface("firebrick", p => p.Bricks(6, 16, 0x39302a, 0x6a4a36, 0x9a7048, 0xa98254, 0x855638)
            .Cracks(0.4f).Grime(0.7f)),
        Surface("stone", p => Blocks(p, 3, 6, 0x4c4942, 0x75736a, 0x8c887b, 0x837b6a).Grime(0.4f).Streaks(0.4f)),
        Surface("wet-stone", p => Blocks(p, 4, 8, 0x2a322b, 0x505c58, 0x687470, 0x606654).Grime(0.55f, 0x35492a)
            .Streaks(0.6f, 0x1c261e).Streaks(0.25f, 0xaebfb6).Specks(0xb4c6c0, 0.22f)),
        Surface("concrete", p => p.Cement(0x8a8880).Cracks(0.05f).Grime(0.28f).Streaks(0.3f)),
        Surface("concrete-panels", ConcretePanels),
        Surface("concrete-floor", p => p.Cement(0x7c7970).Raise(Cells.Grid(p.Random, 1, 1).Joints(0.007f), -1.5f)
            .Cracks(0.1f).Scratches(0x2a2622, 50, 0.25f).Grime(0.35f)),
        Surface("slates", p =>
            p.Lay(Cells.Grid(p.Random, 8, 10, 0.5f), 0x24262a, 1.1f, 1.5f, 0x51565e, 0x6a6e75, 0x5f6260)
            .Shade((_, v) => Fraction(v * 10), 0.25f).Mottle(0.08f, 16).Grime(0.35f, 0x3a4428).Grain(0.05f)),
    ];

    /// <summary>
    /// The two raises in panelling cut a moulding: from about 0.04 inside a panel's edge the wood
    /// drops 2.5, and from about 0.065 it climbs back 2. That leaves a groove around a field 0.5
    /// below the frame, and needs both grids to be 4 by 2.
    /// </summary>
    static Recipe[] Timber =>
    [
        Surface("planks", p => p.Boards(10, 1, 0x6c5c48, 0x877358, 0x7a705e).Grime(0.35f).Streaks(0.3f)),
        Surface("floorboards", p => p.Boards(16, 1, 0x624630, 0x7f5e3e, 0x8a6c48)
            .Scratches(0xb09a78, 60, 0.25f).Grime(0.35f)),
        Surface("panelling", p => p.Fill(0x6a4a32).WoodGrain()
            .Raise(Cells.Grid(p.Random, 4, 2).Inset.Above(0.04f, 0.006f), -2.5f)
            .Raise(Cells.Grid(p.Random, 4, 2).Inset.Above(0.065f, 0.012f), 2).Scratches(0xa8906c, 30).Grime(0.3f)),
    ];

    /// <summary>
    /// The square root in shutter widens the crests of its wave, as 0.25 becomes 0.5 while 0 and 1
    /// stay put. In corrugated, the height grows by 2.5 down the picture and falls back where the
    /// texture repeats, which reads as one sheet lapping the next.
    /// </summary>
    static Recipe[] Ironwork =>
    [
        Surface("plates", p => p.Plates(2, 2, 0x666a6a, 0x7c7f7c).Scratches(0xb4b6b0, 40)
            .Streaks(0.5f, Wear.Rust).Grime(0.35f)),
        Surface("plates-green", p => p.Plates(2, 1, 0x587060, 0x647a66).Corrode(0.2f).Grime(0.3f)),
        Surface("plates-rust", p => p.Plates(1, 2, 0x6e5a4c, 0x7a6250).Corrode(0.55f).Grime(0.4f)),
        Surface("tread-plate", TreadPlate),
        Surface("grating", Grating),
        Surface("corrugated", p => Ribbed(p.Fill(0x7e8584), (u, _) => Trades.Wave(u, 20)).Corrode(0.25f)
            .Raise((_, v) => v, 2.5f).Streaks(0.4f)),
        Surface("shutter", p => Ribbed(p.Fill(0x68727a), (_, v) => MathF.Sqrt(Trades.Wave(v, 20)))
            .Corrode(0.14f).Grime(0.35f)),
        Surface("rust", p => p.Rusted().Streaks(0.4f)),
        Surface("hazard", p => p.HazardStripes(6)),
    ];

    static Recipe[] Ground =>
    [
        Surface("cobbles", p =>
            p.Lay(Cells.Grid(p.Random, 10, 14, 0.5f).Warped(p.Random, 0.012f, 12), 0x37322b, 2.4f, 7,
            0x5c5c5c, 0x7b7872, 0x80766a, 0x696d70).Raise(p.Clouds(30, 3), 1.4f).Mottle(0.08f)
                .Grain(0.06f).Grime(0.4f)),
        Surface("paving", p => Blocks(p, 3, 4, 0x3c3932, 0x7a786f, 0x8e8a7e, 0x858072).Cracks(0.3f).Grime(0.35f)),
        Surface("asphalt", p => p.Cement(0x595a5b).Grain(0.14f).Specks(0x96948e, 0.4f, 0.4f)
            .Cracks(0.4f, 3).Grime(0.3f)),
        Surface("dirt", p => Loose(p, 0x40362a, 0x6a5a45, 0x8a785c).Grime(0.3f, 0x3d4226)),
        Surface("gravel", p => Lumps(p, 36, 0x555048, 0x7d776c, 0x948c7c).Grime(0.4f, 0x453a2c)),
        Surface("coal", p => Lumps(p, 18, 0x2c2d30, 0x414246, 0x55575c).Specks(0x9a9ea6, 0.3f)),
        Surface("soot", p => Loose(p, 0x232223, 0x3f3d3c, 0x5a5754)),
        Surface("embers", Embers),
        Surface("water", p => Ripples(p, 0x2a3a36, 0x3e524b, 0x6c867a)),
        Surface("sludge", p => Ripples(p, 0x22261c, 0x39412a, 0x697044).Grime(0.6f).Specks(0x8a9060, 0.4f, 0.6f)),
    ];

    /// <summary>
    /// The 256 by 256 size is relied on by helpers that place marks at fixed pixels, such as
    /// Wallpaper and ConcretePanels.
    /// </summary>
    static Recipe Surface(string name, Func<Picture, Picture> paint) =>
        Picture.Recipe($"surfaces/{name}", 256, 256, p => paint(p).Relief());

    static Picture Plaster(Picture p) => p.Fill(0xaba48e).Mottle(0.06f).Grain(0.03f).Raise(p.Clouds(12), 1.4f);

    /// <summary>
    /// Twelve stripes are coated where the wave is high. Wear follows the motifs so that it scuffs
    /// and dirties them too.
    /// </summary>
    static Picture Wallpaper(Picture p) => p.Fill(0x8e8662)
        .Coat(0x666a4c, (u, _) => Edge(0.6f, 0.8f, Trades.Wave(u, 12)), 0.7f)
        .Draw(pen =>
        {
            for (var i = 0; i < 12 * 8; i++)
            {
                // Column plus 0.75 is the trough of the wave, so motifs sit on the bare ground
                // between stripes. Twelve is even, so i % 2 is also the column's parity and odd
                // columns hang 16 px lower. For i = 13, column 1 and row 1, the centre is x 37.3,
                // y 32 + 16 + 8 = 56. Centres stay far enough inside the picture that no motif
                // crosses its edge.
                pen.Moved((i % 12 + 0.75f) * p.Width / 12, i / 12 * 32 + i % 2 * 16 + 8, 0, _ =>
                    pen.Path(Pigment.Of(0x6a4a38, 0.6f), "M0-6Q1-1 4 0Q1 1 0 6Q-1 1-4 0Q-1-1 0-6"));
            }
        })
        .Mottle(0.06f).Grain(0.03f).Chips(0x9e9680, 0.1f, 4).Grime(0.35f, 0x463420).Streaks(0.45f, 0x3e2e1c);

    /// <summary>
    /// The slight warp bends the joints out of true, and the raised clouds make the faces uneven on
    /// top of the rounded edges from Lay.
    /// </summary>
    static Picture Blocks(Picture p, int across, int down, Pigment joint, params Pigment[] colours) =>
        p.Lay(Cells.Grid(p.Random, across, down, 0.5f).Warped(p.Random, 0.005f), joint, 1.7f, 4, colours)
            .Raise(p.Clouds(14, 4, 0.6f), 3).Mottle(0.1f, 10).Grain(0.05f);

    /// <summary>
    /// Twelve level bands, each shaded by its own lot, lie under two stacked panels parted by
    /// sunken joints. Streaks come after the holes so that they run over them.
    /// </summary>
    static Picture ConcretePanels(Picture p) => p.Cement(0x8b897e)
        .Shade(Cells.Grid(p.Random, 1, 12).Lot, 0.05f).Shade(Noise.Stretched(p.Random, 3, 60), 0.1f)
        .Raise(Cells.Grid(p.Random, 1, 2).Joints(0.008f), -2)
        .Draw(pen =>
        {
            // Three columns at x 32, 128 and 224 by four rows at y 32, 96, 160 and 224, which puts
            // two rows on each 128 px panel.
            for (var i = 0; i < 12; i++) pen.Disc(0x514d46, 32 + i % 3 * 96, 32 + i / 3 * 64, 2.4f);
        }, -2)
        .Streaks(0.5f).Streaks(0.25f, Wear.Rust).Grime(0.25f);

    static Picture TreadPlate(Picture p)
    {
        // One stencil serves both the stain and the raise below, so the worn colour lies exactly
        // on the raised treads.
        var treads = p.Stencil(pen =>
        {
            const int Count = 20;
            for (var i = 0; i < Count * Count; i++)
            {
                int x = i % Count, y = i / Count;
                // Neighbours alternate between 45 and 135 degrees, and an even Count carries that
                // on across the repeat. A turned tread reaches about 4 px from its centre at most,
                // within the 6.4 px half cell, so none is cut by the picture's edge.
                pen.Moved((x + 0.5f) * p.Width / Count, (y + 0.5f) * p.Height / Count, (x + y) % 2 * 90 + 45, _ =>
                    pen.Oval(0, 0, 0, 5.5f, 1.6f));
            }
        });
        return p.Lay(Cells.Grid(p.Random, 1, 2), 0x26221f, 1.2f, 2, 0x686a68, 0x747570).Corrode(0.15f)
            .Stain(0x9a9c98, treads, 0.4f).Raise(treads, 1.2f).Mottle(0.08f).Grime(0.45f).Grain(0.04f);
    }

    static Picture Grating(Picture p)
    {
        var frame = Cells.Grid(p.Random, 2, 2).Joints(0.02f);
        // An opening is the part of a cell more than about 0.006, or 1.5 px, from its edge, which
        // leaves bars some 3 px wide. Multiplying by the inverted frame closes the openings where
        // the frame runs.
        var holes = Cells.Grid(p.Random, 32, 16).Inset.Above(0.006f, 0.002f).Times(frame.Inverted());
        // The openings are coated after Corrode, so the rust stays on the bars.
        return p.Fill(0x83837c).Mottle(0.1f).Corrode(0.25f).Coat(0x1b1a19, holes).Raise(holes, -1).Grime(0.3f);
    }

    /// <summary>
    /// One field drives both shade and height, keeping light crests on raised ribs. Fill the
    /// picture first.
    /// </summary>
    static Picture Ribbed(Picture p, Field ribs) => p.Mottle(0.08f).Grain(0.04f).Shade(ribs, 0.14f).Raise(ribs, 2.4f);

    static Picture Loose(Picture p, params Pigment[] colours)
    {
        var stones = Cells.Scattered(p.Random, 30);
        // Only cells with a lot above about 0.92 hold a pebble, and the second factor trims it
        // back from the cell's edge by about 1 px.
        var pebbles = stones.Lot.Above(0.92f, 0.001f).Times(stones.Inset.Above(0.004f, 0.003f));
        // The last colour also tints the pebbles, so callers list the lightest last; at least one
        // colour is needed.
        return p.Fill(p.Clouds(5, 6, 0.75f), colours).Raise(p.Clouds(12, 5, 0.65f), 4)
            .Stain(colours[^1], pebbles, 0.5f).Raise(pebbles, 0.9f).Grain(0.09f);
    }

    static Picture Lumps(Picture p, int count, params Pigment[] colours)
    {
        var lumps = Cells.Scattered(p.Random, count);
        // Lay picks colour by the same lot that sets the height here, so a lump's colour and its
        // height go together. The first colour, darkened to 0.6, fills the gaps, so the list can't
        // be empty.
        return p.Lay(lumps, colours[0] * 0.6f, 0.8f, 6, colours).Raise(lumps.Lot, 1.2f).Mottle(0.08f).Grain(0.08f);
    }

    static Picture Embers(Picture p)
    {
        var coals = Cells.Scattered(p.Random, 14).Warped(p.Random, 0.012f);
        var heat = p.Clouds(7);
        // The factor falls from 1.35 in the cracks to 0.4 once about 3.6 px inside a coal. With
        // heat 0.6 that gives 0.81 in a crack and 0.24 on the coal, so the cracks take the glowing
        // end of the colours and the coals the black end.
        return p.Fill((u, v) => heat(u, v) * (1.35f - Edge(0, 0.014f, coals.Inset(u, v)) * 0.95f),
            0x1a1514, 0x382420, 0xa8300e, 0xf5821e, 0xffd870).Grain(0.12f);
    }

    static Picture Ripples(Picture p, params Pigment[] colours)
    {
        var crests = Cells.Scattered(p.Random, 6).Warped(p.Random, 0.06f, 6).Joints(0.022f);
        var swell = p.Clouds(5, 3);
        // Crests lift the swell's factor from 0.7 to 1.15: a swell of 0.6 gives 0.42 in open water
        // and 0.69 on a crest, further along the colours. The height comes from separate clouds,
        // so the bright lines are colour only.
        return p.Fill((u, v) => swell(u, v) * (0.7f + crests(u, v) * 0.45f), colours).Raise(p.Clouds(12, 2), 2.5f);
    }
}
