/*
 * Gives the weapon short names for the player's components and state, all reached through the Rig.
 * Each is worked out anew whenever it is read, so routines that wait in a loop, such as MuzzFlash,
 * see changes as they happen.
 */
namespace Lampblack.Game.Weapons;

// The parts of the player that a weapon works with.
public sealed partial class WeaponBehavior
{
    FPSPlayer FPSPlayerComponent => this.Rig.Player;
    FPSRigidBodyWalker FPSWalkerComponent => this.Rig.Walker;
    InputControl InputComponent => this.Rig.Input;
    Ironsights IronsightsComponent => this.Rig.Ironsights;
    SmoothMouseLook MouseLookComponent => this.Rig.Look;
    CameraControl CameraControlComponent => this.Rig.Camera;
    WeaponPivot WeaponPivotComponent => this.Rig.Pivot;
    PlayerWeapons PlayerWeaponsComponent => this.Rig.Weapons;
    WeaponEffects WeaponEffectsComponent => this.Rig.Effects;
    Transform mainCamTransform => CameraControlComponent.Transform;

    float Now => Clock.Now;
    /// <summary>
    /// Signed, so code that asks only how hard the player pushes, such as IsSprintingHard, takes
    /// the absolute value.
    /// </summary>
    float horizontal => FPSWalkerComponent.inputX;
    float vertical => FPSWalkerComponent.inputY;
    bool InThirdPerson => CameraControlComponent.thirdPersonActive;
    bool IsZoomed => FPSPlayerComponent.zoomed;
    bool IsLowered => FPSWalkerComponent.hideWeapon;
    /// <summary>
    /// The flag lives in Ironsights, and the reload code sets and clears it there.
    /// </summary>
    bool IsReloading => IronsightsComponent.reloading;

    /// <summary>Whether the player's hands are free to draw a bow or strike a blow.</summary>
    bool HandsAreFree => !FPSWalkerComponent.holdingObject && !IsLowered && !CameraControlComponent.rotating;

    void MoveCamera(string trigger, float speed = 1) => PlayerWeaponsComponent.MoveCamera(trigger, speed);
}
