namespace Lampblack.Game.Flow;

/// <summary>The pause menu, on the player's head. It is open while it is enabled, which the player sees to.</summary>
public sealed class MainMenu : Component
{
    public const string GameTypeKey = "Game Type";

    /// <summary>With fewer groups than this, the scene has no game types.</summary>
    const int FewestGroups = 3;

    /// <summary>The player's input may open the menu.</summary>
    public bool useMainMenu = true;

    /// <summary>The title and the buttons.</summary>
    public SceneObject? Panel;

    /// <summary>A group of enemies for each game type. Only the stored type's group is shown.</summary>
    public SceneObject?[] NpcGroups = [];

    public AudioClip? buttonClickFx;
    public float buttonFxVol = 1;

    /// <summary>The index of the menu scene.</summary>
    public int SceneMenu;

    public EventList OnRestartOnMenu = new();

    AudioSource? aSource;
    bool resumePress;

    FPSPlayer FPSPlayerComponent => this.Rig.Player;

    public void Resume()
    {
        PlayClick();
        resumePress = true;
    }

    public void Restart()
    {
        PlayClick();

        // An open offer of a revive would keep the fade from reloading.
        if (PlayerRevive.PlayerReviveComponent is { timerIsRunning: true } offer) offer.CancelDie();
        else FPSPlayerComponent.RestartMap();
        Enabled = false;
        OnRestartOrMenu();
    }

    public void Menu()
    {
        PlayClick();
        World.Scenes.Load(SceneMenu);
        Clock.Scale = 1;
        SoundtrackListInstance.Saver?.DestroyThisObject();
        OnRestartOrMenu();
    }

    public void Exit()
    {
        PlayClick();
        World.Store.Set(GameTypeKey, 0);
        World.Quit();
    }

    public void OnRestartOrMenu() => OnRestartOnMenu.Invoke();

    // Until it has started, it is enabled only so that it will.
    protected override void OnEnabled() => Panel.IfExists()?.SetActive(aSource is not null);

    protected override void OnDisabled() => Panel.IfExists()?.SetActive(false);

    protected override void OnStart()
    {
        aSource = Owner.Add<AudioSource>();
        ChooseGroup();
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!resumePress) return;

        var player = FPSPlayerComponent;
        Clock.Scale = player.menuTime;
        resumePress = player.paused = player.menuDisplayed = Enabled = false;
    }

    void ChooseGroup()
    {
        if (NpcGroups.Take(FewestGroups).Count(group => group.Exists()) < FewestGroups) return;

        var gameType = World.Store.GetNumber(GameTypeKey);
        foreach (var (index, group) in NpcGroups.Index()) group.IfExists()?.SetActive(index == gameType);
    }

    void PlayClick() => aSource?.PlayOneShot(buttonClickFx, buttonFxVol);
}
