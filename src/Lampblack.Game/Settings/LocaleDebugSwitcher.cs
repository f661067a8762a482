/*
 * Waits for localisation to initialise and finds where the selected language stands in the list,
 * then lets each key press select the next one, wrapping at the end.
 */
namespace Lampblack.Game.Settings;

/// <summary>A development aid: a key steps through the languages, and nothing is stored.</summary>
public sealed class LocaleDebugSwitcher : Component
{
    public Key switchKey = Key.B;

    int currentIndex;
    bool ready;

    Localisation Localisation => World.Localisation;

    protected override void OnStart() => StartRoutine(FindCurrent());

    protected override void OnFrame()
    {
        if (!ready || !World.Devices.Pressed(switchKey) || Localisation.Locales.Count == 0) return;

        currentIndex = (currentIndex + 1) % Localisation.Locales.Count;
        Localisation.Selected = Localisation.Locales[currentIndex];
        Log.Info("Locale changed to: " + Localisation.Selected.Code);
    }

    IEnumerator<Wait> FindCurrent()
    {
        yield return Localisation.Initialise();
        // A selection that is not in the list yields the default pair, so stepping starts from
        // index 0.
        currentIndex = Localisation.Locales.Index().FirstOrDefault(entry => entry.Item == Localisation.Selected).Index;
        ready = true;
    }
}
