namespace Lampblack.Game.Weapons;

// The parts of the player that a weapon works with.
public sealed partial class WeaponBehavior
{
    PlayerRig Rig => PlayerRig.Of(World);
    FPSPlayer FPSPlayerComponent => Rig.Player;
    FPSRigidBodyWalker FPSWalkerComponent => Rig.Walker;
    InputControl InputComponent => Rig.Input;
    Ironsights IronsightsComponent => Rig.Ironsights;
    SmoothMouseLook MouseLookComponent => Rig.MouseLook;
    CameraControl CameraControlComponent => Rig.Camera;
    WeaponPivot WeaponPivotComponent => Rig.WeaponPivot;
    PlayerWeapons PlayerWeaponsComponent => Rig.Weapons;
    WeaponEffects WeaponEffectsComponent => Rig.Effects;
    Transform mainCamTransform => CameraControlComponent.Transform;

    float Now => Clock.Now;
    float horizontal => FPSWalkerComponent.inputX;
    float vertical => FPSWalkerComponent.inputY;
    bool InThirdPerson => CameraControlComponent.thirdPersonActive;
    bool IsZoomed => FPSPlayerComponent.zoomed;
    bool IsLowered => FPSWalkerComponent.hideWeapon;
    bool IsReloading => IronsightsComponent.reloading;

    /// <summary>Whether the player's hands are free to draw a bow or strike a blow.</summary>
    bool HandsAreFree => !FPSWalkerComponent.holdingObject && !IsLowered && !CameraControlComponent.rotating;

    void MoveCamera(string trigger, float speed = 1) => PlayerWeaponsComponent.MoveCamera(trigger, speed);
}
