namespace Lampblack.Engine.Scenes;

/// <summary>Uniform draws that repeat for the same seed.</summary>
public sealed class RandomNumbers(int seed)
{
    const int Resolution = 1 << 24;

    readonly Random source = new(seed);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => source.Next(Resolution + 1) / (float)Resolution;

    /// <summary>Both ends are included.</summary>
    public float Range(float from, float to) => from + (to - from) * Value();

    /// <summary>The upper end is left out; an empty range gives its lower end.</summary>
    public int Range(int from, int below) => below > from ? source.Next(from, below) : from;

    /// <summary>Any one of the items, or the default when there are none.</summary>
    public T? Pick<T>(IReadOnlyList<T> items) => items.Count > 0 ? items[Range(0, items.Count)] : default;

    /// <summary>A point in the ball of radius 1.</summary>
    public Vector3 InSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1) return point;
        }
    }

    /// <summary>A point in the level disc of radius 1.</summary>
    public Vector3 OnDisc()
    {
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector3(sin, 0, cos) * MathF.Sqrt(Value());
    }
}
