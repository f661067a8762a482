using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Figures.Posing;
using static Lampblack.Assets.Painting.Fields;

namespace Lampblack.Assets.Figures;

/// <summary>Where a foot or a hand is in its step.</summary>
/// <param name="Swing">From 0 to 1 while it is carried forward; 0 while it is down.</param>
readonly record struct Tread(float Ahead, float Swing)
{
    public float Raised => float.SinPi(Swing);
}

/// <summary>A way of going, played on the spot: a foot that is down moves back at exactly the ground speed.</summary>
/// <param name="Speed">In centimetres a second.</param>
/// <param name="Period">The seconds that two steps take.</param>
/// <param name="Contact">The share of that for which a foot is down; under a half is a run.</param>
sealed record Gait(float Speed, float Period, float Contact)
{
    public static readonly Gait Walk = new(140, 1, 0.6f);

    public static readonly Gait Run = new(400, 0.66f, 0.32f)
    {
        Lift = 30,
        Width = 7,
        Bounce = 3.5f,
        Sway = 1,
        Twist = 11,
        ArmSwing = 42,
        Roll = 55,
    };

    public float Lift { get; init; } = 7;
    public float Width { get; init; } = 9;
    public float Bounce { get; init; } = 1.8f;
    public float Sway { get; init; } = 2;
    public float Twist { get; init; } = 7;
    public float ArmSwing { get; init; } = 20;

    /// <summary>How far the heel has come up, in degrees, when the toes leave the ground.</summary>
    public float Roll { get; init; } = 42;

    /// <summary>From 0 to 1: how far the right foot is dragged rather than lifted.</summary>
    public float Limp { get; init; }

    bool Runs => Contact < 0.5f;

    public static float PhaseOf(Side side, float phase) => Fraction(phase + (side == Side.Left ? 0 : 0.5f));

    /// <summary>The left foot lands at the start, and the right half way.</summary>
    public Clip Clip(string name, Pose carriage, Func<float, Pose>? flourish = null) => Cycle(name,
        phase => carriage + Trunk(phase) + (flourish?.Invoke(phase) ?? Pose.Rest), Stride);

    /// <summary>Each hand goes with the opposite foot; the caller places a side's foot and hand.</summary>
    public Clip OnAllFours(string name, Func<float, Pose> trunk, Func<Pose, Side, Tread, Tread, Pose> place) =>
        Cycle(name, trunk, (pose, side, phase) => place(pose, side, TreadAt(phase), TreadAt(Fraction(phase + 0.56f))));

    Clip Cycle(string name, Func<float, Pose> trunk, Func<Pose, Side, float, Pose> limbs)
    {
        var clip = Modelling.Clip.Cycle(name, Period,
            phase => Side.Both.Aggregate(trunk(phase), (pose, side) => limbs(pose, side, PhaseOf(side, phase))));
        return clip with { FramesPerSecond = Runs ? 50 : 30 };
    }

    Tread TreadAt(float phase)
    {
        var (stride, travel) = (Speed * Period, Speed * Period * Contact);
        var landing = travel * (Speed > 0 ? 0.39f : 0.55f);
        if (phase < Contact) return new(landing - stride * phase, 0);

        // It leaves and meets the ground still moving back, as the ground does.
        var t = (phase - Contact) / (1 - Contact);
        var carry = Math.Clamp(stride - travel, -110, 110) * t * (1 - t) * (1 - 2 * t);
        return new(landing - travel * Edge(1, 0, t) - carry, t);
    }

    Pose Trunk(float phase)
    {
        // A walker vaults over the standing leg, and a runner sinks into it.
        var standing = phase - Contact / 2 + 0.25f;
        var rise = Wave(2 * standing - 0.25f) * (Runs ? -1 : 1);
        var (turn, lean) = (Twist * Wave(phase + 0.27f) * MathF.Sign(Speed), Wave(standing));
        var lurch = Limp * MathF.Max(0, -lean);
        return Pose.Rest.Shift(-Sway * lean, Bounce * (rise - 1) - 4 * lurch, 0)
            .Pelvis(0, turn, -2.5f * lean)
            .Back(9 * lurch - 1.5f * rise, -1.8f * turn, 3.5f * lean - 9 * lurch)
            .Look(2 * Wave(2 * standing - 0.4f), 0.8f * turn, -lean);
    }

    Pose Stride(Pose pose, Side side, float phase)
    {
        var tread = TreadAt(phase);
        var drag = side == Side.Right ? Limp : 0;
        var roll = RollAt(phase, tread);
        var lift = Lift * float.SinPi(MathF.Pow(tread.Swing, 0.8f)) * (1 - drag);
        var arm = -ArmSwing * Wave(phase + 0.22f);
        return pose.Foot(side, Width + 6 * drag, tread.Ahead, lift, roll + drag * (12 - 0.4f * roll), 7 + 22 * drag)
            + Pose.Rest.Arm(side, arm, 0, (arm + ArmSwing) * 0.4f);
    }

    float RollAt(float phase, Tread tread)
    {
        var (strike, down) = (Runs ? -6 : -0.35f * Roll, phase / Contact);
        if (down <= 1) return strike * Edge(0.2f, 0, down) + Roll * MathF.Pow(MathF.Max(0, 2 * down - 1), 2);

        var flick = Runs ? 35 * tread.Raised * (1 - tread.Swing) : 0;
        return float.Lerp(Roll, strike, Edge(Runs ? 0.35f : 0.05f, 0.9f, tread.Swing)) + flick;
    }
}
