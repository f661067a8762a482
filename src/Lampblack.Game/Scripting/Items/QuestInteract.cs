namespace Lampblack.Game.Scripting;

/// <summary>When used, shows a line and an image for as long as its voice-over, or its sound, lasts.</summary>
public sealed class QuestInteract : Component
{
    /// <summary>A line of a group.</summary>
    public SceneObject? textObject;

    public SceneObject? ImageObject;
    public AudioSource? optionalSoundAudioSource, VoiceOverAudioSource;

    /// <summary>In whole seconds. Each use that plays a clip replaces it with that clip's length.</summary>
    public int waitTime = 3;

    Routine? hiding;

    public void PickUpItem()
    {
        // Hidden first, so that what they do on being shown is done again.
        if (textObject.IfExists()?.Parent is not null) textObject!.SetActive(false);
        textObject.ShowAlone();
        ImageObject.IfExists()?.SetActive(false);
        ImageObject.IfExists()?.SetActive(true);

        optionalSoundAudioSource.PlayAlone();
        VoiceOverAudioSource.PlayAlone();
        var timed = VoiceOverAudioSource.IfExists() ?? optionalSoundAudioSource.IfExists();
        if (timed?.Clip is { } clip) waitTime = Maths.RoundToEven(clip.Length);

        hiding?.Stop();
        hiding = this.HideAfter(waitTime, textObject, ImageObject);
    }
}
