namespace Lampblack.Game.Flow;

/// <summary>For a menu button that enters a level: with the game saved in its slot, or else afresh.</summary>
public abstract class LevelButton : Component
{
    /// <summary>Shown from the click on.</summary>
    public SceneObject? Loading;

    public EventList OnClickScene = new();

    protected void Acknowledge()
    {
        Loading.IfExists()?.SetActive(true);
        OnClickScene.Invoke();
    }

    protected void Enter(int sceneNo)
    {
        if (!World.Scenes.Load(sceneNo))
        {
            Loading.IfExists()?.SetActive(false);
            return;
        }

        // What the player carried before coming to the menu belongs to another level.
        World.Saves.Forget();
        World.Saves.Load(sceneNo);
        SoundtrackListInstance.Saver?.DestroyThisObject();
    }
}

/// <summary>Enters a level at once.</summary>
public sealed class ClickScene : LevelButton
{
    public void LoadSceneOnClick(int sceneNo)
    {
        Acknowledge();
        Enter(sceneNo);
    }
}

/// <summary>Enters a level after an interstitial.</summary>
public sealed class ClickSceneAD : LevelButton
{
    /// <summary>In seconds.</summary>
    const float LoadDelay = 0.5f;

    /// <summary>The scene of the last click.</summary>
    [Transient] public int SceneToLoad;

    public void LoadSceneOnClick(int sceneNo)
    {
        if (AdManager.AdManagerComponent is { } ads) ads.ShowInterstitialSafe(BeginLoad);
        else BeginLoad();

        SceneToLoad = sceneNo;
        Acknowledge();
    }

    void BeginLoad() => StartRoutine(LoadAfterDelay());

    IEnumerator<Wait> LoadAfterDelay()
    {
        yield return Wait.Seconds(LoadDelay);
        Enter(SceneToLoad);
    }
}
