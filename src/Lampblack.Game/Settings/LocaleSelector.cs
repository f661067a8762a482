/*
 * Resolves the English and device locales once localisation has initialised, then applies the
 * stored choice or one of those two. Start-up and both selection methods go through SetLocale,
 * which selects, stores and highlights. As the start-up fallback is stored too, later starts find
 * it in the store ahead of the device's language.
 */
namespace Lampblack.Game.Settings;

/// <summary>
/// Applies the stored language, else the device's, else English, and offers buttons for the last two.
/// </summary>
public sealed class LocaleSelector : Component
{
    public const string LocalePrefKey = "LocaleCode";

    const float MessageTime = 3;
    const float HighlightAlpha = 120 / 255f;

    /// <summary>The image of each shows whether its language is in force.</summary>
    public Button? englishButton, systemButton;

    /// <summary>The status line. Without one, messages go to the log.</summary>
    public Label? messageText;

    public string englishLocaleCode = "en";

    bool active;
    Locale? systemLocale, englishLocale;

    Localisation Localisation => World.Localisation;

    public void SelectEnglish()
    {
        if (englishLocale is null) return;

        StartRoutine(SetLocale(englishLocale));
        ShowMessage("Language set to English.");
    }

    public void SelectSystemLanguage()
    {
        if (systemLocale is null)
        {
            ShowMessage("Your system language is not supported.");
            return;
        }

        StartRoutine(SetLocale(systemLocale));
        ShowMessage("Language set to system language: " + systemLocale.Code);
    }

    protected override void OnCheck(SceneCheck check) => Localisation.Initialise();

    protected override void OnStart() => StartRoutine(ChooseAtStart());

    IEnumerator<Wait> ChooseAtStart()
    {
        yield return Localisation.Initialise();
        // Without a locale for the code, the first in the list stands in. With an empty list this
        // stays null, which SelectEnglish and SetLocale both answer by doing nothing.
        englishLocale = Localisation.Find(englishLocaleCode) ?? Localisation.Locales.FirstOrDefault();
        systemLocale = Localisation.SystemLocale;

        var stored = Localisation.Find(World.Store.GetText(LocalePrefKey));
        yield return Wait.For(StartRoutine(stored is null ? SelectStartupLocale() : SetLocale(stored)));
    }

    IEnumerator<Wait> SelectStartupLocale() => SetLocale(systemLocale ?? englishLocale);

    IEnumerator<Wait> SetLocale(Locale? locale)
    {
        // A request that comes while another is still waiting below is dropped, not queued. Null,
        // when no locale was found, changes and stores nothing.
        if (active || locale is null) yield break;

        active = true;
        yield return Localisation.Initialise();
        Localisation.Selected = locale;
        World.Store.Set(LocalePrefKey, locale.Code);
        World.Store.Save();
        UpdateButtonVisuals(locale);
        active = false;
    }

    void UpdateButtonVisuals(Locale selectedLocale)
    {
        // Each button is compared on its own, so both are highlighted when the device's language
        // is the English locale.
        englishButton.IfExists()?.Image?.Colour =
            Colour.White with { A = englishLocale == selectedLocale ? HighlightAlpha : 0 };
        systemButton.IfExists()?.Image?.Colour =
            Colour.White with { A = systemLocale == selectedLocale ? HighlightAlpha : 0 };
    }

    void ShowMessage(string msg)
    {
        if (!messageText.Exists())
        {
            Log.Info(msg);
            return;
        }

        messageText.Text = msg;
        // Without this, a message at 0 s and another at 2 s would have the second cleared at 3 s
        // instead of 5 s.
        CancelCalls(nameof(ClearMessage));
        CallLater(ClearMessage, MessageTime);
    }

    void ClearMessage() => messageText.IfExists()?.Text = "";
}
