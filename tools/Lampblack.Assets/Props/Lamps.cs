/*
 * Builds wall, ceiling, desk and standing lamps, a sign and a brazier, and lists them as named
 * recipes. Where a lamp comes in several colours, its recipes pass one of the shared glow values
 * to the same builder. Shade makes the lampshade and bulb for the pendant, bracket and desk lamps,
 * hanging from its own origin so that each caller just moves it to the end of a cord or arm. Lit
 * parts are given their glow separately from the metal before the two are joined.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>Lamps, each with its glass lit in every colour that it is used in.</summary>
sealed class Lamps : IRecipeBook
{
    const uint Sodium = 0xFFB860, Sick = 0xB4F0A0, Cold = 0xE4F0FF, Alarm = 0xFF4830;

    public IEnumerable<Recipe> Recipes =>
    [
        Mounted("lamp-wall-sodium", () => Bulkhead(Sodium)),
        Mounted("lamp-wall-green", () => Bulkhead(Sick)),
        Mounted("lamp-wall-white", () => Bulkhead(Cold)),
        Mounted("lamp-wall-red", () => Bulkhead(Alarm)),
        Mounted("lamp-hanging-sodium", () => Pendant(Sodium)),
        Mounted("lamp-hanging-green", () => Pendant(Sick)),
        Mounted("lamp-hanging-white", () => Pendant(Cold)),
        Mounted("lamp-tube-white", () => Strip(Cold)),
        Mounted("lamp-tube-green", () => Strip(Sick)),
        Mounted("lamp-bracket", Bracket),
        Mounted("lamp-exit", ExitSign),
        Mounted("lamp-desk", DeskLamp),
        Standing("lamp-street", StreetLamp),
        Standing("lamp-flood", Floodlight),
        Standing("brazier", Brazier),
    ];

    static Mesh Bulkhead(uint glow)
    {
        var cage = Hoop(0.2f, 0.115f, 0.006f).Forwards().At(0, -0.055f, 0).Stack(2, 0.11f)
            + Hoop(0.3f, 0.12f, 0.006f).Forwards().Sideways();
        // The plate is tipped to face +Z before it is scaled, so the stretch makes it an oval
        // taller in Y. Scaled while upright, it would grow thicker instead.
        var back = Cylinder(0.125f, 0.05f).Forwards().Scaled(1, 1.45f, 1);
        return Sphere(0.1f).Scaled(1, 1.45f, 1).At(0, 0, 0.05f).Glowing(glow) + (back + cage.At(0, 0, 0.04f)).In(Iron);
    }

    static Mesh Pendant(uint glow) =>
        Shade(glow).At(0, -0.5f, 0) + (Band(0.008f, -0.5f, 0, 4) + Flange(0.06f).At(0, -0.02f, 0)).In(Iron);

    /// <summary>Hangs from the origin.</summary>
    static Mesh Shade(uint glow)
    {
        var outside = Lathe(10, (0.28f, -0.22f), (0.2f, -0.13f), (0.055f, -0.08f), (0.045f, 0), (0, 0));
        // The two skins are drawn in opposite directions, rim to crown outside and crown to rim
        // inside, so that they face opposite ways. The lining is tinted grey before the bulb is
        // added, so the bulb keeps its full glow.
        var inside = Lathe(10, (0, -0.1f), (0.19f, -0.14f), (0.28f, -0.22f)).Tinted(0x909090);
        return outside.In(Paint, 0x587860) + (inside + Sphere(0.07f, 6, 4).At(0, -0.24f, 0)).Glowing(glow);
    }

    /// <summary>
    /// Everything is below y = 0, the ceiling. The end blocks' inner faces are at 0.605 and the
    /// tubes reach 0.61, so their open ends are buried.
    /// </summary>
    static Mesh Strip(uint glow) =>
        (Block(1.3f, 0.06f, 0.22f, -0.06f) + Block(0.03f, 0.06f, 0.18f, -0.12f).Row(2, 1.24f)).In(Enamel)
        + Rail(1.22f, -0.09f, 0.024f).At(0, 0, 0.05f).BothSides().Glowing(glow);

    static Mesh Bracket()
    {
        var arm = Bent(0.02f, default, new(0, 0.3f, 0.3f), new(0, 0.3f, 0.7f), new(0, 0.05f, 0.7f));
        return Shade(Sodium).At(0, 0.05f, 0.7f) + (arm + Flange(0.09f).Forwards().At(0, 0, 0.02f)).In(Iron);
    }

    static Mesh ExitSign() => Box(0.7f, 0.22f, 0.1f).At(0, 0, 0.05f).In(Iron)
        + Panel(0.64f, 0.16f).At(0, 0, 0.106f).Of(new("decals/sign-exit") { Emission = 0xFFFFFF });

    /// <summary>
    /// Scaling comes before the move, otherwise the shade would shrink towards the origin and leave
    /// the arm's tip.
    /// </summary>
    static Mesh DeskLamp() => Shade(Sodium).Scaled(0.4f).At(0, 0.4f, 0.1f)
        + (Cylinder(0.08f, 0.025f) + Bent(0.009f, default, new(0, 0.38f, -0.04f), new(0, 0.4f, 0.1f))).In(Brass);

    static Mesh StreetLamp()
    {
        var post = Lathe(8,
            (0.17f, 0), (0.17f, 0.15f), (0.12f, 0.25f), (0.11f, 0.95f), (0.13f, 1), (0.06f, 1.15f), (0.045f, 3.6f),
            (0.12f, 3.7f), (0, 3.7f));
        var cap = Lathe(4, (0, 4.2f), (0.36f, 4.2f), (0.08f, 4.42f), (0, 4.6f));
        // The glass has no top or bottom of its own: the post closes it at 3.7 and the cap at 4.2.
        // Both it and the cap have four sides, so their corners line up.
        var lantern = Lathe(4, (0.13f, 3.7f), (0.29f, 4.2f)).Flat();
        return (post + Rail(0.6f, 3.4f, 0.018f) + cap).In(Iron) + lantern.Glowing(Sodium);
    }

    static Mesh Floodlight()
    {
        var tripod = Rod(Vector3.UnitY, new(0.45f, 0, 0), 0.018f, 4).Around(3) + Band(0.022f, 0.95f, 1.7f, 6);
        var head = Lathe(10, (0, -0.15f), (0.14f, -0.1f), (0.24f, 0.12f), (0.21f, 0.12f)).In(Paint, Ochre)
            + Lathe(10, (0.21f, 0.12f), (0, 0.15f)).Glowing(Cold);
        // The lamp is made facing up with its glass already in place. A turn of 90 degrees would
        // aim it level along +Z; the other 12 tip it towards the ground.
        return tripod.In(Iron) + head.Turned(102, 0, 0).At(0, 1.8f, 0);
    }

    /// <summary>
    /// The drum's inner wall stops at 0.75, and the embers meet it at 0.82, which hides the open
    /// end. Five glowing panels on ten sides fall two facets apart, so they all sit alike, just
    /// outside the metal.
    /// </summary>
    static Mesh Brazier() => Lathe(10, (0.3f, 0), (0.3f, 0.9f), (0.28f, 0.9f), (0.28f, 0.75f)).In(Rust)
        + (Lathe(10, (0.28f, 0.82f), (0, 0.96f)) + Panel(0.07f, 0.12f).At(0, 0.45f, 0.302f).Around(5)).In(Embers);
}
