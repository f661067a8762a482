namespace Lampblack.Game.Player;

/// <summary>The player: health and its display, pause and bullet time, aiming, and the use action.</summary>
public sealed partial class FPSPlayer : Component
{
    const float FadeInTime = 1.5f;

    /// <summary>At the start, the template's root lets go of its children and is destroyed.</summary>
    public bool removePrefabRoot = true;

    /// <summary>Played by the walker.</summary>
    public AudioClip? jumpfx, gasp, catchBreath;

    public SceneObject? levelLoadFadeObj;

    /// <summary>The object's first two audio sources: for the player's own sounds, and for the hit marker.</summary>
    AudioSource? otherfx, hitmarkfx;

    public InputControl InputComponent => Rig.Input;
    public FPSRigidBodyWalker FPSWalkerComponent => Rig.Walker;
    public Ironsights IronsightsComponent => Rig.Ironsights;
    public CameraControl CameraControlComponent => Rig.Camera;
    public SmoothMouseLook MouseLookComponent => Rig.Look;
    public PlayerWeapons PlayerWeaponsComponent => Rig.Weapons;
    public WeaponPivot WeaponPivotComponent => Rig.Pivot;
    public SceneObject weaponObj => Rig.WeaponObject;
    public WeaponEffects WeaponEffectsComponent => Rig.Effects;

    /// <summary>The held weapon.</summary>
    public WeaponBehavior WeaponBehaviorComponent => Rig.Weapon;

    public LevelLoadFade? levelLoadFadeRef => levelLoadFadeObj.IfExists()?.Get<LevelLoadFade>();

    PlayerRig Rig => field ??= World.Player!;
    Transform mainCamTransform => Rig.View;

    protected override void OnCreated()
    {
        var sources = Owner.GetAll<AudioSource>();
        (otherfx, hitmarkfx) = (sources.ElementAtOrDefault(0), sources.ElementAtOrDefault(1));
        otherfx?.SpatialBlend = 0;
        hitmarkfx?.SpatialBlend = 0;
    }

    protected override void OnEnabled()
    {
        UnregisterEvents();
        RegisterEvents();
        RequestAds();

        // A cutscene that hid the player as the level began has ended the routine.
        if (saveIsDue) StartRoutine(ApplySaveNextFrame());
    }

    protected override void OnDisabled()
    {
        UnregisterEvents();
        Clock.Step = initialFixedTime;
    }

    protected override void OnStart()
    {
        if (removePrefabRoot) LeaveRoot();

        StartClock();
        StartNeeds();
        PrepareDisplay();
        levelLoadFadeRef?.FadeAndLoadLevel(Colour.Black, FadeInTime, fadeIn: true);
        if (GetSceneNumber() >= FirstSceneWithSave) StartRoutine(ApplySaveNextFrame());
    }

    protected override void OnFrame()
    {
        ToggleMenu();
        TogglePause();
        SetShown(paused && !menuDisplayed, pausedUiObj);
        RunBulletTime();
        Regenerate();
        FeelNeeds();
        Aim();
        ShowHitMarker();
        RunUseAction();
        ShowCrosshair();
    }

    protected override void OnLateFrame() => PlaceCrosshair();

    void LeaveRoot()
    {
        if (Owner.Parent is not { } root) return;

        foreach (var child in root.Children.ToList()) child.SetParent(null);
        root.Destroy();
    }

    void Play(AudioClip? clip) => otherfx?.PlayOneShot(clip);
}
