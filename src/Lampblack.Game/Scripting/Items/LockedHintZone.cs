namespace Lampblack.Game.Scripting;

/// <summary>Shows a hint for as long as the player stands in its trigger.</summary>
public sealed class LockedHintZone : Component, ITriggerListener
{
    public SceneObject? LockedImage;

    /// <summary>A line of a group; one outside a group is never shown.</summary>
    public SceneObject? LockedText;

    public AudioSource? ItemSoundAudioSource;

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (!other.IsPlayer) return;

        LockedImage.IfExists()?.SetActive(true);
        LockedText.ShowAlone();
        ItemSoundAudioSource.IfExists()?.Play();
    }

    void ITriggerListener.OnTriggerLeft(Collider other)
    {
        if (!other.IsPlayer) return;

        LockedImage.IfExists()?.SetActive(false);
        LockedText.IfExists()?.SetActive(false);
    }
}
