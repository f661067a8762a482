namespace Lampblack.Game.Scripting;

/// <summary>A line that, once shown, hides the others of its group, and after a time itself.</summary>
public sealed class SubtitlesSystem : Component
{
    public SceneObject? ImageObject;
    public AudioSource? optionalSoundAudioSource;

    /// <summary>In whole seconds.</summary>
    public int waitTime = 3;

    public void PickUpItem()
    {
        Owner.ShowAlone();
        ImageObject.IfExists()?.SetActive(true);
        this.HideAfter(waitTime, Owner, ImageObject);
        optionalSoundAudioSource.PlayAlone();
    }

    protected override void OnEnabled() => PickUpItem();
}
