namespace Lampblack.Engine.Animation;

/// <summary>Makes the bones "EyeL" and "EyeR" beneath it glance about, and the shape "BlinkL" blink.</summary>
public sealed class EyeMovement : Component
{
    const string BlinkShape = "BlinkL";

    /// <summary>In seconds, from open to shut and back.</summary>
    const float BlinkTime = 0.2f;

    /// <summary>In degrees a second.</summary>
    const float GlanceSpeed = 300;

    /// <summary>By default, the first mesh below this object that has the blink shape.</summary>
    public MeshRenderer? headMesh;

    [Transient] public int blinkBSindex = -1;

    /// <summary>For a face with a shape for each eyelid: <see cref="OtherBlinkShape"/> follows the blink.</summary>
    public bool TwoBlinkShapes;

    public int OtherBlinkShape = 7;

    BoneTurn? leftEye;
    BoneTurn? rightEye;
    Animator? animator;

    /// <summary>Pitch and yaw, in degrees.</summary>
    Vector3 gaze, wantedGaze;

    float nextGlance;
    float nextBlink;

    protected override void OnCreated()
    {
        headMesh ??= BlendShapes.RendererWith(BlinkShape, Owner);
        blinkBSindex = BlendShapes.IndexOf(BlinkShape, headMesh);
        (leftEye, rightEye) = (BoneTurn.Find("EyeL", Owner), BoneTurn.Find("EyeR", Owner));
        animator = headMesh?.Owner.GetAbove<Animator>();
    }

    protected override void OnEnabled() => nextBlink = Clock.Now + Random.Range(0.5f, 3f);

    protected override void OnLateFrame()
    {
        // A figure that has been handed over to its ragdoll is dead.
        if (animator is { Enabled: false })
        {
            CloseLids(1);
            return;
        }

        Glance();
        Blink();
    }

    protected override void OnDisabled() => CloseLids(0);

    void Glance()
    {
        if (Clock.Now >= nextGlance)
        {
            wantedGaze = new(Random.Range(-3f, 4f), Random.Range(-9f, 9f), 0);
            nextGlance = Clock.Now + Random.Range(0.6f, 2.5f);
        }

        gaze = Vectors.MoveTowards(gaze, wantedGaze, GlanceSpeed * Clock.FrameTime);
        leftEye?.Set(gaze.X, gaze.Y);
        rightEye?.Set(gaze.X, gaze.Y);
    }

    void Blink()
    {
        var progress = Maths.Clamp01((Clock.Now - nextBlink) / BlinkTime);
        if (progress == 1) nextBlink = Clock.Now + Random.Range(2f, 5f);

        // The lids rest shut for a moment, so that a blink is seen at a low frame rate too.
        CloseLids(Math.Min(5 * progress * (1 - progress), 1));
    }

    void CloseLids(float weight)
    {
        BlendShapes.Set(headMesh, blinkBSindex, weight);
        if (TwoBlinkShapes) BlendShapes.Set(headMesh, OtherBlinkShape, weight);
    }
}
