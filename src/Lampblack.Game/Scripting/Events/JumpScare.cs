namespace Lampblack.Game.Scripting;

/// <summary>
/// Shows something for a moment, with a sound, when anything enters its trigger; then hides its own object.
/// </summary>
public sealed class JumpScare : Component, ITriggerListener
{
    [Required] public SceneObject ScaryObject = null!;

    /// <summary>In seconds.</summary>
    public float DisplayTime = 3;

    public AudioSource? optionalSoundAudioSource;

    public void PlayJumpScare()
    {
        optionalSoundAudioSource.IfExists()?.Play();
        ScaryObject.IfExists()?.SetActive(true);
        StartRoutine(RemoveOverTime());
    }

    void ITriggerListener.OnTriggerEntered(Collider other) => PlayJumpScare();

    protected override void OnStart() => ScaryObject.IfExists()?.SetActive(false);

    IEnumerator<Wait> RemoveOverTime()
    {
        yield return Wait.Seconds(DisplayTime);
        ScaryObject.IfExists()?.SetActive(false);
        Owner.SetActive(false);
    }
}
