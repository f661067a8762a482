namespace Lampblack.Game.Player;

// The three things that change the time scale: the menu, the pause and bullet time.
public sealed partial class FPSPlayer
{
    /// <summary>How fast the time scale changes on the way into bullet time and out of it, per second.</summary>
    const float TimeScalePace = 3;

    /// <summary>When off, "Pause" does nothing.</summary>
    public bool pauseHidesCursor = true;

    public bool allowBulletTime = true;

    /// <summary>The time scale in bullet time.</summary>
    public float bulletTimeSpeed = 0.35f;

    /// <summary>The factor on the player's speed in a bullet time that the player asked for.</summary>
    public float sloMoMoveSpeed = 2;

    public AudioClip? enterBulletTimeFx, exitBulletTimeFx;

    [Transient] public bool bulletTimeActive, paused, menuDisplayed;

    /// <summary>Set by an exit on its way to the next scene, whose load waits on the scaled clock.</summary>
    [Transient] public bool leavingLevel;

    /// <summary>The time scale to return to.</summary>
    [Transient] public float menuTime = 1, pauseTime = 1;

    float initialFixedTime = Clock.DefaultStep;

    /// <summary>Bullet time has been announced, and its end not yet.</summary>
    bool bullettimefxstate;

    MainMenu? MainMenuComponent => Rig.Head.Get<MainMenu>();

    /// <summary>A scene load is on its way. Stopping the clock now would leave the loading screen up for good.</summary>
    bool IsLeaving => leavingLevel || World.Scenes.IsLoadPending;

    /// <summary>Starts <see cref="ActivateBulletTime"/>.</summary>
    public void StartBulletTime(float duration) => StartRoutine(ActivateBulletTime(duration));

    /// <summary>Slows time for some scaled seconds. A bullet time that is already running is not extended.</summary>
    public IEnumerator<Wait> ActivateBulletTime(float duration)
    {
        if (bulletTimeActive) yield break;

        bulletTimeActive = true;
        for (var end = Clock.Now + duration; Clock.Now <= end;) yield return Wait.Seconds(0.1f);
        bulletTimeActive = false;
    }

    // The next scene may have no player to set the clock going again.
    protected override void OnDestroyed() => Clock.Scale = 1;

    void StartClock() => (Clock.Scale, initialFixedTime) = (1, Clock.Step);

    void ToggleMenu()
    {
        if (restarting || !InputComponent.menuPress || MainMenuComponent is not { useMainMenu: true } menu) return;
        if (!menuDisplayed && IsLeaving) return;

        menu.Enabled = menuDisplayed = !menuDisplayed;
        if (menuDisplayed && Clock.Scale > 0)
        {
            (menuTime, Clock.Scale) = (Clock.Scale, 0);
        }
        else if (!menuDisplayed)
        {
            paused = false;
            if (Clock.Scale == 0) Clock.Scale = menuTime;
        }
    }

    void TogglePause()
    {
        if (restarting || !InputComponent.pausePress || !pauseHidesCursor || menuDisplayed) return;
        if (Clock.Scale > 0 && IsLeaving) return;

        paused = Clock.Scale > 0;
        if (paused) pauseTime = Clock.Scale;
        Clock.Scale = paused ? 0 : pauseTime;
    }

    void RunBulletTime()
    {
        if (!allowBulletTime) return;

        if (InputComponent.bulletTimePress)
        {
            bulletTimeActive = !bulletTimeActive;
            FPSWalkerComponent.moveSpeedMult = bulletTimeActive ? Math.Max(1, sloMoMoveSpeed) : 1;
        }

        otherfx?.Pitch = Clock.Scale;
        hitmarkfx?.Pitch = Clock.Scale;
        if (Clock.Scale == 0 || restarting) return;

        // As many steps in a real second as ever, so that slow motion is smooth.
        Clock.Step = initialFixedTime * Clock.Scale;
        if (bullettimefxstate != bulletTimeActive)
        {
            bullettimefxstate = bulletTimeActive;
            Play(bulletTimeActive ? enterBulletTimeFx : exitBulletTimeFx);
            if (!bulletTimeActive) FPSWalkerComponent.moveSpeedMult = 1;
        }

        var change = TimeScalePace * Clock.FrameTime;
        if (bulletTimeActive) Clock.Scale = Maths.MoveTowards(Clock.Scale, bulletTimeSpeed, change);
        else Clock.Scale = Clock.Scale < 0.95f ? Maths.MoveTowards(Clock.Scale, 1, change) : 1;
    }
}
