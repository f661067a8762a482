using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Figures.Posing;
using static Lampblack.Assets.Figures.Side;

namespace Lampblack.Assets.Figures;

/// <summary>The clips that figures have in common, most of them laid over a figure's own stance.</summary>
static class Moves
{
    public static readonly Pose Standing = Pose.Rest.Shift(0, -1, 0).Foot(Left, 12, 4)
        .Foot(Right, 12, -4, splay: 15).Back(3).Arms(2, 7, 14).Wrists(20, 5).Curls(0.35f);

    public static readonly Pose Running =
        Standing.Shift(0, -3, 0).Pelvis(9).Back(7).Look(-12).Arms(-4, 11, 70).Curls(0.8f);

    /// <summary>Ladders and water, which take both hands.</summary>
    public static IEnumerable<Clip> Crossings => [Climb(), Swim(), Tread()];

    static Pose None => Pose.Rest;

    /// <summary>What anyone on two legs needs besides a way of standing, going and fighting.</summary>
    public static IEnumerable<Clip> Common(Pose stance) =>
        [.. Flinches(stance), Die(), Jump("Jump", stance), .. Crossings];

    /// <summary>Breathes, shifts its weight and looks about; the unrest scales all three.</summary>
    public static Clip Idle(string name, Pose stance, float unrest = 1) => Clip.Cycle(name, 4, phase =>
    {
        var (breath, weight) = (Wave(2 * phase), Wave(phase));
        var glance = MathF.Tanh(3 * Wave(phase + 0.1f) * MathF.Pow(Wave(phase + 0.1f), 2));
        return stance + None.Shift(1.6f * weight, 0.25f * breath - 0.3f, 0).Pelvis(0, 0, 1.2f * weight)
            .Back(-1.3f * breath, 2 * Wave(phase + 0.2f), -1.8f * weight).Look(breath, 11 * glance, 1.5f * weight)
            .Arms(1.5f * Wave(2 * phase - 0.15f), 0.8f * breath, 2 * breath) * unrest;
    }) with
    { FramesPerSecond = 12 };

    /// <summary>Struck in the chest and rocked back, and struck in the belly and doubled up.</summary>
    public static IEnumerable<Clip> Flinches(Pose stance, string prefix = "")
    {
        var rocked = None.Shift(1, -3, -9).Back(-22, 20, -6).Look(-16, -14, 10).Arms(18, 20, 24);
        var doubled = None.Shift(-2, -8, -10).Pelvis(8).Back(26, -16, 7).Look(10, 10).Arms(14, 3, 48);
        return
        [
            Clip.Keyed($"{prefix}Hit", (0, stance), (0.09f, stance + rocked),
                (0.32f, stance + (rocked * 0.5f).Shift(2, -6, -11).Look(12)), (0.7f, stance)),
            Clip.Keyed($"{prefix}Hit2", (0, stance), (0.11f, stance + doubled),
                (0.34f, stance + doubled * 0.8f), (0.7f, stance)),
        ];
    }

    /// <summary>Reels, buckles and falls on its back, with the hips near where it stood.</summary>
    public static Clip Die(float depth = 12)
    {
        var struck = Standing.Shift(0, -3, -7).Back(-18, 10).Look(-24, 10).Arms(30, 28, 45).Curls(0.1f);
        var buckled = struck.Shift(2, -34, -16).Pelvis(-10, 10).Back(24, 8, 6).Look(22, 0, 10).Arms(24, 16, 30)
            .Foot(Left, 13, 16).Foot(Right, 12, -4, roll: 20);
        var seated = buckled.Shift(3, -80, -30).Pelvis(-48, 6).Back(22).Look(24).Arms(50, 35, 30)
            .Foot(Left, 16, 32, roll: -25).Foot(Right, 14, 14);
        var flat = seated.Shift(3, depth - 98, -36).Pelvis(-90).Back(0).Look(-6, 10).Arms(25, 55, 35).Wrists(-50)
            .Foot(Left, 20, 44, 8, -60).Foot(Right, 14, 26, 3, -30);
        var still = flat.Look(-8, 50).Arm(Left, -5, 62, 4).Arm(Right, -7, 32, 6).Wrists(-88).Curls(0.4f)
            .Splay(0.9f, 0).Foot(Left, 22, 46, 0, -65, 35).Foot(Right, 12, 36, 0, -55, 40);
        return Clip.Keyed("Die", (0, Standing), (0.14f, struck), (0.48f, buckled), (0.74f, seated),
            (0.92f, flat), (1.04f, flat.Back(9).Look(12, 25).Arms(6, 52, 22)), (1.25f, still), (1.5f, still));
    }

