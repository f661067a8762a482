namespace Lampblack.Assets.Figures;

/// <summary>
/// How a body differs from that of an ordinary man of 180 cm. Figures are modelled and posed at his height, in
/// centimetres, and brought to their own at the end. Whatever has no unit here is a factor.
/// </summary>
sealed record Build
{
    public float Stature { get; init; } = 1;

    /// <summary>From the spine to a shoulder joint, in centimetres.</summary>
    public float Shoulders { get; init; } = 19.5f;

    public float Chest { get; init; } = 1;
    public float Waist { get; init; } = 1;
    public float Hips { get; init; } = 1;
    public float Neck { get; init; } = 1;
    public float Arms { get; init; } = 1;
    public float ArmLength { get; init; } = 1;
    public float Legs { get; init; } = 1;
    public float Hands { get; init; } = 1;
    public float Fingers { get; init; } = 1;
    public float Feet { get; init; } = 1;

    /// <summary>Centimetres added in front at the navel, in front at the breast, and behind at the shoulders.</summary>
    public (float Belly, float Bust, float Hump) Swell { get; init; }

    /// <summary>How far below the shoulder the sleeves end, in centimetres; null for bare arms.</summary>
    public float? Sleeves { get; init; } = 52;

    /// <summary>The height at which the trousers end, in centimetres; null for bare legs.</summary>
    public float? Trousers { get; init; } = 15;

    public float Jaw { get; init; } = 1;
    public float Nose { get; init; } = 1;

    /// <summary>The mouth is split into the cheeks.</summary>
    public bool Maw { get; init; }

    /// <summary>The eyes are not painted on: they turn, and have lids that close.</summary>
    public bool LivingEyes { get; init; }

    /// <summary>Long fingers end in points, and go with bare, clawed feet.</summary>
    public bool Clawed => Fingers > 1.2f;
}
