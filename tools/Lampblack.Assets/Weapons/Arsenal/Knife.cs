/*
 * Builds the knife along Z, with the handle behind the guard and the blade in front, and gives it
 * clips for readying, swinging and blocking. The blade is lofted from a table of sections, then
 * split by the slope of its faces so that the ground edge shines more than the flats.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;

namespace Lampblack.Assets.Weapons;

/// <summary>A clip-pointed fighting knife with a brass guard and a handle of leather rings.</summary>
sealed record Knife() : Weapon("knife")
{
    protected override Vector3 Hip => new(17, -15, 38);
    protected override Vector3 HipAngles => new(-52, -28, -8);
    protected override Hand[] Hands => [new(1, Grip.Hilt, new(-0.35f, 0, 0.6f, 78))];
    protected override Quaternion IconTurn => Space.Rotation(new(-42, 0, 0));

    /// <summary>
    /// The blade starts at z 6, just inside the guard, which spans 5.4 to 6.1, so no gap shows
    /// between them.
    /// </summary>
    protected override Mesh Body => Blade
        + Carving(-5.6f, -1.3f, 1.3f, 2, 0, -1.6f, 1.5f, 2.3f, 5.4f, -1.3f, 1.3f, 2).Ribbed(0x9a6238, 7)
        + (Block(1.8f, 5.4f, -3.2f, 6.1f, 2.7f, 0.25f) + Round(0, 0, -7, 1.3f, -6.8f, 1.6f, -5.9f, 0, -5.4f)).Brass();

    /// <summary>
    /// With the later time given first, Edge falls from 1 to 0, so the knife starts rolled by 70
    /// degrees and is level by 0.36.
    /// </summary>
    protected override IEnumerable<Clip> Clips =>
    [
        Ready().With(time => Rest.Turn(Root, 0, 0, 70 * Painting.Fields.Edge(0.36f, 0.05f, time))), .. Swings(70),
        Clip.Keyed("Block", (0, Rest), (0.14f, Carried(5, 3, 1, 26, -52, -40))),
    ];

    // Each section is z, the edge, the top of the grind and the spine; the ground faces are polished.
    static Mesh Blade
    {
        get
        {
            float[] sections =
            [
                6, -1.5f, -1.2f, 1.5f, 7.4f, -1.9f, -0.4f, 1.5f, 17, -1.9f, -0.4f, 1.5f, 21, -1.2f, 0, 0.8f,
                24.5f, 0.7f, 0.72f, 0.74f,
            ];
            var blade = Loft([.. sections.Chunk(4).Select(s => Ring(Section(s[1], s[2], s[3]), s[0]))]).Flat();
            // The two tests are opposites, so no face is lost or doubled. The dark strip is 0.52
            // wide against a blade of 0.48 and so shows on both sides.
            return blade.Where(IsGround).Polished(0xffffff, 1) + blade.Where(t => !IsGround(t)).Polished(0xf0f4ff, 0.6f)
                + Box(0.52f, 0.4f, 8.5f).At(0, 0.6f, 12.2f).Blackened();

            static Vector2[] Section(float edge, float grind, float spine)
            {
                // Thickness follows the depth of the blade up to a limit: a depth of 3 gives 0.24,
                // 2 gives 0.2, and 0.04 at the point gives 0.004.
                var half = MathF.Min(0.24f, (spine - edge) / 10);
                return Outline.Of(0, edge, half, grind, half, spine, -half, spine, -half, grind);
            }

            // Bevels face partly down, with a Y of about -0.16 mid-blade, while the flats there
            // face sideways and the spine up.
            static bool IsGround(Triangle face) => face.Normal.Y < -0.05f;
        }
    }
}
