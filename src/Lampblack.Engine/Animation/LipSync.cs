namespace Lampblack.Engine.Animation;

/// <summary>Moves the bone "Jaw" and the shapes "MouthOpen" and "MouthWide" with a voice's loudness.</summary>
public sealed class LipSync : Component
{
    /// <summary>In degrees, at full loudness and a <see cref="jawMovementAmount"/> of 1.</summary>
    const float WidestJaw = 28;

    /// <summary>A voice is measured against its own recent peak, but never against less than this.</summary>
    const float LowestPeak = 0.15f;

    /// <summary>In loudness a second.</summary>
    const float PeakFall = 0.05f;

    /// <summary>The share of the peak below which the mouth is shut, as it is on most consonants.</summary>
    const float Murmur = 0.4f;

    /// <summary>In seconds. A mouth opens faster than it closes.</summary>
    const float OpeningTime = 0.025f, ClosingTime = 0.04f;

    const string OpenShape = "MouthOpen", WideShape = "MouthWide";

    /// <summary>By default, the first source on or below this object.</summary>
    public AudioSource? voice;

    /// <summary>Scales the jaw's opening; at 0 the lips alone move.</summary>
    public float jawMovementAmount = 0.5f;

    BoneTurn? jaw;
    MeshRenderer? face;
    int openShape;
    int wideShape;
    float peak;

    /// <summary>From 0 for shut to 1.</summary>
    public float Opening { get; private set; }

    public void NewJaw(float NewJawMovment)
    {
        jawMovementAmount = NewJawMovment;
        Log.Info("funcionou");
    }

    protected internal override void OnCheck(SceneCheck check)
    {
        if (voice is null && Owner.GetBelow<AudioSource>(includeInactive: true) is null) check.Fault("needs a voice");
    }

    protected override void OnCreated()
    {
        voice ??= Owner.GetBelow<AudioSource>(includeInactive: true);
        jaw = BoneTurn.Find("Jaw", Owner);
        face = BlendShapes.RendererWith(OpenShape, Owner);
        (openShape, wideShape) = (BlendShapes.IndexOf(OpenShape, face), BlendShapes.IndexOf(WideShape, face));
    }

    protected override void OnLateFrame()
    {
        var loudness = voice.Exists() ? voice.Loudness : 0;
        peak = Math.Max(Math.Max(loudness, LowestPeak), peak - PeakFall * Clock.FrameTime);
        var wanted = Maths.Fraction(Murmur * peak, peak, loudness);

        // Between lines the mouth is left to the clips.
        if (wanted == 0 && Opening == 0) return;

        var lag = wanted > Opening ? OpeningTime : ClosingTime;
        var opening = Maths.Blend(Opening, wanted, 1 - MathF.Exp(-Clock.FrameTime / lag));
        Shape(wanted == 0 && opening < 0.01f ? 0 : opening);
    }

    protected override void OnDisabled() => Shape(0);

    void Shape(float opening)
    {
        Opening = opening;
        jaw?.Set(opening * jawMovementAmount * WidestJaw, 0);
        BlendShapes.Set(face, openShape, opening);

        // Loud vowels are round; the softer sounds between them spread the lips.
        BlendShapes.Set(face, wideShape, 3 * opening * (1 - opening));
    }
}
