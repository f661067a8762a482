using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Figures.Posing;
using static Lampblack.Assets.Figures.Side;

namespace Lampblack.Assets.Figures;

/// <summary>Attacks at arm's length: a wind-up that can be read, a fast strike, and a follow-through.</summary>
static class Blows
{
    static Pose None => Pose.Rest;

    /// <summary>A raking blow with one arm, stepping into it, which lands at 0.45 s.</summary>
    public static Clip Swipe(string name, Pose stance, Side side)
    {
        var s = side.Sign;
        var drawn = (stance + None.Shift(4 * s, -2, -7).Pelvis(-4, 14 * s).Back(-18, 32 * s, 8 * s).Look(8, -36 * s))
            .Gape(24).Arm(side, 125, 20, 70, -60).Wrist(side, 70, -25).Curl(side, 0.25f).Arm(side.Other, 45, 14, 40);
        var landed = (stance + None.Shift(-2 * s, -9, 20).Pelvis(8, -12 * s).Back(8, -20 * s).Look(-18, 26 * s))
            .Gape(32).Arm(side, 112, 8, 14, -22).Wrist(side, 60, 10).Curl(side, 0.35f).Arm(side.Other, -10, 24, 45)
            .Foot(side.Other, 14, 40);
        var spent = (landed + None.Shift(-2 * s, -4, 3).Back(14, -20 * s, -8 * s).Look(0, 10 * s))
            .Arm(side, 60, 0, 38, 42).Curl(side, 0.6f);
        return Lunge(name, stance, side.Other, drawn, landed, spent);
    }

    /// <summary>Both arms up and down on the victim, which lands at 0.45 s.</summary>
    public static Clip Maul(string name, Pose stance)
    {
        var drawn = (stance + None.Shift(0, 1, -8).Back(-30).Look(8).Gape(22))
            .Arms(150, 24, 50).Wrists(80, -20).Curls(0.2f);
        var landed = (stance + None.Shift(0, -11, 22).Pelvis(12).Back(12).Look(-26).Gape(26))
            .Arms(122, 8, 16).Wrists(80, 15).Curls(0.4f).Foot(Left, 14, 42);
        var spent = (landed + None.Shift(0, -6, 2).Back(18).Gape(-22)).Arms(66, 6, 42, 12).Curls(0.8f);
        return Lunge(name, stance, Left, drawn, landed, spent);
    }

    /// <summary>Times a blow, and lifts the leading foot on its way out and on its way back.</summary>
    public static Clip Lunge(
        string name, Pose stance, Side leading, Pose drawn, Pose landed, Pose spent, float impact = 0.45f)
    {
        var lifted = None.Move(leading[Step], 0, 8, 0);
        return Clip.Keyed(name, (0, stance), (impact * 0.62f, drawn),
            (impact * 0.82f, drawn * 0.7f + landed * 0.3f + lifted), (impact, landed), (impact * 1.35f, spent),
            (impact * 2, (spent + stance) * 0.5f + lifted), (impact * 2.6f, stance));
    }
}
