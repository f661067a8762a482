namespace Lampblack.Game.Effects;

/// <summary>Hides a pooled sound object once its clip has had the time to play.</summary>
public sealed class TempAudioTimer : Component
{
    [Required] public AudioSource aSource = null!;

    float endsAt;

    /// <summary>Plays the source, in place of any earlier sound and its timer.</summary>
    public void Play()
    {
        aSource.Play();
        endsAt = Clock.Now + (aSource.Clip?.Length ?? 0);
    }

    protected override void OnFrame()
    {
        if (Clock.Now >= endsAt) Owner.SetActive(false);
    }
}
