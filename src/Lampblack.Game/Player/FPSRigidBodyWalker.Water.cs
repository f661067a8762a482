namespace Lampblack.Game.Player;

// Wading, swimming and breath.
public sealed partial class FPSRigidBodyWalker
{
    /// <summary>In metres of water above the feet: where swimming begins, and where a swimmer floats.</summary>
    const float SwimmingDepth = 1.25f, FloatingDepth = 1.4f;

    /// <summary>In metres above the surface, the highest bank that a swimmer can climb.</summary>
    const float HighestBank = 0.9f;

    /// <summary>In degrees: at the surface, looking further down than this dives.</summary>
    const float DivingPitch = -25;

    /// <summary>In seconds.</summary>
    const float DrowningInterval = 1.75f;

    /// <summary>In metres a second.</summary>
    public float swimSpeed = 2.7f;

    /// <summary>In seconds.</summary>
    public float holdBreathDuration = 15;

    public float drownDamage = 7;
    public AudioClip? enterWaterSound, leaveWaterSound;

    [Transient] public bool swimming;

    /// <summary>The body is under the surface, though the head may not be.</summary>
    [Transient] public bool belowWater;

    /// <summary>The head is under the surface.</summary>
    [Transient] public bool holdingBreath;

    /// <summary>Two thirds of the breath are gone.</summary>
    [Transient] public bool drowning;

    WaterZone? water;
    bool wasInWater;
    float diveStart, nextDrownTime;

    /// <summary>In metres above the feet.</summary>
    float WaterDepth => water is null ? 0 : water.Level - Feet.Y;

    float WadingFactor => Maths.Blend(1, 0.6f, WaterDepth / SwimmingDepth);

    void UpdateWater()
    {
        var depth = WaterDepth;
        if (depth > 0 && !wasInWater && landState) Splash();
        wasInWater = depth > 0;

        swimming = depth > SwimmingDepth;
        if (swimming) LeaveGround();
        UpdateBreath(depth > midPos);
        belowWater = swimming || holdingBreath;
    }

    void Splash()
    {
        Play(enterWaterSound);
        EmitAtSurface(Rig.Effects.waterSplash);
        EmitAtSurface(Rig.Effects.rippleEffect);
    }

    void StirWater()
    {
        if (holdingBreath)
        {
            Emit(Rig.Effects.bubblesEffect, Eyes + Rig.Head.Transform.Forward * 0.8f + Vector3.Down * 0.3f);
            return;
        }

        EmitAtSurface(Rig.Effects.rippleEffect);
        EmitAtSurface(Rig.Effects.splashTrail);
    }

    /// <summary>A little ahead, where the player can see it.</summary>
    void EmitAtSurface(ParticleSystem? effect) =>
        Emit(effect, (Feet + Velocity * 0.25f) with { Y = water!.Level + Clearance });

    static void Emit(ParticleSystem? effect, Vector3 at)
    {
        if (!effect.Exists()) return;

        effect.Transform.Position = at;
        effect.EmitBurst();
    }

    void UpdateBreath(bool isUnder)
    {
        var surfaces = holdingBreath && !isUnder && Rig.IsAlive;
        if (surfaces) Play(leaveWaterSound, 0.4f);
        if (surfaces && drowning) Play(Rig.Player.gasp);
        if (!holdingBreath) diveStart = Clock.Now;
        holdingBreath = isUnder;

        var lasted = isUnder ? Clock.Now - diveStart : 0;
        drowning = lasted > holdBreathDuration / 1.5f;
        if (lasted <= holdBreathDuration || Clock.Now < nextDrownTime) return;

        nextDrownTime = Clock.Now + DrowningInterval;
        Rig.Player.ApplyDamage(drownDamage, null, false);
    }

    Vector3 Swim()
    {
        if (!holdingBreath && FindBank() is { } bank)
        {
            Play(leaveWaterSound);
            return BeginMantle(bank, Wish.Normalised);
        }

        // Water stops a plunge much sooner than a stroke could.
        var rate = 8 + 6 * MathF.Max(Body.Velocity.Length() - swimSpeed * moveSpeedMult, 0);
        var velocity = Vectors.MoveTowards(Body.Velocity, Stroke(), rate * Clock.Step);

        var level = velocity.Flat;
        if (FindFooting(ref level, 0) is { } bed)
            velocity.Y = MathF.Max(velocity.Y, MathF.Min((bed.Height - Feet.Y) / Clock.Step, swimSpeed));
        return velocity;
    }

    Vector3 Stroke()
    {
        const float Buoyancy = 0.2f, Settling = 4;

        var followsLook = holdingBreath || Rig.Look.inputY < DivingPitch;
        var stroke = followsLook ? Rig.Head.Transform.DirectionToWorld(new(inputX, 0, inputY)) : Wish;
        if (Rig.IsInControl) stroke.Y += (Input.jumpHold ? 1 : 0) - (Input.crouchHold ? 1 : 0);

        // Near the surface, a swimmer who is not heading down bobs up again.
        if (WaterDepth < FloatingDepth + 1 && stroke.Y > -Buoyancy) stroke.Y = MathF.Max(stroke.Y, 3 * Buoyancy);
        else if (stroke == Vector3.Zero) stroke.Y = Buoyancy;

        stroke = stroke.Limited(1) * (swimSpeed * moveSpeedMult);
        return stroke with { Y = MathF.Min(stroke.Y, Settling * (WaterDepth - FloatingDepth)) };
    }

    /// <summary>The height of a ledge that the player is swimming against, if it can be climbed and stood on.</summary>
    float? FindBank()
    {
        if (inputY <= MovingInput || Rig.Look.inputY < DivingPitch) return null;

        var (over, ahead) = (Feet with { Y = water!.Level + HighestBank }, Wish.Normalised);
        var reach = Radius + 0.25f;
        if (Sweep(over, 0, ahead, reach, out _)) return null;
        if (!Sweep(over + ahead * reach, 0, Vector3.Down, HighestBank + 0.6f, out var bank)) return null;

        var isCovered = Sweep(bank.Point + Vector3.Up * Clearance, 0, Vector3.Up, standingHeight, out _);
        return IsWalkable(bank.Normal) && !isCovered ? bank.Point.Y : null;
    }
}
