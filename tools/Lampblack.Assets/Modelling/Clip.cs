namespace Lampblack.Assets.Modelling;

/// <summary>A named movement: the pose for each moment, in seconds, of its length.</summary>
sealed record Clip(string Name, float Length, Func<float, Pose> PoseAt)
{
    public int FramesPerSecond { get; init; } = 30;

    /// <summary>
    /// Flows through the keys without overshooting any, easing out of the first and into the last. The first is at
    /// time 0; for a loop, end on the pose that it began with.
    /// </summary>
    public static Clip Keyed(string name, params (float Time, Pose Pose)[] keys) => new(name, keys[^1].Time, time =>
    {
        var next = Math.Clamp(keys.Count(key => key.Time <= time), 1, keys.Length - 1);
        var near = Enumerable.Range(next - 2, 4).Select(i => keys[Math.Clamp(i, 0, keys.Length - 1)]).ToArray();
        return Pose.Combine([.. near.Select(key => key.Pose)], values => new(
            Flow(i => (near[i].Time, values[i].X), time),
            Flow(i => (near[i].Time, values[i].Y), time),
            Flow(i => (near[i].Time, values[i].Z), time)));
    });

    /// <summary>A loop, from the pose at each phase between 0 and 1.</summary>
    public static Clip Cycle(string name, float length, Func<float, Pose> pose) =>
        new(name, length, time => pose(time / length));

    /// <summary>The same clip with every pose reworked.</summary>
    public Clip Then(Func<Pose, Pose> rework) => this with { PoseAt = time => rework(PoseAt(time)) };

    /// <summary>The same clip with a movement, given by the time, added to it.</summary>
    public Clip With(Func<float, Pose> movement) => this with { PoseAt = time => PoseAt(time) + movement(time) };

    // A monotone cubic between keys 1 and 2 of four.
    static float Flow(Func<int, (float Time, float Value)> key, float time)
    {
        var span = key(2).Time - key(1).Time;
        var t = Math.Clamp((time - key(1).Time) / span, 0, 1);
        return float.Lerp(key(1).Value, key(2).Value, t * t * (3 - 2 * t))
            + span * t * (1 - t) * (Tangent(Slope(0), Slope(1)) * (1 - t) - Tangent(Slope(1), Slope(2)) * t);

        float Slope(int i) => (key(i + 1).Value - key(i).Value) / MathF.Max(key(i + 1).Time - key(i).Time, 1e-6f);

        static float Tangent(float before, float after) => before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
    }
}
