/*
 * Runs a single routine from its start, which picks, plays and waits until the source is gone or
 * no clip is picked, and then ends with a warning.
 */
namespace Lampblack.Game.Scripting;

/// <summary>Plays one random clip after another, with a pause between.</summary>
public sealed class RandomAudioLooper : Component
{
    public AudioSource? audioSource;

    [Required] public AudioClip[] audioClips = [];

    /// <summary>In seconds.</summary>
    public float delayBetweenClips = 2;

    protected override void OnStart() => StartRoutine(LoopRandomAudio());

    IEnumerator<Wait> LoopRandomAudio()
    {
        while (audioSource.Exists() && Random.Pick(audioClips) is { } clip)
        {
            audioSource.Clip = clip;
            audioSource.Play();
            // Counted from the clip's start: 4 s of sound and a pause of 2 make 6.
            yield return Wait.Seconds(clip.Length + delayBetweenClips);
        }

        Log.Warning("Missing audio clips or audio source!");
    }
}
