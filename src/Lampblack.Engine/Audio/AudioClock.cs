namespace Lampblack.Engine.Audio;

/// <summary>Draws a smooth line over the top of the steps in which a device takes its samples.</summary>
sealed class AudioClock
{
    /// <summary>The line runs a little slow and each step pushes it up, so it follows a device of any pace.</summary>
    const double Pace = 0.99;

    /// <summary>In seconds: how far the line may run on past a device that has stopped asking.</summary>
    const double LongestLead = 0.2;

    /// <summary>In seconds: how far the clock leaps when the game clock catches up, so that it seldom must.</summary>
    const double Leap = 0.5;

    double mixerTime;
    double offset = Leap;

    public double Now => mixerTime + offset;

    public void Advance(double seconds, long mixedFrames, double gameTime)
    {
        var mixed = (double)mixedFrames / Mixer.SampleRate;
        if (mixedFrames > 0) mixerTime = Math.Clamp(mixerTime + seconds * Pace, mixed, mixed + LongestLead);

        // Measured from what is mixed, so that any time read off the game clock is one that plays at once.
        if (mixed + offset < gameTime) offset = gameTime - mixed + Leap;
    }

    public long FrameAt(double time) => (long)Math.Round((time - offset) * Mixer.SampleRate);
}
