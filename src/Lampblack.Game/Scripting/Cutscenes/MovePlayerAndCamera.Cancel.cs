/*
 * Puts the player's movement, weapon and aim back to rest when the cinema view ends. LeaveCinema
 * calls CancelPlayerActions once the player's objects are active again. The weapon routines stop
 * first, then one helper each resets the walker, the throw and the aim. The visible body comes
 * last, and is skipped if there is no character.
 */
namespace Lampblack.Game.Scripting;

// Ends whatever the player was in the middle of when the view was taken away.
public sealed partial class MovePlayerAndCamera
{
    /// <summary>A time at which nothing recent happened.</summary>
    const float LongAgo = -16;

    public void CancelPlayerActions()
    {
        var rig = this.Rig;
        // Stopped first, so that no routine under way goes on from the state that is reset below.
        rig.Weapons.StopRoutines();
        rig.Weapon.StopRoutines();
        StandStill(rig.Walker);
        CancelThrow(rig.Weapons, rig.Weapon);
        CancelAim(rig.Ironsights, rig.Player);
        rig.Weapons.cameraToggleState = true;

        rig.Weapon.CancelWeaponPull(false);
        rig.Ironsights.zPosRecNext = rig.Ironsights.zPosRec = rig.Weapon.fireHoldMult = 0;
        if (rig.Character is not { } body) return;

        (body.lastWeapon, body.fireTime, body.reloadStartTime) = (-1, LongAgo, LongAgo);
        body.SelectCurrentWeapon();
    }

    static void StandStill(FPSRigidBodyWalker walker)
    {
        (walker.jumping, walker.landState, walker.jumpfxstate) = (false, false, true);
        (walker.crouched, walker.crouchState, walker.crouchRisen) = (false, false, true);
        (walker.prone, walker.proneState, walker.proneRisen) = (false, false, true);
        (walker.sprintActive, walker.cancelSprint) = (false, true);
    }

    static void CancelThrow(PlayerWeapons weapons, WeaponBehavior held)
    {
        held.gunAnglesTarget = Vector3.Zero;
        // True only if the grenade is the current weapon and the held one has cycleSelect off;
        // otherwise it is cleared.
        weapons.grenadeThrownState = weapons.currentWeapon == weapons.grenadeWeapon && !held.cycleSelect;
        weapons.offhandThrowActive = weapons.pullGrenadeState = false;
        held.pullAnimState = held.releaseAnimState = held.fireOnReleaseState = held.doReleaseFire = false;
        held.fireHoldTimer = 0;
    }

    static void CancelAim(Ironsights sights, FPSPlayer player)
    {
        (sights.switchMove, sights.reloading, player.zoomed) = (0, false, false);
        // Both values take the default, so neither keeps a zoomed view.
        sights.nextFov = sights.newFov = sights.defaultFov;
    }
}
