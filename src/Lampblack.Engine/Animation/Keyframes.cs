namespace Lampblack.Engine.Animation;

/// <summary>Makes a track from keys that were written by hand.</summary>
static class Keyframes
{
    /// <param name="keys">By seconds. Rotations are Euler angles, so a key of 360 makes a whole turn.</param>
    /// <param name="linear">When off, the track eases in and out, and never overshoots a key.</param>
    public static ClipTrack ToTrack(Channel channel, SortedList<float, Vector3> keys, bool linear)
    {
        var times = ClipTrack.Subdivide([.. keys.Keys]);
        return new ClipTrack(channel, times, Array.ConvertAll(times, time =>
        {
            var value = ValueAt(keys, time, linear);
            return channel.Kind == ChannelKind.Rotation ? Rotations.FromEuler(value).AsVector4() : new(value, 0);
        }));
    }

    public static Vector3 ValueAt(SortedList<float, Vector3> keys, float time, bool linear)
    {
        var key = keys.Keys.Count(at => at <= time) - 1;
        if (key < 0 || key == keys.Count - 1) return keys.Values[Math.Max(key, 0)];

        var (from, to) = (keys.Values[key], keys.Values[key + 1]);
        var span = keys.Keys[key + 1] - keys.Keys[key];
        var t = (time - keys.Keys[key]) / span;
        if (linear) return Vector3.Lerp(from, to, t);

        var bend = TangentAt(keys, key) * (1 - t) - TangentAt(keys, key + 1) * t;
        return Vector3.Lerp(from, to, t * t * (3 - 2 * t)) + bend * (span * t * (1 - t));
    }

    /// <summary>The harmonic mean of the slopes on either side, and flat at the ends and where they turn.</summary>
    static Vector3 TangentAt(SortedList<float, Vector3> keys, int key)
    {
        if (key == 0 || key == keys.Count - 1) return Vector3.Zero;

        var (before, after) = (SlopeAfter(key - 1), SlopeAfter(key));
        return new(Mean(before.X, after.X), Mean(before.Y, after.Y), Mean(before.Z, after.Z));

        Vector3 SlopeAfter(int i) => (keys.Values[i + 1] - keys.Values[i]) / (keys.Keys[i + 1] - keys.Keys[i]);

        static float Mean(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;
    }
}
