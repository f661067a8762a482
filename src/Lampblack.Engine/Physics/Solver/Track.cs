namespace Lampblack.Engine.Physics;

/// <summary>
/// Turns poses that are set once a frame into an even motion from step to step. Frames and steps do not keep time with
/// each other, so heading straight for the latest pose would make a steady lift jerk and throw its load.
/// </summary>
struct Track(Pose start, double time)
{
    /// <summary>In metres a second; anything faster was put there, and did not travel.</summary>
    const float JumpSpeed = 30;

    /// <summary>In radians from one sample to the next.</summary>
    const float JumpTurn = 0.8f;

    Pose earlier = start, later = start;
    double earlierTime = time - 1, laterTime = time;

    /// <summary>The pose at the start of the step.</summary>
    public Pose From { get; private set; } = start;

    /// <summary>The pose at the end of the step.</summary>
    public Pose To { get; private set; } = start;

    public bool Jumped { get; private set; }

    public readonly bool IsMoving => From != To;

    public void Advance(Pose pose, in StepTimes step)
    {
        if (step.PosedAt > laterTime) (earlier, earlierTime, laterTime) = (later, laterTime, step.PosedAt);
        later = pose;

        var span = laterTime - earlierTime;
        var farthest = JumpSpeed * Math.Clamp(span, step.Length, 0.1);
        Jumped = earlier != later && (Vector3.Distance(earlier.Position, later.Position) > farthest
            || earlier.SpinTo(later).Length() > JumpTurn);
        if (Jumped) earlier = To = later;

        // It runs one step late, so that it mostly lies between two poses that are known.
        From = To;
        To = Pose.Between(earlier, later, (float)Math.Clamp((step.Start - earlierTime) / span, 0, 2));
    }
}

/// <summary>When a step starts, how long it is, and the moment of the frame that last set the scene's poses.</summary>
readonly record struct StepTimes(long Number, double Start, float Length, double PosedAt);
