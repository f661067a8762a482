/*
 * Shows a shot at the barrel and then lets it die away. MuzzFlash and EmitTracers are routines
 * that first wait while the muzzle is hidden, and MuzzFlash may start BarrelSmoke, which outlives
 * it. They only switch things on: FadeMuzzleFlash dims the flash and the light by frame time, so
 * it has to run each frame. FindMuzzleParts must come before ChooseMuzzleRenderer, which picks the
 * renderer that both the flash and its fade work on; until then no flash shows.
 */
namespace Lampblack.Game.Weapons;

// What comes out of the barrel: flash, light, smoke and tracers.
public sealed partial class WeaponBehavior
{
    const float MuzzleLightIntensity = 8;

    /// <summary>Seconds from a shot until the barrel begins to smoke.</summary>
    const float BarrelSmokeDelay = 0.45f;

    /// <summary>Carries the flash's renderer.</summary>
    public Transform? muzzleFlash;

    /// <summary>Carries a light, which a shot turns up to 8: give it a dark colour.</summary>
    public SceneObject? muzzleLightObj;

    /// <summary>Seconds for which the light stays full, and the intensity that it then loses in a second.</summary>
    public float muzzleLightDelay = 0.1f, muzzleLightReduction = 100;

    public bool useMuzzleSmoke = true;
    public ParticleSystem? muzzleSmokeParticles;
    public Colour muzzleSmokeColor = Colour.White;
    public float muzzleSmokeAlpha = 0.25f;

    /// <summary>Trails from the barrel after a string of at least <see cref="barrelSmokeShots"/>.</summary>
    public ParticleSystem? barrelSmokeParticles;

    public int barrelSmokeShots;

    /// <summary>Seconds from the shot until the barrel stops smoking; it only begins after 0.45.</summary>
    public float barrelSmokeDuration = 0.35f;

    public bool useTracers = true;

    /// <summary>In metres from the eye, and <see cref="smokeForward"/> further ahead: where each one starts.</summary>
    public Vector3 muzzleSmokeOffset, barrelSmokeOffset, tracerOffset;

    public float smokeForward = 0.15f;

    /// <summary>In metres: how far out a tracer first shows, in the air, under water and in third person.</summary>
    public float tracerDist, tracerSwimDist, tracerDistTp;

    Renderer? FPmuzzleRenderer;
    Renderer? muzzleRendererComponent;
    Light? muzzleLightComponent;
    /// <summary>
    /// Starts with no alpha, so a renderer that is enabled in the scene goes dark at the first
    /// fade.
    /// </summary>
    Colour muzzleFlashColor = Colour.White with { A = 0 };
    float muzzleFlashReduction = 6.5f;
    /// <summary>
    /// Set while a BarrelSmoke routine runs, so that further shots do not start a second one.
    /// </summary>
    bool barrelSmokeActive;

    /// <summary>
    /// A reload ends the wait, even if the muzzle is still hidden.
    /// </summary>
    bool ShotEffectsMustWait => MuzzleIsHidden && !IsReloading;

    /// <summary>
    /// Covers the renderers of both views, whichever is in use, and skips the fade.
    /// </summary>
    public void PutOutMuzzleFlash()
    {
        FPmuzzleRenderer?.Enabled = false;
        TPmuzzleRenderer?.Enabled = false;
        muzzleLightComponent?.Enabled = false;
    }

    void FindMuzzleParts()
    {
        if (!muzzleFlash.Exists()) return;

        if (!shotOrigin.Exists()) muzzleFlash.LocalRotation = Quaternion.Identity;
        FPmuzzleRenderer = muzzleFlash.Owner.Get<Renderer>();
        muzzleLightComponent = muzzleLightObj?.Get<Light>();
    }

    /// <summary>
    /// Alpha lost in a second. A flash starts at 0.4 to 0.5, so 6.5 clears it within 0.08 seconds,
    /// 3.5 within 0.15 and 2 within 0.25. Several projectiles take precedence over single fire.
    /// </summary>
    void ChooseFlashFade(bool single) => muzzleFlashReduction = projectileCount > 1 ? 2 : single ? 3.5f : 6.5f;

    void ChooseMuzzleRenderer()
    {
        muzzleRendererComponent = InThirdPerson ? TPmuzzleRenderer : FPmuzzleRenderer;
        // The fade now works on the other renderer and would leave this one lit.
        if (InThirdPerson) FPmuzzleRenderer?.Enabled = false;
    }

    void FadeMuzzleFlash()
    {
        if (muzzleRendererComponent is { Enabled: true } flash)
        {
            // Tests the alpha from the frame before, so the flash is drawn once at zero before it
            // goes out.
            flash.Enabled = muzzleFlashColor.A > 0;
            muzzleFlashColor.A = Math.Max(0, muzzleFlashColor.A - muzzleFlashReduction * Clock.FrameTime);
            flash.OwnMaterial.Tint = muzzleFlashColor;
        }

        if (muzzleLightComponent is not { Enabled: true } light) return;

        if (InThirdPerson) light.Intensity = 0;
        else if (SinceShot > muzzleLightDelay) light.Intensity -= muzzleLightReduction * Clock.FrameTime;
        light.Enabled = light.Intensity > 0;
    }

