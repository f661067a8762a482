namespace Lampblack.Game.Player;

// The crosshair and the hit marker.
public sealed partial class FPSPlayer
{
    const float HitMarkerTime = 0.3f;

    /// <summary>In seconds from lowering the sights until the crosshair is back.</summary>
    const float CrosshairDelay = 0.2f;

    public SceneObject? crosshairUiObj, hitmarkerUiObj;
    public bool crosshairEnabled = true;

    /// <summary>Places the crosshair where the weapon points, as dead-zone aiming does.</summary>
    public bool raycastCrosshair;

    public bool useSwapReticle = true;
    public Texture? aimingReticle, hitmarkerReticle, pickupReticle;

    /// <summary>Over a weapon that would be swapped for another, and over one that cannot be taken.</summary>
    public Texture? swapReticle, noPickupReticle;

    public Colour reticleColor = Colour.White, pickupReticleColor = Colour.White, hitmarkerColor = Colour.White;
    public AudioClip? hitMarker;

    /// <summary>The crosshair's place on the screen, from (0, 0) at the bottom left to (1, 1).</summary>
    [Transient] public Vector2 camCrosshairPos;

    /// <summary>The use sprite that was chosen last.</summary>
    Texture? pickupTex;

    /// <summary>The crosshair shows the use sprite.</summary>
    bool crosshairTextureState;

    float hitTime = -10;

    /// <summary>The last hit has had its marker.</summary>
    bool hitMarkerState;

    public Image? crosshairUiImage => crosshairUiObj.IfExists()?.Get<Image>();
    Image? hitmarkerUiImage => hitmarkerUiObj.IfExists()?.Get<Image>();

    /// <summary>Tells the player that an attack has hurt something.</summary>
    public void UpdateHitTime() => (hitTime, hitMarkerState) = (Clock.Now, false);

    /// <param name="reticleType">True for the crosshair for aiming, false for the use sprite.</param>
    public void UpdateReticle(bool reticleType)
    {
        crosshairTextureState = !reticleType;
        crosshairUiImage?.Texture = reticleType ? aimingReticle : pickupTex;
        crosshairUiImage?.Colour = reticleType ? reticleColor : pickupReticleColor;
    }

    void PrepareCrosshair()
    {
        pickupReticleColor.A = 0.95f;
        pickupTex = pickupReticle;
        UpdateReticle(true);
        if (hitmarkerUiImage is { } marker)
            (marker.Texture, marker.Colour, marker.Enabled) = (hitmarkerReticle, hitmarkerColor, false);
    }

    void ShowHitMarker()
    {
        if (Clock.Now >= hitTime + HitMarkerTime)
        {
            hitmarkerUiImage?.Enabled = false;
        }
        else if (!hitMarkerState && WeaponBehaviorComponent is { IsMeleeWeapon: false, meleeActive: false })
        {
            hitMarkerState = true;
            hitmarkerUiImage?.Enabled = true;
            hitmarkfx?.PlayOneShot(hitMarker);
        }
    }

    void ShowCrosshair()
    {
        var weapon = WeaponBehaviorComponent;
        var overSights = Clock.Now <= zoomStopTime + CrosshairDelay && !CameraControlComponent.thirdPersonActive;
        var forAiming = overSights ? weapon.showZoomedCrosshair : weapon.showAimingCrosshair;
        var isWanted = crosshairTextureState || forAiming;
        crosshairUiImage?.Enabled = crosshairEnabled && isWanted && IsAlive && !menuDisplayed;
    }

    void PlaceCrosshair()
    {
        var screen = World.Graphics.ScreenSize;
        var followsWeapon = (MouseLookComponent.dzAiming || raycastCrosshair) && !WeaponBehaviorComponent.unarmed;
        var point = followsWeapon && World.Graphics.MainCamera is { } camera
            ? camera.WorldToScreen(PointAimedAt()).AsVector2()
            : screen / 2;

        camCrosshairPos = point / screen;
        crosshairUiImage?.Rect.CentreOn(point);
        hitmarkerUiImage?.Rect.CentreOn(point);
    }

    Vector3 PointAimedAt()
    {
        var weapon = WeaponBehaviorComponent;
        return World.Physics.CastRay(mainCamTransform.Position, weapon.weaponLookDirection, 100, out hit, rayMask)
            ? hit.Point
            : weapon.origin + WeaponPivotComponent.childTransform.Forward * 200;
    }
}
