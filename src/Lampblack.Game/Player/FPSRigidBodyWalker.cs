namespace Lampblack.Game.Player;

/// <summary>Moves the player's body: on foot, through the air, up ladders and through water.</summary>
[Order(-80)]
public sealed partial class FPSRigidBodyWalker : Component
{
    const float MovingInput = 0.15f;

    static readonly LayerMask ZoneLayers = LayerMask.Of(Layers.Water, Layers.Unseen);

    /// <summary>In metres a second.</summary>
    public float walkSpeed = 3.8f, sprintSpeed = 6.4f, crouchSpeed = 1.9f, proneSpeed = 0.9f;

    /// <summary>The share of the speed that is left when backing away, and when aiming.</summary>
    public float backwardFactor = 0.8f, zoomFactor = 0.65f;

    /// <summary>In metres a second squared.</summary>
    public float acceleration = 42, airAcceleration = 9;

    public bool lowerGunForClimb = true, lowerGunForSwim = true;

    /// <summary>In metres, added to the reach of the use action and of melee attacks.</summary>
    public float playerHeightMod;

    /// <summary>The movement input, each -1..1.</summary>
    [Transient] public float inputX, inputY;

    [Transient] public bool moving;

    /// <summary>Multiplies every speed; bullet time raises it.</summary>
    [Transient] public float moveSpeedMult = 1;

    /// <summary>The weapon is lowered, because of <see cref="HandsBusy"/> or because it is spent.</summary>
    [Transient] public bool hideWeapon;

    [Transient] public bool holdingObject;

    /// <summary>When the player last let go of a carried object.</summary>
    [Transient] public float dropTime;

    readonly List<Collider> zones = [];
    SceneObject? firstParent;

    public CapsuleCollider capsule => field ??= Owner.Require<CapsuleCollider>();

    /// <summary>Whether a platform has made itself the player's parent.</summary>
    public bool playerParented => Owner.Parent is { } parent && parent != firstParent;

    /// <summary>Whether diving, climbing or carrying leaves no hand for a weapon.</summary>
    public bool HandsBusy => (holdingBreath && lowerGunForSwim) || (climbing && lowerGunForClimb) || holdingObject;

    /// <summary>In metres a second, apart from what a platform adds.</summary>
    public Vector3 Velocity => Body.Velocity - groundVelocity;

    PlayerRig Rig => field ??= World.Player!;
    Body Body => Rig.Body;
    InputControl Input => Rig.Input;

    /// <summary>Where the input leads, level and no longer than 1.</summary>
    Vector3 Wish => Transform.DirectionToWorld(new(inputX, 0, inputY)).Limited(1);

    float TopSpeed => prone ? proneSpeed
        : crouched ? crouchSpeed
        : sprintActive ? sprintSpeed
        : walkSpeed * (inputY < 0 ? backwardFactor : 1) * (Rig.Player.zoomed ? zoomFactor : 1);

    protected override void OnCreated()
    {
        firstParent = Owner.Parent;
        midPos = standingCamHeight;
        Stamina = sprintDuration;
        ShapeCapsule(standingHeight);
        fallStart = Feet.Y;
    }

    // Time spent hidden, as in a cutscene, costs no breath.
    protected override void OnEnabled() => diveStart = Clock.Now;

    protected override void OnFrame()
    {
        if (Clock.FrameTime == 0) return;

        var inControl = Rig.IsInControl;
        (inputX, inputY) = inControl ? (Input.moveX, Input.moveY) : (0, 0);
        moving = MathF.Abs(inputX) > MovingInput || MathF.Abs(inputY) > MovingInput;

        // A frame may have no step, so presses are taken here.
        if (inControl) TakeStanceInput();
        if (inControl && Input.jumpPress) AskToJump();
        UpdateSprint();
        UpdateEyeHeight();
        UpdateLean();
        UpdateStride();
    }

    protected override void OnStep()
    {
        NoticeTeleport();
        FitCapsule();
        FindZones();
        UpdateWater();
        UpdateGrip();

        Body.Velocity = IsMantling ? Mantle() : climbing ? Climb() : swimming ? Swim() : Walk();

        TrackFall();
        HandOffWeapon();
    }

    /// <summary>Asked afresh in each step, so that being hidden or put elsewhere leaves nothing stale.</summary>
    void FindZones()
    {
        (water, ladder) = (null, null);
        World.Physics.FindInSphere(Feet + Vector3.Up * Radius, Radius, zones, ZoneLayers);
        foreach (var zone in zones)
        {
            water ??= zone.Owner.Get<WaterZone>();
            ladder ??= zone.Owner.Get<Ladder>();
        }
    }

    void HandOffWeapon()
    {
        if (HandsBusy && !hideWeapon) Rig.Weapon.CancelWeaponPull(true);
        hideWeapon = HandsBusy || Rig.Weapon.IsSpent;
    }

    void Play(AudioClip? clip, float volume = 1, float pitch = 1)
    {
        if (clip is not null) PlayAudioAtPos.PlayClipAt(clip, Rig.View.Position, volume, 0, pitch, 1, 500);
    }
}
