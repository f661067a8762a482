namespace Lampblack.Game.Flow;

/// <summary>Offers a dead player a revive: the game-over panel, its countdown, and the two ways out of it.</summary>
public sealed class PlayerRevive : Component
{
    /// <summary>In seconds.</summary>
    const float OfferTime = 10, BlackoutTime = 2, HealDelay = 1;

    /// <summary>The on-screen sticks and buttons, hidden while the panel is up.</summary>
    public TouchPanel? TapwellPanel;

    public SceneObject? GameOverUI;

    /// <summary>The player's display, switched off while the panel is up.</summary>
    public Canvas? CanvasComponent;

    public Label? TimerText;

    /// <summary>After a revive. A second later, the player's maximum caps them.</summary>
    public float PlayerHitPoints = 300;

    /// <summary>No revive is offered.</summary>
    public bool BlockRevive = true;

    /// <summary>Deaths in this scene do not count towards an interstitial.</summary>
    public bool BlockCounterAdManager = true;

    /// <summary>After an offer, there is no other for <see cref="TimeToReward"/> seconds.</summary>
    public bool UseTimerToReward = true;

    public float TimeToReward = 180;

    [Transient] public int WeaponToRestore;
    [Transient] public float timeRemaining = OfferTime;
    [Transient] public bool timerIsRunning;

    int secondsShown = -1;

    public static PlayerRevive? PlayerReviveComponent => World.Running.Instances.Get<PlayerRevive>();

    FPSPlayer FPSPlayerComponent => this.Rig.Player;
    PlayerWeapons PlayerWeaponsComponent => this.Rig.Weapons;
    SmoothMouseLook SmoothMouseLookComponent => this.Rig.Look;
    LevelLoadFade? LevelLoadFadeComponent => FPSPlayerComponent.levelLoadFadeRef;

    public void Die()
    {
        // A restart cannot be taken back: whoever was revived from one would never get the controls again.
        if (BlockRevive || !World.Device.IsOnline || FPSPlayerComponent.restarting) return;

        WeaponToRestore = PlayerWeaponsComponent.currentWeapon;
        LevelLoadFadeComponent?.ReloadScene = false;
        ShowPanel(true, touchControls: false);
        StartRoutine(DisableLevelLoadFadeComponent(), nameof(DisableLevelLoadFadeComponent));
        if (!UseTimerToReward) return;

        StartRoutine(TimeToRenableReward());
        (BlockRevive, UseTimerToReward) = (true, false);
    }

    public void Revive()
    {
        EndOffer(touchControls: true);

        // Left to run, it would cut short the fade of a second death, and the reload with it.
        StopRoutine(nameof(DisableLevelLoadFadeComponent));
        FPSPlayerComponent.hitPoints = PlayerHitPoints;

        // The display would otherwise read the 0 of the death, in red, for the second until the heal refreshes it.
        FPSPlayerComponent.ShowHealth();
        StartRoutine(UpdateHeathtext());

        foreach (var weapon in PlayerWeaponsComponent.weaponBehaviors)
        {
            if (weapon.weaponNumber != WeaponToRestore) continue;

            weapon.haveWeapon = true;
            PlayerWeaponsComponent.UpdateTotalWeapons();
            StartRoutine(PlayerWeaponsComponent.SelectWeapon(WeaponToRestore));
        }
    }

    /// <summary>Restarts the level, whether or not the player is dead.</summary>
    public void CancelDie()
    {
        EndOffer(touchControls: false);
        FPSPlayerComponent.RestartMap();
        StopRoutines();
    }

    protected override void OnCreated()
    {
        World.Instances.Register(this);
        if (AdManager.AdManagerComponent is not { } ads) return;

        ads.EnableCounter = !BlockCounterAdManager;
        if (!BlockRevive) ads.LoadRewardedAd();
    }

    protected override void OnFrame()
    {
        if (!timerIsRunning) return;

        if (timeRemaining > 0)
        {
            timeRemaining -= Clock.FrameTime;
            DisplayTime(timeRemaining);
            return;
        }

        Log.Info("Time has run out!");
        CancelDie();
    }

    void EndOffer(bool touchControls)
    {
        SmoothMouseLookComponent.Enabled = true;
        LevelLoadFadeComponent?.Owner.SetActive(false);
        LevelLoadFadeComponent?.ReloadScene = true;
        ShowPanel(false, touchControls);
    }

    void ShowPanel(bool shown, bool touchControls)
    {
        TapwellPanel.IfExists()?.Owner.SetActive(touchControls);
        GameOverUI.IfExists()?.SetActive(shown);
        CanvasComponent.IfExists()?.Enabled = !shown;
        (timeRemaining, timerIsRunning) = (OfferTime, shown);
    }

    void DisplayTime(float time)
    {
        var seconds = (int)((time + 1) % 60);
        if (seconds != secondsShown) TimerText.IfExists()?.Text = $"{secondsShown = seconds:00}";
    }

    IEnumerator<Wait> DisableLevelLoadFadeComponent()
    {
        yield return Wait.Seconds(BlackoutTime);
        LevelLoadFadeComponent?.Owner.SetActive(false);
    }

    IEnumerator<Wait> TimeToRenableReward()
    {
        yield return Wait.Seconds(TimeToReward);
        (BlockRevive, UseTimerToReward) = (false, true);
    }

    IEnumerator<Wait> UpdateHeathtext()
    {
        yield return Wait.Seconds(HealDelay);
        FPSPlayerComponent.HealPlayer(1);
    }
}
