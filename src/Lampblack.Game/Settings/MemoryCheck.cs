namespace Lampblack.Game.Settings;

/// <summary>Waits a moment, then acts on what the device has. Each kind has only its delay and its tests.</summary>
public abstract class MemoryCheck : Component
{
    protected const string LowSuffix = "mb, graphic SD", HighSuffix = "mb, graphic HIGH";
    protected const string FirstTierSuffix = "mb, graphic level 1", SecondTierSuffix = "mb, graphic level 2";

    /// <summary>Hidden until the check has run.</summary>
    public SceneObject? CanvasObject;

    /// <summary>Shows the memory and the result when a test holds.</summary>
    public Label? restext;

    /// <summary>In seconds.</summary>
    protected virtual float Delay => 0.5f;

    /// <summary>In megabytes.</summary>
    protected int Memory => World.Device.MemoryMegabytes;

    protected override void OnStart() => Begin();

    protected void Begin()
    {
        StartRoutine(Check());
        CanvasObject.IfExists()?.SetActive(false);
    }

    protected abstract void RunTests();

    protected void Show(string suffix) => restext.IfExists()?.Text = Memory + suffix;

    protected void Raise(string suffix, EventList list)
    {
        Show(suffix);
        list.Invoke();
    }

    IEnumerator<Wait> Check()
    {
        yield return Wait.Seconds(Delay);
        CanvasObject.IfExists()?.SetActive(true);
        RunTests();
    }
}