    /// <summary>
    /// Without a muzzleFlash there is no light or smoke either. While the player holds their
    /// breath, the light and the puff are left out, but the flash still shows, in the water colour.
    /// </summary>
    IEnumerator<Wait> MuzzFlash()
    {
        if (!muzzleFlash.Exists()) yield break;
        while (ShotEffectsMustWait) yield return Wait.Frame;

        if (!FPSWalkerComponent.holdingBreath)
        {
            LightMuzzle();
            PuffSmoke();
        }

        if (barrelSmokeParticles.Exists() && bulletsJustFired >= barrelSmokeShots && !barrelSmokeActive)
            StartRoutine(BarrelSmoke(barrelSmokeParticles));

        ShowFlash(muzzleFlash);
    }

    void LightMuzzle()
    {
        if (!InThirdPerson && muzzleLightComponent is { } light)
            (light.Enabled, light.Intensity) = (true, MuzzleLightIntensity);
    }

    void PuffSmoke()
    {
        if (!useMuzzleSmoke || !muzzleSmokeParticles.Exists()) return;

        muzzleSmokeParticles.Tint = muzzleSmokeColor with { A = muzzleSmokeAlpha };
        EmitSmoke(muzzleSmokeParticles, muzzleSmokeOffset, centred: IsZoomed);
    }

    void ShowFlash(Transform firstPersonFlash)
    {
        if (muzzleRendererComponent is not { } flash) return;

        var colour = FPSWalkerComponent.holdingBreath ? PlayerWeaponsComponent.waterMuzzleFlashColor : Colour.White;
        // The fade works from muzzleFlashColor, so the field has to take the same colour as the
        // material.
        flash.OwnMaterial.Tint = muzzleFlashColor = colour with { A = Random.Range(0.4f, 0.5f) };
        flash.Enabled = true;

        // A random turn about the forward axis keeps successive flashes from looking alike. In
        // third person it adds to the present rotation; in first person it replaces it.
        var spin = Vector3.Forward * Random.Value() * 360;
        if (InThirdPerson) flash.Transform.Rotate(spin);
        else firstPersonFlash.LocalEuler = spin;
    }

    IEnumerator<Wait> BarrelSmoke(ParticleSystem smoke)
    {
        // Raised before the first wait, since shots may follow while the muzzle is still hidden.
        barrelSmokeActive = true;
        while (MuzzleIsHidden) yield return Wait.Frame;

        // The end is fixed before the delay, so the delay uses up part of the duration: 1 second
        // leaves about 0.55 of smoke.
        var endTime = Now + barrelSmokeDuration;
        yield return Wait.Seconds(BarrelSmokeDelay);

        while (Now < endTime && BlowIsOver && !FPSWalkerComponent.sprintActive
            && !PlayerWeaponsComponent.offhandThrowActive)
        {
            // Smoke pauses, but the routine goes on, while the trigger is held and the last shot
            // is at most 0.1 seconds old.
            var stillFiring = InputComponent.fireHold && !IsReloading && SinceShot <= 0.1f;
            if (!stillFiring && Clock.Scale > 0)
                EmitSmoke(smoke, barrelSmokeOffset, centred: IsZoomed && !WeaponPivotComponent.deadzoneZooming);

            yield return Wait.Frame;
        }

        barrelSmokeActive = false;
    }

    void EmitSmoke(ParticleSystem smoke, Vector3 offset, bool centred)
    {
        // Aiming brings the weapon to the middle of the view, so the sideways and vertical offsets
        // are dropped.
        if (centred) offset = offset with { X = 0, Y = 0 };
        smoke.Transform.Position = InThirdPerson ? ThirdPersonMuzzle : OffsetFromEye(offset);
        smoke.EmitBurst();
    }

    IEnumerator<Wait> EmitTracers(Vector3 tracerDirection)
    {
        while (ShotEffectsMustWait) yield return Wait.Frame;

        if (InThirdPerson)
        {
            WeaponEffectsComponent.BulletTracers(
                lookDirection + tracerDirection, ThirdPersonMuzzle, tracerDistTp, 0, true);
            yield break;
        }

        var tracerOrigin = OffsetFromEye(IsZoomed ? tracerOffset with { X = 0 } : tracerOffset);
        WeaponEffectsComponent.BulletTracers(
            weaponLookDirection + tracerDirection, tracerOrigin, tracerDist, tracerSwimDist, true);
    }

    /// <summary>
    /// The offset's Z is not used along the camera's axis, where smokeForward takes its place, but
    /// along the weapon's own line of aim. So (0.1, 0, 0.5) gives 0.1 sideways and 0.15 ahead of
    /// the camera, plus 0.5 times weaponLookDirection.
    /// </summary>
    Vector3 OffsetFromEye(Vector3 offset) => mainCamTransform.Position
        + mainCamTransform.DirectionToWorld(offset with { Z = smokeForward }) + weaponLookDirection * offset.Z;
}
