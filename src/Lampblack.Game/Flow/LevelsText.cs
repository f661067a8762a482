namespace Lampblack.Game.Flow;

/// <summary>Writes the level's number into the label on its object, and destroys the object after a while.</summary>
public sealed class LevelsText : Component
{
    public string TotalLevels = "20";

    /// <summary>In whole seconds.</summary>
    public int waitTime = 7;

    public Label? LevelTextObject => Owner.Get<Label>();

    protected override void OnStart()
    {
        LevelTextObject?.Text = $"level {World.Scenes.Index} of {TotalLevels}";
        StartRoutine(WaitForSec(), nameof(WaitForSec));
    }

    IEnumerator<Wait> WaitForSec()
    {
        yield return Wait.Seconds(waitTime);
        Owner.Destroy();
    }
}