    /// <summary>One second from push-off to landing. The arc through the air is left to whatever carries it.</summary>
    public static Clip Jump(string name, Pose stance)
    {
        var low = stance + None.Shift(0, -22, -6).Pelvis(20).Back(14).Look(-22).Arms(-25, 8, 15);
        var stretched = (stance + None.Pelvis(8).Back(-6).Arms(65, 16, 25))
            .Foot(Left, 10, 6, 16, 35).Foot(Right, 10, -30, 6, 60);
        var tucked = (stance + None.Pelvis(8).Back(16).Look(-14).Arms(35, 35, 35))
            .Foot(Left, 12, 24, 42, 10).Foot(Right, 12, -12, 36, 55);
        var reaching = (stance + None.Back(8).Arms(25, 40, 20)).Foot(Left, 12, 14, 6, 12).Foot(Right, 12, 0, 9, 25);
        return Clip.Keyed(name,
            (0, low), (0.14f, stretched), (0.42f, tucked), (0.72f, reaching), (0.84f, low), (1, stance));
    }

    /// <summary>Up a ladder 30 cm in front, at one metre a second.</summary>
    public static Clip Climb() => new Gait(100, 0.9f, 0.55f).OnAllFours("Climb",
        phase => None.Shift(-3 * Wave(phase), -4, -8).Pelvis(6, 0, 4 * Wave(phase + 0.25f))
            .Back(4, 0, -6 * Wave(phase + 0.25f)).Look(-28).Curls(0.6f).Splay(0.35f, 0.3f),
        (pose, side, foot, hand) => pose.Foot(side, 12, 16 - 12 * foot.Raised, 36 + foot.Ahead, 8)
            .Palm(side, 19, 160 + hand.Ahead, 25 - 9 * hand.Raised, 65));

    /// <summary>Breast stroke with a flutter kick, level, with the hips at their standing height.</summary>
    static Clip Swim()
    {
        var glide = None.Pelvis(78).Back(-8).Look(-48).Arms(165, 4, 8).Wrists(110).Curls(0.1f);
        var stroke = Clip.Keyed("Swim", (0, glide), (0.45f, glide.Arms(150, 55, 25).Back(-12)),
            (0.8f, glide.Arms(40, 35, 100).Back(-20).Look(-36).Wrists(40)),
            (1.05f, glide.Arms(95, 8, 100).Back(-14)), (1.4f, glide));
        return stroke with { PoseAt = time => Kicking(stroke.PoseAt(time), 2 * time / stroke.Length, 4, 16) };
    }

    /// <summary>Treads water, upright.</summary>
    static Clip Tread() => Clip.Cycle("SwimIdle", 1.8f, phase => Kicking(
        None.Shift(0, 2 * Wave(2 * phase), 0).Pelvis(14).Look(-14).Curls(0.1f)
            .Arms(62, 12, 30, -35 + 28 * Wave(phase)).Wrists(90 - 35 * Wave(phase + 0.25f)), phase, 32, 22));

    static Pose Kicking(Pose pose, float phase, float forward, float reach) => Both.Aggregate(pose,
        (kicking, side) => kicking.Leg(side, forward + reach * Wave(Gait.PhaseOf(side, phase)), 5,
            forward + reach * (1.2f + Wave(Gait.PhaseOf(side, phase) + 0.2f)), 50));
}
