/*
 * Components that tests put in a scene to learn from the log which callbacks ran, and in what
 * order. Probe's own callbacks log nothing and only run the delegates that a test has set, while
 * LoudProbe writes a line for each callback it overrides. FussyProbe logs nothing and gives the
 * scene check something to find.
 */
namespace Lampblack.Tests;

/// <summary>Logs each callback as "label:callback", and runs what a test hands it.</summary>
public class Probe : Component
{
    public string? label;
    public SceneObject? other;
    public List<Probe> friends = [];
    public EventList onPoke = new();
    public float amount;
    public Action? inFrame, inCreation, inPoke;

    public void Poke()
    {
        // Logged before the delegate and the event list run, so the poke stands in the log ahead
        // of whatever it sets off.
        Say("poke");
        inPoke?.Invoke();
        onPoke.Invoke();
    }

    public void Say(string text) => Log.Info($"{label ?? Owner.Name}:{text}");

    public void Greet(SceneObject whom) => Say($"greet {whom.Name}");

    /// <summary>
    /// An iterator, so calling it does nothing until something steps it.
    /// </summary>
    public IEnumerator<Wait> SayLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Say("later");
    }

    public void PokeLater(float delay) => CallLater(Poke, delay);

    public void PokeEvery(float interval) => CallRepeating(Poke, 0, interval);

    public void CancelPokes() => CancelCalls(nameof(Poke));

    protected override void OnCreated() => inCreation?.Invoke();

    protected override void OnFrame() => inFrame?.Invoke();
}

public class LoudProbe : Probe
{
    /// <summary>
    /// The base is not called, so inCreation does not run here; OnFrame does call it, so inFrame
    /// runs after "frame" is logged.
    /// </summary>
    protected override void OnCreated() => Say("created");

    protected override void OnEnabled() => Say("enabled");

    protected override void OnStart() => Say("start");

    protected override void OnStep() => Say("step");

    protected override void OnFrame()
    {
        Say("frame");
        base.OnFrame();
    }

    protected override void OnLateFrame() => Say("late");

    protected override void OnDisabled() => Say("disabled");

    protected override void OnDestroyed() => Say("destroyed");
}

[Order(-1)]
public sealed class EarlyProbe : LoudProbe;

/// <summary>Has a required reference, a check of its own and no callback.</summary>
public sealed class FussyProbe : Component
{
    [Required] public Transform target = null!;
    public int count = 1;

    protected override void OnCheck(SceneCheck check)
    {
        if (count < 1) check.Fault("count must be 1 or more", nameof(count));
    }
}
