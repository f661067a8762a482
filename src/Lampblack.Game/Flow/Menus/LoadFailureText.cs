namespace Lampblack.Game.Flow;

/// <summary>
/// Tells the player for a while that the scene last asked for could not be opened, and where its file is damaged.
/// Leave its object shown in the file: it hides itself when there is nothing to tell.
/// </summary>
public sealed class LoadFailureText : Component
{
    /// <summary>In seconds: long enough to note a file and a line.</summary>
    const float MessageTime = 10;

    /// <summary>Given the file and line of the first fault.</summary>
    [Required] public Label place = null!;

    protected override void OnStart()
    {
        if (World.Scenes.TakeRefusal()?.Faults is not [var fault, ..])
        {
            Owner.SetActive(false);
            return;
        }

        place.Text = fault.Line > 0 ? $"{fault.File}:{fault.Line}" : fault.File;
        CallLater(Hide, MessageTime);
    }

    void Hide() => Owner.SetActive(false);
}
