namespace Lampblack.Game.Flow;

/// <summary>The full exit: progress, loading screen, a save for the next level, an interstitial, the load.</summary>
public sealed class MoveToNextLevelFULL : WalkInExit
{
    /// <summary>Seconds, for the loading screen to be drawn before the load holds up the game.</summary>
    const float LoadDelay = 0.1f;

    /// <summary>Loads <see cref="SceneToLoad"/>. The progress and the slot are still those of the next level.</summary>
    public bool LoadSpecificScene;

    public int SceneToLoad;

    /// <summary>Saves the game into the next level's slot.</summary>
    public bool SaveActive = true;

    public string playerPrefKey = Progress.Key;

    /// <summary>The scene's full exit; of several, the one created last.</summary>
    public static MoveToNextLevelFULL? MTNLF => World.Running.Instances.Get<MoveToNextLevelFULL>();

    public bool LeadsSomewhere => IsScene(Destination);

    int Destination => LoadSpecificScene ? SceneToLoad : nextSceneLoad;

    public void PickUpItem() => HandleSceneTransition();

    public void HandleSceneTransition()
    {
        Progress.Raise(World, nextSceneLoad, playerPrefKey);
        if (!LeadsSomewhere)
        {
            ReportDeadEnd();
            return;
        }

        Depart(World);
        LoadingInstance.LoadingInstanceComponent?.Owner.SetActive(true);
        if (SaveActive) World.Saves.Save(nextSceneLoad);

        if (AdManager.AdManagerComponent is { } ads) ads.ShowInterstitialSafe(BeginLoad);
        else BeginLoad();
    }

    protected override void OnCreated() => World.Instances.Replace(this);

    protected override void OnStart()
    {
        base.OnStart();
        World.Saves.SavesCurrentScene = false;
    }

    protected override void Leave() => HandleSceneTransition();

    void BeginLoad() => StartRoutine(LoadNextLevel());

    IEnumerator<Wait> LoadNextLevel()
    {
        yield return Wait.Seconds(LoadDelay);
        World.Scenes.Load(Destination);
    }
}
