/*
 * Turns the use control into pick-ups and orders, once a frame from OnFrame through RunUseAction.
 * The edges of the control are timed first, then a short ray finds what is in reach. A usable
 * thing can be picked up, a character that takes commands can be ordered, and with nothing in
 * reach the followers are sent to a distant point. While the player is too busy no ray is cast,
 * but the edges and pickUpBtnState are still kept, so a press held through a reload gives no order
 * afterwards.
 */
namespace Lampblack.Game.Player;

// The use action: a tap uses what is under the aim, and a press gives orders to friends.
public sealed partial class FPSPlayer
{
    /// <summary>In seconds: the longest press that is a tap.</summary>
    const float TapTime = 0.4f;

    const float RestAfterSprint = 0.4f;
    const float CommandInterval = 0.5f, CommandRange = 500;
    /// <summary>
    /// Keeps a first press from passing for a tap at once: at time 1 the gap is 1 - -8 = 9.
    /// </summary>
    const float LongAgo = -8;

    /// <summary>What the aim can rest on.</summary>
    public LayerMask rayMask =
        LayerMask.Of(Layers.Default, Layers.Breakable, Layers.NoMarks, Layers.Furniture, Layers.NpcBody);

    /// <summary>In metres from the eye.</summary>
    public float reachDistance = 2.1f;

    /// <summary>The character under the aim can be stabbed from behind.</summary>
    [Transient] public bool canBackstab;

    /// <summary>Of the last ray along the aim. A press takes its object from here, a frame late.</summary>
    Hit hit;

    Collider? objToPickup;
    float usePressTime, useReleaseTime = LongAgo, moveCommandedTime;
    bool useState;

    /// <summary>The control was up at the end of the last frame, and nothing has been sent in this one.</summary>
    bool pickUpBtnState = true;

    bool UsePressed => pickUpBtnState && InputComponent.useHold;

    bool IsTooBusyToUse => !IsAlive || Clock.Scale == 0
        || IronsightsComponent.reloading || WeaponBehaviorComponent.lastReload || PlayerWeaponsComponent.switching
        || FPSWalkerComponent is { holdingObject: true } or { canRun: true, inputY: not 0 }
        || Clock.Now <= FPSWalkerComponent.sprintStopTime + RestAfterSprint;

    Vector3 AimDirection => CameraControlComponent.thirdPersonActive
        ? mainCamTransform.Forward
        : WeaponBehaviorComponent.weaponLookDirection;

    /// <summary>
    /// A body part without an AI of its own leads to one through its LocationDamage.
    /// </summary>
    static AI? CharacterAt(SceneObject target) => target.Layer == Layers.NpcBody
        ? target.Get<AI>() ?? target.Get<LocationDamage>()?.AIComponent.IfExists()
        : null;

    void RunUseAction()
    {
        // Must come before the ray, which overwrites the hit that a new press takes its object
        // from.
        NoteUseEdges();
        canBackstab = false;

        if (IsTooBusyToUse)
        {
            UpdateReticle(true);
        }
        else if (!CastUseRay())
        {
            UpdateReticle(true);
            SendFollowers();
        }
        else
        {
            var character = CharacterAt(hit.Owner);
            canBackstab = WeaponBehaviorComponent.meleeSwingDelay > 0 && character is { playerIsBehind: true }
                && character.Owner.Get<CharacterDamage>() is { hitPoints: > 0 };

            if (hit.Owner.Tag == Tags.Usable) AimAtUsable(hit.Collider);
            else AimAtOther(character);
        }

        pickUpBtnState = !InputComponent.useHold;
    }

    void NoteUseEdges()
    {
        if (InputComponent.useHold == useState) return;

        useState = InputComponent.useHold;
        if (useState) (usePressTime, objToPickup) = (Clock.Now, hit.Collider);
        else useReleaseTime = Clock.Now;
    }

    bool CastUseRay()
    {
        var camera = CameraControlComponent;
        // In third person the ray starts beyond the player's body: distances of 1 and 2 put it 3.5
        // metres ahead of the camera.
        var pastTheBody = camera.thirdPersonActive ? camera.zoomDistance + camera.currentDistance + 0.5f : 0;
        var from = mainCamTransform.Position + mainCamTransform.Forward * pastTheBody;
        var reach = reachDistance + FPSWalkerComponent.playerHeightMod;
        return World.Physics.CastRay(from, AimDirection, reach, out hit, rayMask);
    }

    void AimAtUsable(Collider usable)
    {
        // Pressed at 10.0 after a release at 5.0, the gap is 5 and nothing happens yet. Let go at
        // 10.2, it is -0.2, and the tap counts until 10.4. A press within 0.4 of the last release
        // counts at once.
        var tapped = usePressTime - useReleaseTime < TapTime && Clock.Now < usePressTime + TapTime;
        if (pickUpBtnState && tapped && objToPickup == usable)
        {
            usable.Owner.SendUpwards(Messages.PickUpItem, Owner);
            usable.Owner.SendUpwards(Messages.ActivateObject);
            (pickUpBtnState, FPSWalkerComponent.cancelSprint) = (false, true);
            (usePressTime, objToPickup) = (LongAgo, null);
        }

        // The flag is down after a pick-up, so the thing just used is not asked for a reticle.
        if (pickUpBtnState) pickupTex = usable.Owner.Get<Pickup>()?.ReticleFor(this) ?? pickupReticle;
        UpdateReticle(false);
    }

    void AimAtOther(AI? character)
    {
        // Crossing another object calls off a waiting tap; aiming at nothing for a moment does
        // not.
        objToPickup = null;
        if (character is not { TakesCommands: true })
        {
            UpdateReticle(true);
            return;
        }

        pickupTex = pickupReticle;
        UpdateReticle(false);
        if (!UsePressed) return;

        character.CommandNPC();
        FPSWalkerComponent.cancelSprint = true;
    }

    void SendFollowers()
    {
        if (!UsePressed || Clock.Now <= moveCommandedTime + CommandInterval) return;

        var eye = mainCamTransform.Position;
        if (!World.Physics.CastRay(eye, AimDirection, CommandRange, out var ground, rayMask)) return;
        // A character or furniture in the way stops the order, and the interval does not start.
        if (ground.Owner.Layer != Layers.Default) return;

        World.Instances.Get<NPCRegistry>()?.MoveFolowingNpcs(ground.Point);
        moveCommandedTime = Clock.Now;
    }
}
