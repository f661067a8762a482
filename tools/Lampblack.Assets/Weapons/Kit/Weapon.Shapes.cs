using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;

namespace Lampblack.Assets.Weapons;

// The gunsmith's shapes. Side views are given as z, y, z, y and so on, and are centred on x = 0.
abstract partial record Weapon
{
    /// <summary>Turned about an axis along Z, from the back to the front: radius, z, radius, z and so on.</summary>
    public static Mesh Turning(int sides, params float[] profile) =>
        Lathe(sides, [.. Outline.Of(profile).Select(p => (p.X, p.Y))]).Turned(90, 0, 0);

    protected Mesh Round(float y, params float[] profile) => Turning(IsHeld ? 8 : 5, profile).At(0, y, 0);

    protected Mesh Pipe(float y, float radius, float from, float to) =>
        Round(y, 0, from, radius, from, radius, to, 0, to);

    protected Mesh Slab(float width, float bevel, params float[] sideView) =>
        Profile(Outline.Of(sideView), width, IsHeld ? bevel : 0);

    protected Mesh Block(float width, float z0, float y0, float z1, float y1, float bevel = 0) =>
        Box(new(-width / 2, y0, z0), new(width / 2, y1, z1), IsHeld ? bevel : 0);

    /// <summary>Rounded woodwork, through sections given as z, bottom, top, width.</summary>
    protected Mesh Carving(params float[] sections) => Loft(
    [
        .. sections.Chunk(4).Select(s =>
            Ring(Outline.Oval(s[3], s[2] - s[1], IsHeld ? 10 : 6, 2.8f), s[0], (s[1] + s[2]) / 2)),
    ]);

    /// <summary>A bent strip of metal.</summary>
    protected static Mesh Strap(float width, float thickness, params float[] sideView) => Sweep(
        [.. Outline.Of(sideView).Select(p => new Vector3(0, p.Y, p.X))],
        _ => [.. Outline.Rectangle(width, thickness).Distinct()]);

    /// <summary>Left off the loose model.</summary>
    protected Mesh Fine(Mesh mesh) => IsHeld ? mesh : Mesh.Empty;

    /// <summary>Pin heads on the left side, which is the one that the player sees.</summary>
    protected Mesh Pins(float x, params float[] sideView) => Fine(Mesh.Join(Outline.Of(sideView).Select(p =>
        Lathe(5, (0.32f, 0), (0, 0.16f)).Turned(0, 0, 90).At(-x, p.Y, p.X))).Bright());

    protected Mesh Bore(float y, float radius, float z) => Fine(Round(y, radius, z + 0.03f, 0, z + 0.03f).Hollow());

    /// <summary>A trigger and its guard, where the forefinger of a hand on the grip finds them.</summary>
    protected Mesh Trigger => Strap(1, 0.3f, 2.4f, 1.5f, 4, 1, 6.8f, 1.1f, 7.7f, 2.2f, 7.7f, 3.9f).Blued()
        + Fine(Strap(0.6f, 0.4f, 4.3f, 3.8f, 4.1f, 2.6f, 4.7f, 1.6f).Bright());

    /// <summary>A notch whose shoulders are level with the line of sight.</summary>
    protected Mesh RearSight(float z, float foot, float line)
    {
        var floor = line - 0.42f;
        var leaf = Outline.Of(-0.95f, foot, -0.95f, line - 0.25f, -0.7f, line, -0.26f, line, -0.22f, floor,
            0.22f, floor, 0.26f, line, 0.7f, line, 0.95f, line - 0.25f, 0.95f, foot);
        return Fine(Extrude(leaf, 0.4f).At(0, 0, z + 0.2f).Blackened()
            + Bead(0.17f, line - 0.24f, z).At(0.55f, 0, 0).Paired().Luminous(0x56684a));
    }

    /// <summary>A blade whose top is on the line of sight.</summary>
    protected Mesh FrontSight(float z, float foot, float line, float width = 0.4f) =>
        Slab(width, 0, z, foot, z, line, z + 0.6f, line, z + 1.6f, foot).Blackened()
        + Fine(Bead(width * 0.8f, line - width / 2, z).Luminous(0xd8a048));

    protected static Node Muzzle(float y, float z) => new Node("Muzzle").At(0, y, z);

    protected static Node Ejector(float x, float y, float z) => new Node("Ejector").At(x, y, z);

    static Mesh Bead(float size, float y, float z) => Panel(size, size).Turned(0, 180, 0).At(0, y, z - 0.03f);
}
