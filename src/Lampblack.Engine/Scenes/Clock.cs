namespace Lampblack.Engine.Scenes;

/// <summary>The game's time, in seconds. It stands still within a frame.</summary>
public sealed class Clock
{
    public const float DefaultStep = 0.02f;
    public const float LongestFrame = 0.1f;

    /// <summary>Forgives the rounding in a sum of frame times, so that a wait of whole frames ends on time.</summary>
    const double Slack = 1e-6;

    double loadedAt;
    double owed;

    /// <summary>How many frames have begun.</summary>
    public long Frame { get; private set; }

    /// <summary>Scaled time since the world was made.</summary>
    public float Now => (float)Exact;

    /// <summary><see cref="Now"/> in full precision.</summary>
    public double Exact { get; private set; }

    public float SinceLoad => (float)(Exact - loadedAt);

    /// <summary>The scaled length of this frame: 0 while paused, and never above <see cref="LongestFrame"/>.</summary>
    public float FrameTime { get; private set; }

    /// <summary><see cref="FrameTime"/> averaged over the last few frames.</summary>
    public float SmoothFrameTime { get; private set; }

    /// <summary>The unscaled length of this frame, for menus that move while the game is paused.</summary>
    public float RealFrameTime { get; private set; }

    /// <summary>1 is normal speed and 0 a pause. A change counts from the next frame.</summary>
    public float Scale { get; set => field = value > 0 ? value : 0; } = 1;

    /// <summary>Something covers the game: no time passes, whatever the scale, and no frame calls are made.</summary>
    public bool Suspended { get; internal set; }

    /// <summary>The length of a physics step. A length of 0, as scaling it in a pause would give, is ignored.</summary>
    public float Step { get; set => field = value >= 1e-4f ? value : field; } = DefaultStep;

    /// <summary>How far this frame lies between the last step and the next, 0..1.</summary>
    public float StepFraction => Maths.Clamp01((float)(owed / Step));

    internal bool HasReached(double time) => Exact >= time - Slack;

    internal void BeginFrame(double realSeconds)
    {
        var real = Math.Clamp(realSeconds, 0, LongestFrame);
        var scaled = Suspended ? 0 : Math.Min(real * Scale, LongestFrame);

        Frame++;
        Exact += scaled;
        owed += scaled;
        RealFrameTime = (float)real;
        FrameTime = (float)scaled;
        SmoothFrameTime = SmoothFrameTime > 0 && scaled > 0 ? Maths.Blend(SmoothFrameTime, FrameTime, 0.2f) : FrameTime;
    }

    internal bool TakeStep()
    {
        if (FrameTime == 0 || owed < Step - Slack) return false;

        owed -= Step;
        return true;
    }

    internal void BeginScene() => (loadedAt, owed, Step) = (Exact, 0, DefaultStep);
}
