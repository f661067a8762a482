using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Figures.Side;

namespace Lampblack.Assets.Figures;

/// <summary>Holding and firing guns. An aimed gun points straight along +Z.</summary>
static class Gunplay
{
    public static readonly Pose Braced =
        Moves.Standing.Shift(0, -4, 0).Foot(Left, 12, 17, splay: -5).Foot(Right, 15, -15, splay: 40);

    static readonly Vector3 Forestock = new(0, 3.5f, 25);

    extension(Pose pose)
    {
        /// <summary>Across the body, with the muzzle down.</summary>
        public Pose CarryingRifle() => (pose + Pose.Rest.Back(0, 10).Look(0, -10))
            .Grip(Right, new(13, -30, 21), new(14, -58, 0)).Steady(Forestock);

        public Pose AimingRifle() => (pose + Pose.Rest.Back(5, 38).Look(6, -36, -12))
            .Grip(Right, new(12, -3, 25)).Steady(Forestock);

        public Pose AimingPistol() =>
            (pose + Pose.Rest.Back(3, 8).Look(3, -8, -4)).Grip(Right, new(5, 9, 56)).Steady(new(-1, -4, 0));
    }

    /// <summary>Comes up to the aim, and kicks at each of the moments.</summary>
    public static Clip Fire(string name, Pose from, Pose aim, float kick, float length, params float[] shots)
    {
        var raise = Clip.Keyed(name, (0, from), (0.26f, aim), (length, aim));
        var recoil = Pose.Rest.Back(-kick * 0.5f).Look(kick * 0.2f)
            .Move(Right[Posing.Hold], 0, kick * 0.25f, -3).Turn(Right[Posing.Hold], -kick);
        return raise.With(time => recoil * shots.Sum(shot => Jolt((time - shot) / 0.04f)));

        static float Jolt(float age) => age > 0 ? age * MathF.Exp(1 - age) : 0;
    }

    /// <summary>Tips the gun, fetches from the belt with the left hand, and pushes home.</summary>
    public static Clip Reload(string name, Pose aim, float length)
    {
        var tipped = (aim + Pose.Rest.Look(18, 0, 6))
            .Grip(Right, new(11, -18, 27), new(-18, -28, -20)).Steady(new(0, -7, 10));
        return Clip.Keyed(name, (0, aim), (0.2f * length, tipped),
            (0.45f * length, tipped.Steady(new(-8, -30, -2))), (0.68f * length, tipped.Steady(new(0, -11, 10))),
            (0.76f * length, tipped.Steady(new(0, -3, 10))), (length, aim));
    }
}
