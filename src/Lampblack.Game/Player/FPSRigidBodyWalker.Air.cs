namespace Lampblack.Game.Player;

// Jumping, falling and landing.
public sealed partial class FPSRigidBodyWalker
{
    /// <summary>In seconds: how early before landing, or late after a ledge, a press still makes a jump.</summary>
    const float JumpGrace = 0.12f;

    /// <summary>In metres a second.</summary>
    const float TopFallSpeed = 28;

    /// <summary>In metres; a shorter fall is neither heard nor felt.</summary>
    const float LeastLanding = 0.5f;

    /// <summary>In metres.</summary>
    public float jumpHeight = 0.9f;

    /// <summary>In metres a second squared. It is stronger than the world's, under which a jump would float.</summary>
    public float gravity = 18;

    /// <summary>In metres, the longest fall that does not hurt.</summary>
    public float fallDamageThreshold = 5.5f;

    /// <summary>Damage for each metre of a fall that hurts; at 0 or less none does.</summary>
    public float fallDamageMultiplier = 2;

    public bool JumpSoundActive = true;
    public AudioClip? landSound, hardLandSound;

    [Transient] public bool jumping;

    /// <summary>In metres, from the top of the present fall.</summary>
    [Transient] public float fallingDistance;

    /// <summary>A fall is under way that will be heard and felt when it ends.</summary>
    [Transient] public bool landState;

    /// <summary>The next jump may sound.</summary>
    [Transient] public bool jumpfxstate = true;

    float jumpAskedAt = float.MinValue, supportedAt = float.MinValue;
    float fallStart;
    int stepsStalled;

    /// <summary>Allows for the half step of gravity that a body gains by moving in whole steps.</summary>
    float JumpSpeed => MathF.Sqrt(2 * gravity * jumpHeight) + gravity * Clock.Step / 2;

    bool WantsToJump => Clock.Now - jumpAskedAt <= JumpGrace;

    void AskToJump()
    {
        if (crouched || prone) (crouched, prone) = (false, false);
        else jumpAskedAt = Clock.Now;
    }

    bool TryJump()
    {
        if (!WantsToJump || (!grounded && Clock.Now - supportedAt > JumpGrace)) return false;

        BeginJump();
        return true;
    }

    void BeginJump()
    {
        jumpAskedAt = supportedAt = float.MinValue;
        if (JumpSoundActive && jumpfxstate) Play(Rig.Player.jumpfx);
        (jumping, jumpfxstate) = (true, false);
        Rig.CameraAnimator.Trigger("CamJump");
    }

    void Land(Footing on)
    {
        var fall = fallStart - on.Height;
        var hurts = fall > fallDamageThreshold && fallDamageMultiplier > 0 && water is null;
        if (landState)
        {
            Play(hurts ? hardLandSound : landSound, Maths.Blend(0.4f, 1, fall / 3));
            PlayFootstep(on.Collider, 1);
            Rig.Camera.Land(fall);
        }

        if (hurts) Rig.Player.ApplyDamage(fall * fallDamageMultiplier, null, false);
    }

    /// <summary>Being put somewhere lower is not a fall.</summary>
    void NoticeTeleport()
    {
        var drop = fallStart - fallingDistance - Feet.Y;
        if (drop > 2 * TopFallSpeed * Clock.DefaultStep) (fallStart, fallingDistance) = (Feet.Y, 0);
    }

    void TrackFall()
    {
        var isHeld = grounded || climbing || swimming || IsMantling;
        if (isHeld) (jumping, jumpfxstate, landState) = (false, true, false);

        var before = fallingDistance;
        fallStart = isHeld ? Feet.Y : MathF.Max(fallStart, Feet.Y);
        fallingDistance = fallStart - Feet.Y;
        landState |= fallingDistance > LeastLanding;

        // Wedged between two steep faces there is no floor, and a jump is the only way out.
        stepsStalled = !isHeld && Body.Velocity.Y < 0 && fallingDistance - before < 0.001f ? stepsStalled + 1 : 0;
        if (stepsStalled > 10) (supportedAt, fallStart) = (Clock.Now, Feet.Y);
    }
}
