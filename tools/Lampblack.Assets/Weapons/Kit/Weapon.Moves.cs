using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Weapons;

// The movements that weapons share.
abstract partial record Weapon
{
    protected static Pose Rest => Pose.Rest;

    protected static Pose Lowered => Carried(4, -24, -10, 38, -14, 12);

    /// <summary>The whole weapon, away from the hip. A negative pitch lifts the muzzle; roll tips it left.</summary>
    protected static Pose Carried(float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0) =>
        Rest.Move(Root, x, y, z).Turn(Root, pitch, yaw, roll);

    protected static Pose Slid(string part, float back) => Rest.Move(part, 0, 0, -back);

    /// <summary>Up from below the view, a little too far, and home.</summary>
    protected static Clip Ready() =>
        Clip.Keyed("Ready", (0, Lowered), (0.26f, Carried(0, 1, 1, -5, 2, -5)), (0.42f, Carried(0, -0.3f, 0, 1)),
            (0.6f, Rest));

    /// <summary>Thrown back within a frame, then a slower return that dips past the hip.</summary>
    protected static Clip Recoil(float length, float back, float climb, Pose action) => Clip.Keyed("Fire",
        (0, Carried(0, 0, -back * 0.4f, -climb * 0.2f) + action * 0.6f),
        (1 / 30f, Carried(0, climb * 0.06f, -back, -climb * 0.85f, 0, -climb * 0.15f) + action),
        (0.02f + length * 0.28f, Carried(0, climb * 0.08f, -back * 0.7f, -climb, 0, -climb * 0.25f)),
        (length * 0.75f, Carried(0, 0, back * 0.06f, climb * 0.07f)),
        (length, Rest)) with
    { FramesPerSecond = 60 };

    /// <summary>A blow with the weapon itself, which lands at 0.18 s.</summary>
    protected static Clip Blow(string name, Pose windUp, Pose hit, Pose through) =>
        Clip.Keyed(name, (0, Rest), (0.09f, windUp), (0.18f, hit), (0.27f, through), (0.55f, Rest));

    /// <summary>The butt of a long gun, swung round from the right.</summary>
    protected static Clip ButtStroke() => Blow("Melee",
        Carried(5, -3, -4, -8, -12, -12), Carried(-4, 6, 24, -16, -88, 55), Carried(-10, 5, 22, -14, -102, 62));

    protected static IEnumerable<Clip> Swings(float roll) =>
    [
        Blow("MeleeSwingLeft", Carried(14, 14, -4, -5, 55, -roll * 0.4f), Carried(-14, 8, 14, 30, -5, -roll),
            Carried(-46, -8, 2, 48, -65, -roll)),
        Blow("MeleeSwingRight", Carried(-34, 15, -4, 0, -60, roll * 0.6f), Carried(-16, 8, 14, 30, 5, roll),
            Carried(22, -8, 6, 48, 75, roll)),
    ];
}
