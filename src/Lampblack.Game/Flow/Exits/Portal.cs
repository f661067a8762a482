namespace Lampblack.Game.Flow;

/// <summary>Takes the player, with health and weapons, to a spawn point in a named scene. It works once.</summary>
public abstract class Portal : Component, ITriggerListener
{
    /// <summary>The stored index of the scene that follows the last exit portal's.</summary>
    protected const string SceneToLoadKey = "SceneToLoad";

    public string m_requiredTag = Tags.Player;
    public string m_destinationSceneName = "";

    /// <summary>When empty, the player stays where the destination puts it.</summary>
    public string? m_spawnpointNameInDestinationScene = "FPS Player";

    public EventList m_onUsePortal = new();

    bool m_isLoadingScene;

    public string requiredTag { get => m_requiredTag; set => m_requiredTag = value; }
    public string destinationSceneName { get => m_destinationSceneName; set => m_destinationSceneName = value; }
    public bool isLoadingScene { get => m_isLoadingScene; set => m_isLoadingScene = value; }
    public EventList onUsePortal => m_onUsePortal;

    public string? spawnpointNameInDestinationScene
    {
        get => m_spawnpointNameInDestinationScene;
        set => m_spawnpointNameInDestinationScene = value;
    }

    public virtual void UsePortal()
    {
        if (m_isLoadingScene) return;

        m_isLoadingScene = true;
        m_onUsePortal.Invoke();
        Depart();
    }

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.Owner.Tag == m_requiredTag && !LevelExit.IsDead(other)) UsePortal();
    }

    protected abstract void Depart();

    protected void LoadScene() => World.Saves.LoadScene(string.IsNullOrEmpty(m_spawnpointNameInDestinationScene)
        ? m_destinationSceneName
        : $"{m_destinationSceneName}@{m_spawnpointNameInDestinationScene}");
}

/// <summary>A portal that loads at once. After the exit portal of level 5 or 6, it leads to the next level.</summary>
public class SceneLoader : Portal
{
    [Transient] public int NextSceneToLoad;

    protected override void OnStart()
    {
        NextSceneToLoad = World.Store.GetNumber(SceneToLoadKey);
        m_destinationSceneName = NextSceneToLoad switch
        {
            6 => "Scene6Alley",
            7 => "Scene7Street",
            _ => m_destinationSceneName,
        };
    }

    protected override void Depart() => LoadScene();
}

/// <summary>A portal that ends a level: it records the progress and shows an interstitial.</summary>
public class ScenePortalMoveToNextLevel : Portal
{
    /// <summary>In seconds.</summary>
    const float LoadDelay = 0.3f;

    [Transient] public int nextSceneLoad;

    public static ScenePortalMoveToNextLevel? SPMTNL => World.Running.Instances.Get<ScenePortalMoveToNextLevel>();

    /// <summary>The progress and the interstitial, without the load.</summary>
    public void MoveToNextLevel()
    {
        Progress.Raise(World, nextSceneLoad);
        AdManager.AdManagerComponent?.ShowInterstitial();
    }

    protected override void OnCreated() => World.Instances.Register(this);

    protected override void OnStart()
    {
        nextSceneLoad = World.Scenes.Index + 1;
        World.Store.Set(SceneToLoadKey, nextSceneLoad);
    }

    protected override void Depart()
    {
        MoveToNextLevel();
        LevelExit.Depart(World);
        StartRoutine(LoadNextLevel());
    }

    IEnumerator<Wait> LoadNextLevel()
    {
        yield return Wait.Seconds(LoadDelay);
        LoadScene();

        // A destination that is no scene is logged, and the player plays on.
        if (!World.Scenes.IsLoadPending) World.Player?.Player.leavingLevel = false;
    }
}
