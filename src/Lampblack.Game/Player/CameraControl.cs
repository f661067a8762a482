namespace Lampblack.Game.Player;

/// <summary>
/// Keeps the main camera at the player's eyes, or behind them, and names the player's objects for everyone else.
/// A turn that another component gives the camera's local rotation is a kick, which dies away.
/// </summary>
[Order(-70)]
public sealed partial class CameraControl : Component
{
    /// <summary>In seconds.</summary>
    const float KickTime = 0.11f, StairTime = 0.1f;

    /// <summary>In metres, how far the view may trail the body on stairs.</summary>
    const float LongestTrail = 0.5f;

    /// <summary>In metres above the floor, and in degrees.</summary>
    const float FallenHeight = 0.3f, FallenRoll = 50;

    /// <summary>In metres a second squared. A dead body sinks no faster than what it lets fall.</summary>
    const float Gravity = 9.81f;

    [Required] public SceneObject playerObj = null!;

    /// <summary>Carries the inventory and the weapon effects.</summary>
    [Required] public SceneObject weaponObj = null!;

    public PlayerCharacter? PlayerCharacterComponent;

    /// <summary>In metres at a walk: from side to side, and up and down.</summary>
    public Vector2 bobDistance = new(0.012f, 0.016f);

    /// <summary>In degrees at a walk.</summary>
    public float bobRoll = 0.12f, strafeRoll = 0.6f;

    /// <summary>In degrees for each metre of lean.</summary>
    public float leanRoll = 20;

    /// <summary>Pitch, yaw and roll that are added to the view.</summary>
    public Vector3 CameraAnglesAnim;

    /// <summary>When the player was last handed back the view, which then starts afresh where they are.</summary>
    [Transient] public float movingTime = float.MinValue;

    VectorSpring kick;
    Spring trail, dip, strafe, fallen;
    Quaternion written = Quaternion.Identity;
    float lastHeight, settledAt;

    /// <summary>In seconds since the player fell, or 0 while they stand.</summary>
    float deadFor;

    public PlayerRig Rig => field ??= new(this);

    /// <summary>Lets the knees give after a fall of so many metres.</summary>
    public void Land(float fall) => dip.Velocity -= MathF.Min(1.6f + 0.9f * fall, 7);

    protected override void OnStart()
    {
        (currentDistance, zoomDistance) = (0, 0);
        Settle();
        Place();
    }

    protected override void OnFrame()
    {
        if (Clock.FrameTime > 0) TakeViewInput();
    }

    protected override void OnLateFrame()
    {
        var (walker, elapsed) = (Rig.Walker, Clock.FrameTime);
        if (settledAt != movingTime) Settle();

        TakeKick();
        TrailOnStairs();
        dip.Follow(0, 0.13f, elapsed);
        strafe.Follow(walker.grounded ? walker.inputX : 0, 0.15f, elapsed);
        deadFor = Rig.IsAlive || thirdPersonActive ? 0 : deadFor + elapsed;
        fallen.Follow(Collapse(walker), 0.3f, elapsed);
        Place();
    }

    /// <summary>
    /// How far down the fallen view is due. The weapon dropped at death starts just below the eyes, and a view that
    /// sank faster than it falls would pass it and leave it hanging before them.
    /// </summary>
    float Collapse(FPSRigidBodyWalker walker)
    {
        if (deadFor == 0) return 0;

        var sunk = Gravity / 2 * deadFor * deadFor;
        return Maths.Clamp01(sunk / MathF.Max(walker.midPos - FallenHeight, sunk));
    }

    void Settle()
    {
        (settledAt, lastHeight) = (movingTime, Rig.Walker.Feet.Y);
        (kick, trail, dip) = (default, default, default);
    }

    /// <summary>A new kick is drawn whole in its first frame, so that it looks as hard at any frame rate.</summary>
    void TakeKick()
    {
        kick.Follow(Vector3.Zero, KickTime, Clock.FrameTime);
        if (Transform.LocalRotation == written) return;

        var turn = (written.Inverted * Transform.LocalRotation).Euler;
        kick.Value += new Vector3(Maths.Turn(0, turn.X), Maths.Turn(0, turn.Y), Maths.Turn(0, turn.Z));
    }

    /// <summary>The body takes a step in an instant; the view is left behind, and catches up.</summary>
    void TrailOnStairs()
    {
        var walker = Rig.Walker;
        var rise = walker.Feet.Y - lastHeight;
        lastHeight = walker.Feet.Y;

        // Half before and half after, so that the lag on a slope is the same at any frame rate.
        var half = walker.TakesSteps && MathF.Abs(rise) < 2 * LongestTrail ? rise / 2 : 0;
        trail.Value -= half;
        trail.Value = Math.Clamp(trail.Follow(0, StairTime, Clock.FrameTime) - half, -LongestTrail, LongestTrail);
    }

    void Place()
    {
        var (walker, anims, head) = (Rig.Walker, Rig.Anims, Rig.Head.Transform);
        var firstPerson = 1 - Maths.Clamp01(zoomDistance);
        var bob = walker.Bob * (firstPerson * Maths.Blend(1, 0.3f, Rig.Ironsights.Aim));

        var height = Maths.Blend(walker.midPos, FallenHeight, fallen.Value) + trail.Value + dip.Value;
        head.Position = walker.Feet + head.Right * (walker.leanAmt + bob.X * bobDistance.X)
            + Vector3.Up * (MathF.Max(height, FallenHeight) + bob.Y * bobDistance.Y);

        var roll = bob.X * bobRoll - strafe.Value * strafeRoll - walker.leanAmt * leanRoll + fallen.Value * FallenRoll;
        var sway = anims.camAngleAnim + new Vector3(-dip.Value * 10, 0, roll);
        Transform.LocalEuler = sway * firstPerson + kick.Value + CameraAnglesAnim;
        Transform.LocalPosition = anims.camPosAnim * firstPerson + SwingBoom(head);
        written = Transform.LocalRotation;
    }
}
