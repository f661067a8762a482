namespace Lampblack.Assets.Weapons;

/// <summary>
/// The shape of a right hand, in centimetres: the fingers set out along +Z and close towards -X, round an oval handle
/// that stands along Y against the palm.
/// </summary>
/// <param name="Thumb">Its two joints and its tip.</param>
sealed record Grip(float Width, float Depth, Vector3[] Thumb)
{
    const float PalmX = 1.6f;

    static readonly Vector3[] Alongside = [new(-1.3f, 1.7f, -4.9f), new(-2.7f, 2.5f, -2), new(-2.6f, 2.4f, 1.2f)];

    public static readonly Grip Trigger = new(3.4f, 5.5f, Alongside) { OnTrigger = true };
    public static readonly Grip Post = new(3, 4.2f, Alongside);

    public static readonly Grip Fist =
        new(1, 1, [new(-0.6f, 3.2f, -4.4f), new(-2.2f, 3.9f, -1.6f), new(-3, 2, 0.6f)]);

    public static readonly Grip Hilt =
        new(2.5f, 3.3f, [new(-0.3f, 3.1f, -4.6f), new(-1.7f, 4.5f, -2.2f), new(-2.2f, 3.6f, 0.7f)]);

    /// <summary>Over the other hand's fingers, with the thumb pointing ahead.</summary>
    public static readonly Grip Support =
        new(7.2f, 7, [new(1.5f, 2.6f, -3.8f), new(1.1f, 4.4f, -0.8f), new(0.5f, 5.3f, 2.4f)]);

    /// <summary>Under a fore-end, with the thumb along its side.</summary>
    public static readonly Grip Cradle =
        new(5, 5.3f, [new(-0.5f, 2.4f, -5.1f), new(-2.3f, 4.7f, -4), new(-3.3f, 7.4f, -3.1f)]);

    public static readonly Grip Pinch =
        new(0, 0, [new(-0.6f, 3.2f, -4), new(-2.3f, 3.8f, -1), new(-2.9f, 3.4f, 2.2f)]) { Curl = 0.62f };

    public static readonly Grip Open =
        new(0, 0, [new(0.4f, 4, -4.4f), new(-0.6f, 6.2f, -2), new(-1.4f, 7, 1)]) { Curl = 0.24f };

    static readonly (Vector3 Knuckle, float[] Bones)[] Fingers =
    [
        (new(2.9f, 3, 0.6f), [4.3f, 2.5f, 2.2f]),
        (new(3, 0.95f, 0.8f), [4.6f, 2.8f, 2.3f]),
        (new(2.9f, -1.05f, 0.5f), [4.3f, 2.6f, 2.2f]),
        (new(2.7f, -2.9f, -0.1f), [3.5f, 2.1f, 2]),
    ];

    static readonly float[] Tightest = [86, 100, 62], TriggerBends = [10, 62, 30];

    public bool OnTrigger { get; init; }

    /// <summary>The share of a fist to which the fingers close if they meet nothing.</summary>
    public float Curl { get; init; } = 1;

    /// <summary>From the knuckle to the tip. Finger 0 is the forefinger.</summary>
    public Vector3[] Joints(int finger)
    {
        var (knuckle, bones) = Fingers[finger];
        var pulls = OnTrigger && finger == 0;
        var rise = pulls ? 0.16f : (1.5f - finger) * (0.11f - 0.14f * Curl);
        List<Vector3> joints = [knuckle];
        var heading = 0f;
        for (var i = 0; i < bones.Length; i++)
        {
            // A slack hand curls more towards its little finger.
            var most = heading + (pulls ? TriggerBends[i] : Tightest[i] * MathF.Min(1, Curl * (1 + 0.14f * finger)));
            while (heading < most && (pulls || !Touches(joints[^1], Bone(heading + 2, bones[i])))) heading += 2;
            joints.Add(joints[^1] + Bone(heading, bones[i]));
        }

        return [.. joints];

        Vector3 Bone(float degrees, float length) =>
            new Vector3(-float.SinPi(degrees / 180), rise, float.CosPi(degrees / 180)) * length;
    }

    bool Touches(Vector3 joint, Vector3 bone) => Width > 0 && Enumerable.Range(2, 3)
        .Select(quarter => joint + bone * quarter / 4)
        .Any(p => float.Hypot((p.X - PalmX + Width / 2) / (Width / 2 + 0.8f), p.Z / (Depth / 2 + 0.8f)) < 1);
}
