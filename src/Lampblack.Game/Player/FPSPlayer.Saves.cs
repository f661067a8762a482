/*
 * Passes what World.Saves reports on to the public event lists, and keeps one save slot per scene,
 * numbered by the scene's index. OnEnabled registers the handlers and OnDisabled removes them.
 * From scene 2 on, OnStart begins the delayed apply, and when the data has been applied the same
 * slot is written again.
 */
namespace Lampblack.Game.Player;

// The player's hooks into the save slots and the advertising.
public sealed partial class FPSPlayer
{
    /// <summary>The first level always begins a new game.</summary>
    const int FirstSceneWithSave = 2;

    public EventList onSaveStart = new(), onSaveEnd = new(), onLoadStart = new(), onLoadEnd = new();
    public EventList onSaveDataApplied = new(), onSceneLoad = new();

    bool saveIsDue;

    public int GetSceneNumber() => World.Scenes.Index;

    public void SaveToSceneNumberSlot() => World.Saves.Save(GetSceneNumber());

    public void LoadFromSceneNumberSlot() => World.Saves.Load(GetSceneNumber());

    static void RequestAds() => AdManager.AdManagerComponent?.RequestInterstitial();

    void RegisterEvents()
    {
        var saves = World.Saves;
        saves.SaveStarted += onSaveStart.Invoke;
        saves.SaveEnded += onSaveEnd.Invoke;
        saves.LoadStarted += onLoadStart.Invoke;
        saves.LoadEnded += onLoadEnd.Invoke;
        saves.DataApplied += HearDataApplied;
        saves.SceneLoaded += HearSceneLoaded;
    }

    void UnregisterEvents()
    {
        // Removal finds a handler by its list and method, so no list may be replaced while
        // registered.
        var saves = World.Saves;
        saves.SaveStarted -= onSaveStart.Invoke;
        saves.SaveEnded -= onSaveEnd.Invoke;
        saves.LoadStarted -= onLoadStart.Invoke;
        saves.LoadEnded -= onLoadEnd.Invoke;
        saves.DataApplied -= HearDataApplied;
        saves.SceneLoaded -= HearSceneLoaded;
    }

    void HearDataApplied()
    {
        onSaveDataApplied.Invoke();
        SaveToSceneNumberSlot();
    }

    void HearSceneLoaded(string name, int index) => onSceneLoad.Invoke();

    IEnumerator<Wait> ApplySaveNextFrame()
    {
        // Stays set if disabling the player cuts the wait short, which tells OnEnabled to start
        // over.
        saveIsDue = true;
        yield return Wait.Frame;
        saveIsDue = false;
        World.Saves.Apply();
    }
}
