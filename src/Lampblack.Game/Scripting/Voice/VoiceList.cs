namespace Lampblack.Game.Scripting;

/// <summary>Spoken lines with their subtitles. One plays at a time, and silences something meanwhile.</summary>
public abstract class VoiceList : Component
{
    public AudioClip?[] SpeechTracks = [];

    /// <summary>The subtitles, in the order of the tracks.</summary>
    public SceneObject?[] TextObjects = [];

    public AudioSource? AudioFX;

    Routine? currentRoutine;

    protected void Speak(int index)
    {
        var clip = SpeechTracks[index];
        AudioFX.IfExists()?.Clip = clip;
        AudioFX.IfExists()?.Play();
        ShowText(index);
        EndAfter(clip?.Length ?? 0);
        Silence();
    }

    protected void EndAfter(float seconds)
    {
        currentRoutine?.Stop();
        currentRoutine = StartRoutine(WaitAndEnd(seconds));
    }

    protected abstract void Silence();

    protected abstract void EndSilence();

    IEnumerator<Wait> WaitAndEnd(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ShowText(null);
        EndSilence();
    }

    void ShowText(int? index)
    {
        for (var i = 0; i < TextObjects.Length; i++) TextObjects[i].IfExists()?.SetActive(i == index);
    }
}
