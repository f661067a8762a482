namespace Lampblack.Game.Weapons;

// How the weapon is held and aimed. The weapon only carries these: the sights, the sway and the player read them.
public sealed partial class WeaponBehavior
{
    public bool showAimingCrosshair = true;
    public bool showZoomedCrosshair;

    /// <summary>In degrees: how far the weapon swings in dead-zone aiming before the view follows.</summary>
    public float verticalDZUpper = 31, verticalDZLower = 12, horizontalDZ = 48;

    public bool canZoom = true;
    public bool canJumpZoom;

    /// <summary>The field of view while aiming: in first person, in third person and in dead-zone aiming.</summary>
    public float zoomFOV = 55, zoomFOVTp, zoomFOVDz = 53;

    public float zoomSensitivity = 0.3f;

    /// <summary>Aiming from the third-person view looks through the sights.</summary>
    public bool fpZoomForTp;

    /// <summary>Aiming raises a guard.</summary>
    public bool zoomIsBlock;

    public bool hitCancelsBlock = true;
    public bool onlyBlockMelee;
    public bool shootFromBlock;
    public bool slomoBackstab = true;

    /// <summary>The share of the damage that a block takes away.</summary>
    public float blockDefenseAmt = 0.5f;

    /// <summary>The cosine of the widest angle off the player's facing from which a hit is blocked.</summary>
    public float blockCoverage = 0.45f;

    public AudioClip? blockSound;

    // Where the weapon is held, in metres from the eye.
    public float unzoomXPosition = -0.02f, unzoomYPosition = 0.0127f, unzoomZPosition;
    public float zoomXPosition = -0.07f, zoomYPosition = 0.032f, zoomZPosition;
    public float backstabXPosition = -0.07f, backstabYPosition = 0.032f, backstabZPosition;

    // How it is shifted from there by the way that the player moves.
    public float walkYPosition = -0.008f;
    public float crouchXPosition = -0.005f, crouchYPosition = -0.005f, crouchWalkYPosition = -0.01f;
    public float sprintXPosition = 0.075f, sprintYPosition = 0.0075f, sprintZPosition;
    public float strafeSideUnzoom = 0.5f, strafeSideZoom = 0.2f, strafeSideSprint = 0.2f;

    /// <summary>In metres along the line of sight: how far a shot throws the weapon back.</summary>
    public float kickBackAmtUnzoom = -0.025f, kickBackAmtZoom = -0.0175f;

    /// <summary>In metres along the line of sight: how far a full pull draws the weapon back.</summary>
    public float pullBackAmt;

    // Factors on the usual bob and sway.
    public Vector3 walkBobAngles = Vector3.One, walkBobPosition = Vector3.One;
    public Vector3 sprintBobAngles = Vector3.One, sprintBobPosition = Vector3.One;
    public Vector3 zoomBobAngles = Vector3.One, zoomBobPosition = Vector3.One;
    public Vector3 crouchBobAngles = Vector3.One, crouchBobPosition = Vector3.One;
    public Vector3 proneBobAngles = Vector3.One, proneBobPosition = Vector3.One;
    public float swayAmountUnzoomed = 1, swayAmountZoomed = 1;
    public float idleSwayAmt = 1, swimIdleSwayAmt = 1, zoomIdleSwayAmt = 1;

    /// <summary>Held upright, as a bow is, so it must sink further to leave the view.</summary>
    public bool verticalWeapon;

    /// <summary>Light enough to recover quickly from a sprint, and reloaded as a pistol is.</summary>
    public bool PistolSprintAnim;
}
