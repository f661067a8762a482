namespace Lampblack.Game.Weapons;

/// <summary>One thing that the player can hold: a gun, a blade, a bow, a grenade or the bare hands.</summary>
[Order(PlayerWeapons.Order + 1)]
public sealed partial class WeaponBehavior : Component
{
    /// <summary>The first-person model, which carries the animator of the weapon and the hands.</summary>
    [Required] public SceneObject weaponMesh = null!;

    /// <summary>The template of the pickup that is thrown down when the weapon is dropped.</summary>
    public SceneObject? weaponDropObj;

    /// <summary>The player owns this weapon.</summary>
    public bool haveWeapon;

    /// <summary>When off, the weapon comes to hand only for an off-hand throw.</summary>
    public bool cycleSelect = true;

    public bool droppable = true;

    /// <summary>Its pickup stays where it is when taken, so dropping the weapon would make a second one.</summary>
    public bool dropWillDupe;

    /// <summary>Counts towards the most weapons that the player can carry.</summary>
    public bool addsToTotalWeaps = true;

    /// <summary>The bare hands, which do nothing.</summary>
    public bool unarmed;

    /// <summary>Seconds from its selection until the weapon can act.</summary>
    public float readyTime = 0.6f;

    /// <summary>The share of <see cref="readyTime"/> that it takes to come back after an off-hand throw.</summary>
    public float offhandThrowReadyMod = 0.4f;

    public AudioClip? readySnd;

    /// <summary>Its slot in the inventory.</summary>
    [Transient] public int weaponNumber;

    /// <summary>The coming selection ends an off-hand throw.</summary>
    [Transient] public bool isOffhandThrow;

    float startTime;
    float readyTimeAmt;

    /// <summary>Moves the whole weapon as it is put away, brought up or carried at a run.</summary>
    public Animator? AnimatorComponent => field ??= Owner.Get<Animator>();

    /// <summary>Moves the hands and the weapon's parts.</summary>
    public Animator? WeaponAnimatorComponent => field ??= weaponMesh.Get<Animator>();

    bool IsReady => Now > startTime + readyTimeAmt;

    /// <summary>Takes the weapon in hand. On the first selection this comes before the start.</summary>
    public void InitializeWeapon()
    {
        PrepareFireSources();
        CancelWeaponPull(neutralAnim: false);
        muzzActive = true;
        ShowReadouts();
        if (!unarmed && IsSpent) FPSWalkerComponent.hideWeapon = true;
        if (useLight) ShowLight(lightOn);

        var canAct = !unarmed && (ammo > 0 || doReload || meleeSwingDelay > 0);
        if (canAct && PlayerWeaponsComponent.LevelIsUnderWay && PlayerWeaponsComponent.switching) BeginReadying();
    }

    protected override void OnCheck(SceneCheck check)
    {
        if (doReload && bulletsToReload < 1) check.Fault("a reload must load a bullet", nameof(bulletsToReload));
        if (spawnShell && shellEjectPosition is null) check.Fault("shells need a port", nameof(shellEjectPosition));
    }

    protected override void OnStart()
    {
        RememberModel();
        CollectMaterials();
        FindMuzzleParts();
        if (!unarmed) Arm();
        UpdateSuppressedState();
        TakeSharedReserve();
    }

    protected override void OnFrame()
    {
        if (Clock.Scale > 0 && Clock.FrameTime > 0) FollowPlayer();
        FollowTimeScale();
        if (Clock.Scale > 0) Act();
        ShowCartridges();
    }

    protected override void OnLateFrame()
    {
        if (Clock.Scale > 0 && Clock.FrameTime > 0) RollModel();
    }

    // The routine that would have cleared this ends with the object.
    protected override void OnDisabled() => barrelSmokeActive = false;

    void Arm()
    {
        if (IsMeleeWeapon) bulletsLeft = bulletsPerClip;
        else PutOutMuzzleFlash();

        ClampAmmunition();
        ChooseFlashFade(semiAuto);
        ResetAngles();
        shootStartTime = -1;
        initialSilentShots = silentShots;
    }

    void BeginReadying()
    {
        StopReloading();
        ResetAngles();
        startTime = Now;
        readyTimeAmt = isOffhandThrow ? readyTime * offhandThrowReadyMod : readyTime;
        if (isOffhandThrow)
        {
            isOffhandThrow = false;
            return;
        }

        otherfx.Clip = readySnd;
        PlayHandling(readySnd);
        if (!PlayerWeaponsComponent.offhandThrowActive) WeaponAnimatorComponent?.Trigger("Ready");
    }

    void FollowPlayer()
    {
        TakeAim();
        FitModelToView();
        if (IsSpent) FPSWalkerComponent.hideWeapon = true;
        Shade();
        PlaceShotOrigin();
        UpdateReadouts();
        if (unarmed) return;

        if (this.Rig.IsAlive)
        {
            ControlReload();
            GateByMovement();
            WatchTrigger();
            SwitchFireMode();
            EndStringOfFire();
        }

        PoseForSprint();
        PoseForBlock();
    }

    void Act()
    {
        ChooseMuzzleRenderer();
        if (!unarmed)
        {
            if (FPSPlayerComponent.hitPoints > 0) AnswerControls();
            else if (doReleaseFire) PlayerWeaponsComponent.offhandThrowActive = false;

            SmoothAngles();
        }

        if (useLight) WorkFlashlight();
    }

    void AnswerControls()
    {
        FadeMuzzleFlash();
        if (InputComponent.reloadPress) CheckForReload();
        PullAndRelease();
        StrikeOffhand();
        DispatchFire();
        ContinueBurst();
        if (SinceShot > ShootingTime) shooting = false;
    }
}
