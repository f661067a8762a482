/*
 * Builds the small things that can be picked up, and lists them as named recipes under "items/".
 * Item wraps each builder and grounds its result, so a builder may work round whatever height
 * suits it. Handle, Label, Case and Ammunition hold what several items share. Pictures and bands
 * sit a millimetre or more outside the surface they cover, so a change to a body's size must be
 * matched in them.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>What can be picked up, a little larger than life so that it is seen. Each rests on its origin.</summary>
sealed class Items : IRecipeBook
{
    public IEnumerable<Recipe> Recipes =>
    [
        Item("key", Key),
        Item("fuse", Fuse),
        Item("note", () => Box(0.21f, 0.29f, 0.004f).FaceUp().Showing("letter")),
        Item("radio", Radio),
        Item("first-aid-kit", () => Case(0.34f, 0.24f, "first-aid", Enamel, 0xFFFFFF)),
        Item("food-tin", FoodTin),
        Item("water-bottle", WaterBottle),
        Item("bottle", () => Bottle(0.04f, 0.3f, 8).In(Glass, 0x487040) + Band(0.041f, 0.05f, 0.13f, 8).In(Canvas)),
        Item("ammo-pistol", () => Ammunition("pistol", 0.16f, Round(0.007f).In(Brass))),
        Item("ammo-revolver", () => Ammunition("revolver", 0.16f, Round(0.009f).In(Brass))),
        Item("ammo-shotgun", () => Ammunition("shotgun", 0.2f, Shell())),
        Item("ammo-rifle", () => Case(0.3f, 0.19f, "ammo-rifle", Paint, 0x687050)),
        Item("fuel-can", FuelCan),
        Item("mine", Mine),
    ];

    static Recipe Item(string name, Func<Mesh> make) => Model.Recipe($"items/{name}", () => make().Grounded());

    static Mesh Handle(float y) => Hoop(0.11f, 0.04f, 0.007f).At(0, y, 0).In(Steel);

    /// <summary>
    /// The radius must be slightly more than that of what it wraps, and the sides should match. On
    /// the eight-sided water bottle a quarter turn is exactly two facets, so label and glass stay
    /// aligned; out of step, the bottle's corners would poke through.
    /// </summary>
    static Mesh Label(float radius, float bottom, float top, int sides, string picture) =>
        Band(radius, bottom, top, sides).Tiled(2, 1).Turned(0, 90, 0).Showing(picture);

    /// <summary>
    /// The key is modelled lying flat about y = 0, so its shaft reaches 0.007 below; grounding
    /// lifts it. The shaft starts at z = -0.04, inside the ring's tube, to leave no gap.
    /// </summary>
    static Mesh Key()
    {
        var bow = Torus(0.028f, 0.007f, 8, 4).At(0, 0, -0.065f);
        var wards = Box(0.03f, 0.006f, 0.012f).At(0.018f, 0, 0.055f).Repeated(2, new(0, 0, 0.022f));
        var tag = Box(0.045f, 0.003f, 0.08f).Turned(0, 30, 0).At(-0.03f, -0.004f, -0.125f);
        return (bow + Rod(new(0, 0, -0.04f), new(0, 0, 0.09f), 0.007f) + wards).In(Brass) + tag.In(Cloth, 0xE05040);
    }

    /// <summary>
    /// The caps fill 0 to 0.03 and 0.13 to 0.16, and the glass spans just the space between them.
    /// The red band is 0.001 wider than the glass so that it shows.
    /// </summary>
    static Mesh Fuse() => Band(0.028f, 0.03f, 0.13f, 8).In(Glass) + Band(0.029f, 0.065f, 0.095f, 8).In(Glass, SignalRed)
        + Cylinder(0.032f, 0.03f).Stack(2, 0.13f).In(Brass);

    static Mesh Radio() => Block(0.3f, 0.19f, 0.12f, 0, 0.01f).In(Paint, 0x6A7458) + Handle(0.19f)
        + Panel(0.27f, 0.16f).At(0, 0.095f, 0.062f).Showing("radio")
        + Rod(new(-0.12f, 0.19f, 0), new(-0.16f, 0.55f, 0), 0.004f, 4).In(Steel);

    /// <summary>
    /// The body is 0.13 deep, so its faces are at 0.065 and the pictures at 0.067. The picture is
    /// moved before BothSides, which turns the copy about the origin and so lands it on the back.
    /// </summary>
    static Mesh Case(float width, float height, string picture, Material body, uint tint) =>
        Block(width, height, 0.13f, 0, 0.012f).In(body, tint) + Handle(height)
        + Panel(width - 0.04f, height - 0.04f).At(0, height / 2, 0.067f).BothSides().Showing(picture);

    /// <summary>
    /// The label is itself the wall of the tin; the two lids, slightly wider, close it at 0.008 and
    /// 0.122.
    /// </summary>
    static Mesh FoodTin() =>
        Label(0.055f, 0.008f, 0.122f, 10, "food-tin") + Cylinder(0.057f, 0.008f, 10).Stack(2, 0.122f).In(Steel);

    static Mesh WaterBottle() => Bottle(0.05f, 0.27f, 8).In(Glass, 0x8CBCDC) + Label(0.051f, 0.04f, 0.13f, 8, "water")
        + Cylinder(0.023f, 0.025f, 6).At(0, 0.26f, 0).In(Steel);

    /// <summary>A carton with loose rounds standing beside it.</summary>
    static Mesh Ammunition(string kind, float width, Mesh round) =>
        Block(width, width * 0.52f, width * 0.6f).Showing($"ammo-{kind}")
        + round.At(width / 2 + 0.025f, 0, -0.03f).Repeated(3, new(0.006f, 0, 0.03f));

    /// <summary>
    /// The profile is drawn in multiples of the radius and scaled afterwards, so calibres keep
    /// their proportions: 0.009 gives a round 0.0486 tall.
    /// </summary>
    static Mesh Round(float radius) => Lathe(6, (1, 0), (1, 4), (0.6f, 5), (0, 5.4f)).Scaled(radius);

    static Mesh Shell() => Cylinder(0.013f, 0.07f, 6).In(Paint, SignalRed) + Band(0.014f, 0, 0.018f, 6).In(Brass);

    static Mesh FuelCan() => Block(0.26f, 0.32f, 0.13f, 0, 0.02f).In(Paint, SignalRed) + Handle(0.32f)
        + Cylinder(0.022f, 0.04f, 6).At(0.095f, 0.315f, 0).In(Brass)
        + Panel(0.2f, 0.1f).At(0, 0.17f, 0.067f).BothSides().Showing("fuel");

    static Mesh Mine() =>
        Lathe(10, (0, 0), (0.17f, 0), (0.17f, 0.05f), (0.13f, 0.075f), (0, 0.075f)).In(Paint, 0x707850)
        + Band(0.172f, 0.02f, 0.035f, 10).In(Paint, Ochre) + Cylinder(0.06f, 0.02f).At(0, 0.075f, 0).In(Steel)
        + Sphere(0.018f, 6, 3).At(0, 0.1f, 0).Glowing(0xFF3020);
}
