using Lampblack.Assets.Modelling;
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Figures.Posing;

namespace Lampblack.Assets.Figures;

/// <summary>A way of going, played on the spot: a foot that is down moves back at exactly the ground speed.</summary>
/// <param name="Speed">In centimetres a second.</param>
/// <param name="Period">The seconds that two steps take.</param>
/// <param name="Contact">The share of that for which a foot is down; under a half is a run.</param>
sealed record Gait(float Speed, float Period, float Contact)
{
    public static readonly Gait Walk = new(140, 1, 0.6f);

    public static readonly Gait Run = new(400, 0.66f, 0.32f)
    {
        Lift = 30, Width = 7, Bounce = 3.5f, Sway = 1, Twist = 11, ArmSwing = 42, Roll = 55,
    };

    public float Lift { get; init; } = 7;
    public float Width { get; init; } = 9;
    public float Bounce { get; init; } = 1.8f;
    public float Sway { get; init; } = 2;
    public float Twist { get; init; } = 7;
    public float ArmSwing { get; init; } = 20;
    public float Roll { get; init; } = 42;

    /// <summary>Moves the footfalls forward.</summary>
    public float Lead { get; init; }

    /// <summary>From 0 to 1: how far the right foot is dragged rather than lifted.</summary>
    public float Limp { get; init; }

    /// <summary>The left foot lands at the start, and the right half way.</summary>
    public Clip Clip(string name, Pose carriage, Func<float, Pose>? flourish = null) => Modelling.Clip.Cycle(name, Period,
        phase => Side.Both.Aggregate(carriage + Trunk(phase), (pose, side) => Stride(pose, side, PhaseOf(side, phase)))
            + (flourish?.Invoke(phase) ?? Pose.Rest)) with { FramesPerSecond = Period < 0.9f ? 50 : 30 };

    public static float PhaseOf(Side side, float phase) => Fields.Fraction(phase + (side == Side.Left ? 0 : 0.5f));

    /// <summary>How far ahead a foot or hand is, and how far through its swing: 0 while it is down.</summary>
    public (float Ahead, float Swing) Tread(float phase)
    {
        var (stride, travel) = (Speed * Period, Speed * Period * Contact);
        var landing = travel * (Speed > 0 ? 0.39f : 0.55f);
        if (phase < Contact) return (landing - stride * phase, 0);

        // It leaves and meets the ground still moving back, as the ground does.
        var t = (phase - Contact) / (1 - Contact);
        var carry = MathF.CopySign(MathF.Min(MathF.Abs(stride - travel), 110), Speed) * t * (1 - t) * (1 - 2 * t);
        return (landing - travel * (1 - Fields.Edge(0, 1, t)) - carry, t);
    }

    bool Runs => Contact < 0.5f;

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
        var (ahead, swing) = Tread(phase);
        var drag = side == Side.Right ? Limp : 0;
        var strike = Runs ? -6 : -0.35f * Roll;
        var roll = swing > 0
            ? float.Lerp(Roll, strike, Fields.Edge(Runs ? 0.35f : 0.05f, 0.9f, swing)) + (Runs ? 35 * float.SinPi(swing) * (1 - swing) : 0)
            : strike * Fields.Edge(0.2f, 0, phase / Contact) + Roll * MathF.Pow(MathF.Max(0, phase / Contact - 0.5f) * 2, 2);
        var lift = Lift * MathF.Max(0, float.SinPi(MathF.Pow(swing, 0.8f))) * (1 - drag);
        var arm = -ArmSwing * Wave(phase + 0.22f);
        return pose.Foot(side, Width + 6 * drag, Lead + ahead, lift, float.Lerp(roll, 12 + roll * 0.6f, drag), 7 + 22 * drag)
            + Pose.Rest.Arm(side, arm, 0, (arm + ArmSwing) * 0.4f);
    }
}
