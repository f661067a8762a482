namespace Lampblack.Game.Scripting;

/// <summary>One cue of a cutscene.</summary>
public sealed class CutsceneEvent
{
    /// <summary>In seconds, from the cue before.</summary>
    public float delay;

    public EventList onCue = new();
}

/// <summary>Raises timed cues one after another, from its start.</summary>
public sealed class CutsceneController : Component
{
    public List<CutsceneEvent> events = [];

    Routine? cutsceneRoutine;
    bool begun;

    /// <summary>From the first cue, also if it is running.</summary>
    public void PlayCutscene()
    {
        StopCutscene();
        cutsceneRoutine = StartRoutine(RaiseCues());
    }

    public void StopCutscene() => cutsceneRoutine?.Stop();

    // From its first enabling rather than its start, which comes a frame later, so that a first cue at 0 s shows the
    // cutscene in the very next frame.
    protected override void OnEnabled()
    {
        if (begun) return;

        begun = true;
        PlayCutscene();
    }

    IEnumerator<Wait> RaiseCues()
    {
        foreach (var cue in events)
        {
            yield return Wait.Seconds(cue.delay);
            cue.onCue.Invoke();
        }

        Log.Info("Cutscene finalizada!");
    }
}
