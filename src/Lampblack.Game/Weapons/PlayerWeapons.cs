namespace Lampblack.Game.Weapons;

/// <summary>The player's weapons: which are owned, which one is held, and the change from one to another.</summary>
[Order(Order)]
public sealed partial class PlayerWeapons : Component
{
    /// <summary>After the camera, whose place it takes late in each frame, and before its weapons.</summary>
    public const int Order = 50;

    /// <summary>The slot of the bare hands.</summary>
    public const int Hands = 0;

    /// <summary>Seconds at the start of a level in which weapons are neither chosen, readied nor reloaded.</summary>
    const float SettlingTime = 2;

    /// <summary>The slots, each an object with a weapon on it. The first is the bare hands.</summary>
    [Required] public SceneObject[] weaponOrder = [];

    /// <summary>The slot that is held at the start, if it is owned.</summary>
    public int firstWeapon;

    /// <summary>The most weapons that can be carried; taking one more drops another.</summary>
    public int maxWeapons = 10;

    /// <summary>The slot to fall back on, which is neither counted nor dropped.</summary>
    public int backupWeapon = 1;

    /// <summary>What weapons look for to tell if they are in shade; if unset, the first directional light.</summary>
    public Transform? sunLightObj;

    public Colour shadeColor;
    public Colour waterMuzzleFlashColor;

    /// <summary>Seconds that a shell rides with its weapon: as a rule, in dead-zone aiming, in bullet time.</summary>
    public float shellParentTime = 0.5f, shellDzParentTime = 0.1f, shellBtParentTime = 0.2f;

    /// <summary>The slot that is held.</summary>
    [Transient] public int currentWeapon;

    /// <summary>How many of the weapons that count are owned.</summary>
    [Transient] public int totalWeapons;

    /// <summary>Set when a cutscene takes over, to have the hands and the view put at rest.</summary>
    [Transient] public bool cameraToggleState;

    bool audioPaused;

    /// <summary>The weapon of each slot.</summary>
    public WeaponBehavior[] weaponBehaviors =>
        field ??= [.. weaponOrder.Select(slot => slot.Require<WeaponBehavior>())];

    /// <summary>The weapon in the player's hands.</summary>
    public WeaponBehavior CurrentWeaponBehaviorComponent => weaponBehaviors[currentWeapon];

    /// <summary>Shared by all weapons: the first and third for their shots, the second for their handling.</summary>
    public AudioSource[] aSources => field ??= [.. Owner.GetAll<AudioSource>()];

    public Animator CameraAnimatorComponent => this.Rig.CameraAnimator;
    public bool LevelIsUnderWay => Clock.SinceLoad > SettlingTime;

    FPSPlayer FPSPlayerComponent => this.Rig.Player;
    FPSRigidBodyWalker FPSWalkerComponent => this.Rig.Walker;
    InputControl InputComponent => this.Rig.Input;
    Ironsights IronsightsComponent => this.Rig.Ironsights;
    CameraControl CameraControlComponent => this.Rig.Camera;
    WeaponBehavior Held => CurrentWeaponBehaviorComponent;
    AudioSource HandlingSource => aSources[1];

    public void GiveAllWeaponsAndAmmo()
    {
        foreach (var weapon in weaponBehaviors) (weapon.haveWeapon, weapon.ammo) = (true, weapon.maxAmmo);
        UpdateTotalWeapons();
    }

    public void UpdateTotalWeapons()
    {
        totalWeapons = weaponBehaviors.Skip(1).Count(weapon => weapon.haveWeapon && weapon.addsToTotalWeaps);
        WeaponWheelCheck();
    }

    /// <summary>Plays one of the camera's own movements.</summary>
    public void MoveCamera(string trigger, float speed = 1)
    {
        CameraAnimatorComponent.Speed = speed;
        CameraAnimatorComponent.Trigger(trigger);
    }

    protected override void OnCheck(SceneCheck check)
    {
        if (Owner.GetAll<AudioSource>().Count < 3) check.Fault("the weapons need three audio sources here");

        CheckSlot(firstWeapon, nameof(firstWeapon));
        CheckSlot(backupWeapon, nameof(backupWeapon));
        foreach (var slot in weaponOrder.Concat(grenadeOrder).OfType<SceneObject>())
        {
            if (slot.Get<WeaponBehavior>() is not { } weapon) check.Fault($"'{slot.Name}' is not a weapon");
            else if (weapon.SharedAmmo) CheckSlot(weapon.WeaponIndexIfShared, nameof(weaponOrder));
        }

        void CheckSlot(int slot, string setting)
        {
            if (!HasSlot(slot)) check.Fault($"there is no weapon slot {slot}", setting);
        }
    }

    protected override void OnCreated()
    {
        for (var slot = 0; slot < weaponBehaviors.Length; slot++) weaponBehaviors[slot].weaponNumber = slot;
    }

    protected override void OnEnabled()
    {
        // A reload or a switch that was under way when the weapons were hidden has ended with its routine.
        if (aSource is not null) (IronsightsComponent.reloading, IronsightsComponent.switchMove) = (false, 0);
    }

    protected override void OnStart()
    {
        aSource = FPSPlayerComponent.Owner.Add<AudioSource>();
        Select(weaponBehaviors[firstWeapon].haveWeapon ? firstWeapon : Hands);

        var backup = weaponBehaviors[backupWeapon];
        backup.droppable = backup.addsToTotalWeaps = false;
        UpdateTotalWeapons();

        sunLightObj ??= World.FindAll<Light>().Find(light => light.Kind == LightKind.Directional)?.Transform;
        GrenadeCheck();
        ListButtonCheck();
    }

    protected override void OnFrame()
    {
        if (cameraToggleState) ComeToRest();
        if (grenadeThrownState) ReturnFromThrow();
        else if (returnDue) ReturnAfterCutThrow();
        if (TakesSelections) AnswerSelections();
        RunTimers();
        HoldSoundWhilePaused();
        FollowGrenadeCount();
    }

    protected override void OnLateFrame() => Transform.Position = CameraControlComponent.Transform.Position;

    public bool HasSlot(int slot) => slot >= 0 && slot < weaponOrder.Length;

    void ComeToRest()
    {
        Held.AnimatorComponent?.Trigger("IdleForward");
        Held.gunAnglesTarget = CameraControlComponent.CameraAnglesAnim = Vector3.Zero;
        if (currentWeapon != Hands && Held.bulletsToReload < 2) Held.WeaponAnimatorComponent?.Trigger("Neutral");
        MoveCamera("CamIdle");
        cameraToggleState = false;
    }

    void HoldSoundWhilePaused()
    {
        var paused = Clock.Scale == 0;
        if (paused == audioPaused) return;

        audioPaused = paused;
        if (paused) HandlingSource.Pause();
        else HandlingSource.Resume();
    }
}
