namespace Lampblack.Game.Weapons;

// Blows: the swing of a melee weapon, and the off-hand strike of any other.
public sealed partial class WeaponBehavior
{
    /// <summary>In degrees above the level: looking further down than this is a downward blow.</summary>
    const float DownwardPitch = -70;

    /// <summary>A blow is as thick as this share of the player's body.</summary>
    const float BlowThickness = 0.3f;

    /// <summary>Seconds from a swing to its hit. Anything but 0 makes this a melee weapon.</summary>
    public float meleeSwingDelay;

    public float tpMeleeSwingDelay = 1;

    /// <summary>The melee button strikes a blow while this weapon is held.</summary>
    public bool offhandMeleeAttack;

    /// <summary>In seconds: the whole off-hand blow, and the part of it before the hit.</summary>
    public float meleeAttackTime = 0.3f, offhandMeleeDelay = 0.15f;

    public float offhandMeleeRange = 1.5f;
    public float offhandMeleeDamage = 100;
    public bool allowDownwardMelee = true;

    /// <summary>With no ammunition at all, the trigger strikes the off-hand blow.</summary>
    public bool meleeIfNoAmmo;

    public AudioClip? meleeSnd;

    /// <summary>An off-hand blow is under way.</summary>
    [Transient] public bool meleeActive;

    /// <summary>The next swing is to the right.</summary>
    [Transient] public bool swingSide;

    float lastMeleeTime;

    public bool IsMeleeWeapon => meleeSwingDelay != 0;

    bool IsStriking => IsMeleeWeapon || meleeActive;
    bool BlowIsOver => Now > lastMeleeTime + meleeAttackTime;
    float SwingDelay => meleeActive ? offhandMeleeDelay : InThirdPerson ? tpMeleeSwingDelay : meleeSwingDelay;

    bool WantsToStrike => InputComponent.meleePress
        || (InputComponent.firePress && meleeIfNoAmmo && !IsMeleeWeapon && ammo == 0 && bulletsLeft == 0);

    bool CanStrike => !meleeActive && BlowIsOver && HasCycled && IsReady && !burstState && fireHoldMult == 0
        && !PlayerWeaponsComponent.offhandThrowActive && !(FPSWalkerComponent.prone && FPSWalkerComponent.moving);

    void StrikeOffhand()
    {
        var mayAimThere = allowDownwardMelee || MouseLookComponent.inputY > DownwardPitch;
        if (offhandMeleeAttack && HandsAreFree && mayAimThere && WantsToStrike && CanStrike)
        {
            (meleeActive, lastMeleeTime) = (true, Now);
            RestartSchedule();
            StopReloading();
            otherfx.Clip = null;
            Fire();
        }

        // A blow from a run may land after its time, and would then be resolved as a shot that costs nothing.
        if (BlowIsOver && lastShot is not { IsRunning: true }) meleeActive = false;
    }

    void Swing()
    {
        if (meleeActive)
        {
            ShowSwing("CamMeleeSwingLeft", 1.6f, "Melee", "OffhandMelee");
            return;
        }

        var toTheLeft = !swingSide && !FPSPlayerComponent.canBackstab;
        if (toTheLeft) ShowSwing("CamMeleeSwingLeft", 1.6f, "MeleeSwingLeft", "SwingLeft");
        else ShowSwing("CamMeleeSwingRight", 1.7f, "MeleeSwingRight", "SwingRight");
        swingSide = toTheLeft;
    }

    void ShowSwing(string camera, float cameraSpeed, string hands, string body)
    {
        MoveCamera(camera, cameraSpeed);
        WeaponAnimatorComponent?.Trigger(hands);
        PlayerModelAnim?.Trigger(body);
    }

    void CastBlow(Vector3 direction)
    {
        var (eye, forward) = (mainCamTransform.Position, mainCamTransform.Forward);
        var rangeAmt = meleeActive ? offhandMeleeRange : range;
        var reach = InThirdPerson ? rangeAmt + CameraControlComponent.zoomDistance : rangeAmt;
        var longReach = reach + rangeAmt * FPSWalkerComponent.playerHeightMod * 0.5f;
        var radius = FPSWalkerComponent.capsule.Radius * BlowThickness;
        var along = InThirdPerson ? forward : weaponLookDirection + direction;

        // The ray finds what is so close that the sphere starts inside it.
        if (World.Physics.CastSphere(eye, radius, along, longReach, out var hit, bulletMask)
            || World.Physics.CastRay(eye, along, reach, out hit, bulletMask))
            HitObject(hit, InThirdPerson ? forward : direction, isSecondCast: false);
    }
}
