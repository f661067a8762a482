namespace Lampblack.Game.Weapons;

/// <summary>Makes a weapon a flamethrower: while the trigger is held it pours out flames and burns its fuel.</summary>
[Order(PlayerWeapons.Order + 2)] // After the weapon, so that what is burnt replaces what its shots would spend.
public sealed class flamethrowerLogic : Component
{
    /// <summary>Particles a second, from each system.</summary>
    const float FlameRate = 50;

    [Required] public WeaponBehavior WeaponBehaviorComponent = null!;
    [Required] public AudioSource fireAudioSource = null!;
    public AudioClip? fireSound;

    /// <summary>The root of the flames' particle systems.</summary>
    [Required] public Transform flames = null!;

    /// <summary>Where the flames start, from the hip and while aiming.</summary>
    [Required] public Transform PosNormal = null!, PosZoom = null!;

    public float drainRatePerSecond = 1;

    readonly List<ParticleSystem> systems = [];

    /// <summary>The fuel in the tank, of which the weapon shows the whole part.</summary>
    float ammoFloat;

    bool wasReloading;

    Ironsights IronsightsComponent => this.Rig.Ironsights;
    FPSRigidBodyWalker FPSWalkerComponent => this.Rig.Walker;
    FPSPlayer FPSPlayerComponent => this.Rig.Player;

    // A pad's trigger is an axis, which only the input flag takes in.
    bool TriggerIsHeld => World.Input.Held("Fire") || this.Rig.Input.fireHold;

    bool IsFiring => TriggerIsHeld && WeaponBehaviorComponent.bulletsLeft > 0 && !IronsightsComponent.reloading
        && FPSWalkerComponent is { climbing: false, belowWater: false };

    protected override void OnStart() => ammoFloat = WeaponBehaviorComponent.bulletsLeft;

    protected override void OnFrame()
    {
        var firing = IsFiring;
        FollowRefills(firing);
        SetFlameRate(firing ? FlameRate : 0);
        if (firing) Burn();
        else fireAudioSource.Stop();
    }

    /// <summary>A reload fills the tank, and so may a saved game.</summary>
    void FollowRefills(bool firing)
    {
        var bulletsLeft = WeaponBehaviorComponent.bulletsLeft;
        var hasReloaded = wasReloading && !IronsightsComponent.reloading;
        if (hasReloaded || (!firing && bulletsLeft != (int)ammoFloat)) ammoFloat = bulletsLeft;
        wasReloading = IronsightsComponent.reloading;
    }

    void SetFlameRate(float rate)
    {
        systems.Clear();
        flames.Owner.CollectBelow(systems);
        foreach (var system in systems) system.Rate = rate;
    }

    void Burn()
    {
        if (!fireAudioSource.IsPlaying)
        {
            (fireAudioSource.Clip, fireAudioSource.Loop) = (fireSound, true);
            fireAudioSource.Play();
        }

        ammoFloat = Math.Max(0, ammoFloat - drainRatePerSecond * Clock.FrameTime);
        WeaponBehaviorComponent.bulletsLeft = (int)ammoFloat;
        Log.Info("ok2");

        var nozzle = FPSPlayerComponent.zoomed ? PosZoom : PosNormal;
        flames.SetPose(nozzle.Position, nozzle.Rotation);

        // In third person those poses are at the camera, behind the body's back.
        if (this.Rig.Camera.thirdPersonActive) flames.Position = WeaponBehaviorComponent.ThirdPersonMuzzle;
    }
}
