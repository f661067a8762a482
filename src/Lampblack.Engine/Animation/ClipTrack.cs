namespace Lampblack.Engine.Animation;

/// <summary>A channel's values at rising times, in seconds, joined by straight lines or else by steps.</summary>
sealed class ClipTrack(Channel channel, float[] times, Vector4[] values, bool stepped = false)
{
    const float SamplesPerSecond = 60;
    const int MostSamples = 4096;

    public Channel Channel => channel;

    public bool IsAtRest => values.All(value => Vector4.Distance(value, channel.AtRest) < 1e-5f);

    public bool IsFinite => values.All(value => float.IsFinite(value.LengthSquared()));

    /// <summary>Times close enough together for straight lines to pass for a curve through the keys.</summary>
    public static float[] Subdivide(float[] keys)
    {
        var step = Math.Max(1 / SamplesPerSecond, keys[^1] / MostSamples);
        var between = Enumerable.Range(0, (int)(keys[^1] / step) + 1).Select(i => i * step);
        return [.. keys.Union(between).Order()];
    }

    public Vector4 Sample(float time)
    {
        if (time <= times[0]) return values[0];
        if (time >= times[^1]) return values[^1];

        // Keys are mostly evenly spaced, so this guess is seldom more than one off.
        var key = Math.Min((int)(time / times[^1] * (times.Length - 1)), times.Length - 2);
        while (times[key] > time) key--;
        while (times[key + 1] <= time) key++;

        var share = stepped ? 0 : (time - times[key]) / (times[key + 1] - times[key]);
        return channel.Blend(values[key], values[key + 1], share);
    }
}
