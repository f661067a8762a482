/*
 * Builds the goods and the racking of the store, under names that Standing turns into recipes. The
 * larger props are put together from the smaller: the stack and Goods use Crate, the pile uses
 * Pallet and Sack, and the full rack is Rack with Goods on it. Their positions are plain numbers
 * that fit the parts' sizes, so a change of size in one maker must be carried into those that use
 * it.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>What the works keeps and ships.</summary>
sealed class Stores : IRecipeBook
{
    /// <summary>
    /// Scaling comes before Standing's dirt, which reaches 0.5 up at any size: the small crate, 0.6
    /// tall, is darkened over most of its height.
    /// </summary>
    public IEnumerable<Recipe> Recipes =>
    [
        Standing("crate", Crate),
        Standing("crate-small", () => Crate().Scaled(0.6f)),
        Standing("crate-stack", CrateStack),
        Standing("crate-plank", () => Block(0.14f, 0.025f, 0.8f).In(Wood)),
        Standing("carton", () => Carton(0.5f)),
        Standing("barrel", Barrel),
        Standing("drum", () => Drum("drum")),
        Standing("drum-red", () => Drum("drum-red")),
        Standing("gas-bottle", GasBottle),
        Standing("pallet", Pallet),
        Standing("sack", Sack),
        Standing("sack-pile", SackPile),
        Standing("sandbags", Sandbags),
        Standing("rack", Rack),
        Standing("rack-full", random => Rack() + Goods(random)),
    ];

    static Mesh Crate()
    {
        // The posts reach 0.5 out, and the battens fill the 0.8 between them. The boarded core,
        // 0.95 wide and lifted by 0.025, lies 0.025 back from the frame on its six faces.
        var posts = Block(0.1f, 1, 0.1f).AtCorners(0.45f, 0.45f).In(Wood);
        var battens = Block(0.8f, 0.1f, 0.1f).At(0, 0, 0.45f).Stack(2, 0.9f).In(Wood).CrossGrained().Around(4);
        return Block(0.95f, 0.95f, 0.95f, 0.025f).Showing("crate") + posts + battens;
    }

    static Mesh CrateStack() => Crate().At(-0.53f, 0, 0) + Crate().Turned(0, 94, 0).At(0.53f, 0, 0.03f)
        + Crate().Turned(0, -12, 0).At(-0.2f, 1, 0);

    static Mesh Carton(float size) => Block(size, size * 0.75f, size * 0.85f).Showing("carton");

    static Mesh Barrel()
    {
        var staves = Lathe(12,
            (0, 0), (0.29f, 0), (0.35f, 0.25f), (0.365f, 0.47f), (0.35f, 0.7f), (0.29f, 0.95f), (0.265f, 0.95f),
            (0.265f, 0.91f));
        var head = Lathe(12, (0.265f, 0.91f), (0, 0.91f));
        // Made for the lower half only, about 0.006 proud of the staves. Turning them over and
        // raising them by the barrel's height of 0.95 gives the upper pair, so the edge at 0.04
        // comes to lie at 0.91.
        var hoops = Lathe(12, (0.305f, 0.04f), (0.32f, 0.1f)) + Lathe(12, (0.357f, 0.25f), (0.361f, 0.31f));
        return staves.Tiled(1.5f, 1).Of(Planks) + head.In(Planks)
            + (hoops + hoops.Scaled(1, -1, 1).At(0, 0.95f, 0)).In(Iron);
    }

    static Mesh Drum(string picture)
    {
        var wall = Lathe(12,
            (0.3f, 0), (0.3f, 0.24f), (0.315f, 0.26f), (0.3f, 0.28f), (0.3f, 0.62f), (0.315f, 0.64f), (0.3f, 0.66f),
            (0.3f, 0.9f));
        var lid = Lathe(12, (0.3f, 0.9f), (0.285f, 0.9f), (0.285f, 0.87f), (0, 0.87f));
        var ends = lid + Flange(0.04f).At(0.17f, 0.87f, 0) + Lathe(12, (0, 0), (0.3f, 0));

        // The ends take a plain corner of the picture that goes round the wall.
        return (wall.Tiled(2, 1) + ends.FittedFrom(Vector3.UnitY).InRegion(0, 0, 0.4f, 0.25f))
            .Showing(picture).Turned(0, 90, 0);
    }

    static Mesh GasBottle() =>
        Lathe(8, (0.13f, 0), (0.13f, 1.05f), (0.09f, 1.17f), (0.035f, 1.22f), (0, 1.22f)).In(Paint, 0x9A5040)
        + (Band(0.025f, 1.22f, 1.32f, 6) + Flange(0.05f).At(0, 1.33f, 0)).In(Brass);

    static Mesh Pallet() => (Block(0.15f, 0.025f, 1.2f, 0.115f).Row(6, 0.21f)
        + Block(0.08f, 0.115f, 1.2f).Row(3, 0.55f).Turned(0, 90, 0)).In(Wood, 0xD8D0C8);

    static Mesh Sack(Random random) =>
        Cushion(0.52f, 0.24f, 0.9f).Rumpled(random, 0.014f).FittedFrom(Vector3.UnitY).Showing("sack");

    /// <summary>
    /// Whole-number division by 2 gives the layer, so i = 5 is the second sack of layer 2, at a
    /// height of 0.54. Turned comes after At and swings the sacks about the middle of the pile,
    /// which crosses the layers; the seventh lies alone on top.
    /// </summary>
    static Mesh SackPile(Random random) => Pallet() + Several(7, i =>
        Sack(random).At(i % 2 * 0.54f - 0.27f, 0.14f + i / 2 * 0.2f, 0).Turned(0, i / 2 * 90 + random.Next(-7, 8), 0));

    static Mesh Sandbags(Random random) => Several(4, course => Several(5 - course % 2, i =>
        Cushion(0.42f, 0.25f, 0.6f).Rumpled(random, 0.015f).Turned(0, 90 + random.Next(-8, 9), 0)
            .At(i * 0.5f - 1 + course % 2 * 0.25f, course * 0.21f, 0))).In(Canvas);

    static Mesh Rack()
    {
        var uprights = Block(0.05f, 2.4f, 0.05f).AtCorners(0.98f, 0.33f);
        var braces = Bar(new(-0.98f, 0.2f, -0.345f), new(0.98f, 2.3f, -0.345f), 0.03f, 0.01f).Paired();
        var shelf = Block(1.96f, 0.04f, 0.66f).In(Wood).CrossGrained();
        return (uprights + braces).In(Paint, Slate) + shelf.At(0, 0.15f, 0).Stack(3, 0.75f) + shelf.At(0, 2.34f, 0);
    }

    static Mesh Goods(Random random)
    {
        var low = Crate().Scaled(0.6f).At(-0.6f, 0, 0) + Sack(random).Turned(0, 90, 0).At(0.4f, 0, 0).Stack(2, 0.2f);
        var tins = Cylinder(0.1f, 0.24f).Showing("pigment-tin").Row(3, 0.22f).At(-0.58f, 0, 0.12f);
        var middle = tins + Carton(0.5f).At(0.65f, 0, 0) + Carton(0.4f).Turned(0, 15, 0).At(0.1f, 0, 0);
        // The heights are the tops of Rack's shelves: 0.15, 0.9 and 1.65, plus the 0.04 of the
        // board.
        return low.At(0, 0.19f, 0) + middle.At(0, 0.94f, 0) + Carton(0.5f).Row(2, 0.56f).At(-0.27f, 1.69f, 0);
    }
}
