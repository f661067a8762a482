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
    protected static Clip Recoil(float length, float back, float climb, Pose action)
    {
        var recoil = Clip.Keyed("Fire",
            (0, Carried(0, 0, -back * 0.4f, -climb * 0.2f) + action * 0.6f),
            (1 / 30f, Carried(0, climb * 0.06f, -back, -climb * 0.85f, 0, -climb * 0.15f) + action),
            (0.02f + length * 0.28f, Carried(0, climb * 0.08f, -back * 0.7f, -climb, 0, -climb * 0.25f)),
            (length * 0.75f, Carried(0, 0, back * 0.06f, climb * 0.07f)),
            (length, Rest));
        return recoil with { FramesPerSecond = 60 };
    }

    /// <summary>A blow with the weapon itself, which lands at 0.18 s.</summary>
    protected static Clip Blow(string name, Pose windUp, Pose hit, Pose through) =>
        Clip.Keyed(name, (0, Rest), (0.09f, windUp), (0.18f, hit), (0.27f, through), (0.55f, Rest));

    /// <summary>The butt of a long gun, swung round from the right.</summary>
    protected static Clip ButtStroke() => Blow("Melee",
        Carried(5, -3, -4, -8, -12, -12), Carried(-4, 6, 24, -16, -88, 55), Carried(-10, 5, 22, -14, -102, 62));

    /// <summary>The butt of a handgun, brought down while the other hand lets go.</summary>
    protected static Clip Whip(Hand left)
    {
        return Blow("Melee", LetGo(Carried(6, 10, -5, -50, 8, -12), 14), LetGo(Carried(-9, 7, 12, -22, -34, 34), 30),
            LetGo(Carried(-16, -4, 10, 12, -46, 40), 24));

        Pose LetGo(Pose pose, float away) => left.At(pose, left.Rest.Moved(-away, -away, -away * 0.4f), 1);
    }

    /// <summary>Forehand and backhand. The tip trails the hand, which keeps it in sight past the arm.</summary>
    protected static IEnumerable<Clip> Swings(float roll) =>
    [
        Blow("MeleeSwingLeft", Carried(10, 13, -1, -5, 70, -roll * 0.4f), Carried(-12, 8, 10, 22, -14, -roll),
            Carried(-42, -2, 4, 36, -65, -roll)),
        Blow("MeleeSwingRight", Carried(-32, 12, 0, 8, -65, roll * 0.4f), Carried(-12, 6, 10, 20, -36, roll * 0.7f),
            Carried(18, -2, 8, 28, 70, roll)),
    ];
}
