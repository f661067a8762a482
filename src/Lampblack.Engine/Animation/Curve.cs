namespace Lampblack.Engine.Animation;

/// <summary>A smooth line through keys, at times from 0 to 1. In a file: <c>[[0, 0], [1, 1]]</c>.</summary>
public sealed class Curve
{
    const int Steps = 100;

    readonly float[] values;

    /// <param name="keys">Each is a time and a value.</param>
    public Curve(params Vector2[] keys)
    {
        if (keys.Length == 0) throw new FormatException("a curve needs at least one key");

        SortedList<float, Vector3> byTime = [];
        foreach (var key in keys) byTime[key.X] = new(key.Y);
        values = new float[Steps + 1];
        for (var i = 0; i <= Steps; i++) values[i] = Keyframes.ValueAt(byTime, (float)i / Steps, linear: false).X;
    }

    public static implicit operator Curve(Vector2[] keys) => new(keys);

    public float ValueAt(float time)
    {
        var place = Maths.Clamp01(time) * Steps;
        var step = Math.Min((int)place, Steps - 1);
        return Maths.Blend(values[step], values[step + 1], place - step);
    }
}
