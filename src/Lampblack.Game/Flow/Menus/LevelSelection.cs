namespace Lampblack.Game.Flow;

/// <summary>Locks the menu's buttons of the levels not yet reached, and erases all stored data.</summary>
public sealed class LevelSelection : Component
{
    /// <summary>In seconds.</summary>
    const float MessageTime = 3;

    /// <summary>In the order of the levels.</summary>
    [Required] public Button[] lvlButtons = [];

    /// <summary>The index of the first button's level, which is never locked.</summary>
    public int leveltAtNew = 1;

    public string playerPrefKey = Progress.Key;

    /// <summary>Shown for a moment after erasing.</summary>
    public SceneObject? DataDeletedText;

    public void ClearPlayerKeys()
    {
        World.Store.DeleteAll();
        UpdatePlayerKeys();
        if (!DataDeletedText.Exists()) return;

        DataDeletedText.SetActive(true);
        CancelCalls(nameof(ClearMessage));
        CallLater(ClearMessage, MessageTime);
    }

    protected override void OnCreated()
    {
        World.Graphics.VerticalSync = false;
        World.Graphics.TargetFrameRate = GlobalFrameRate.Target;
    }

    protected override void OnStart() => UpdatePlayerKeys();

    void UpdatePlayerKeys()
    {
        // The record only ever rises from the first level, so a lower one is damage and opens the first level still.
        var reached = Math.Max(World.Store.GetNumber(playerPrefKey, leveltAtNew), leveltAtNew);
        foreach (var (index, button) in lvlButtons.Index())
            if (reached < leveltAtNew + index) button.Interactable = false;
    }

    void ClearMessage() => DataDeletedText.IfExists()?.SetActive(false);
}
