namespace Lampblack.Game.Scripting;

/// <summary>When shown, plays a clip on some source, with a subtitle. A use shows the subtitle again.</summary>
public sealed class ChangeAudioclip : Component
{
    public AudioClip? NewAudio;

    [Required] public AudioSource ClipSource = null!;

    /// <summary>A line of a group.</summary>
    public SceneObject? textObject;

    /// <summary>In whole seconds.</summary>
    public int waitTime = 3;

    public void PickUpItem()
    {
        textObject.ShowAlone();
        this.HideAfter(waitTime, textObject);
    }

    protected override void OnEnabled()
    {
        ClipSource.IfExists()?.Clip = NewAudio;
        ClipSource.IfExists()?.Play();
        PickUpItem();
    }
}
