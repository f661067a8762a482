/*
 * Checks which language the texts appear in, how a choice is kept and what happens when an entry
 * is missing or a table is damaged. Start writes three small tables, opens a world for a given
 * device language and runs it so that the labels are filled in. All worlds of one test share a
 * temporary data folder, which is how a second Start can stand for a restart. The last test leaves
 * these tables aside and compares the shipped ones.
 */
namespace Lampblack.Tests;

public sealed class LanguageTests : IDisposable
{
    const string Scene = """
        - { name: Yes, components: { Label: , AutoLocalizedRichText: { stringReference: test/yes } } }
        - { name: Status, components: { Label: } }
        - { name: English, components: { Image: , Button: } }
        - components: { LocaleSelector: { messageText: Status, englishButton: English }, LocaleDebugSwitcher: }
        """;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// By default the Portuguese table lacks "no", which the test for missing entries relies on. A
    /// test may pass a different table text, even a broken one.
    /// </summary>
    TestWorld Start(string language, string portuguese = "yes: Sim")
    {
        var options = TestWorld.Options(
            ("strings/en/test.yaml", "{ yes: Yes, no: No }"),
            ("strings/pt/test.yaml", portuguese),
            ("strings/ar/test.yaml", "yes: نعم"));
        var game = new TestWorld(Scene,
            options with { DataFolder = folder.Path, Device = new() { Language = language } });
        game.RunFrames();
        return game;
    }

    /// <summary>
    /// A regional code falls back to its plain language, pt-BR to pt and ar-EG to ar. No table
    /// exists for fi, so English is used. The image of the English button is visible just when
    /// English is the result.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "Sim", false)]
    [InlineData("ar-EG", "نعم", true)]
    [InlineData("fi", "Yes", false)]
    public void A_first_start_takes_the_language_of_the_device_or_else_English(string language, string text,
        bool rightToLeft)
    {
        using var game = Start(language);
        Assert.Equal((text, rightToLeft), (game.Get<Label>("Yes").Text, game.Get<Label>("Yes").RightToLeft));
        Assert.Equal(text == "Yes", game.Get<Image>().Colour.A > 0);
    }

    [Fact]
    public void A_choice_shows_at_once_and_outlasts_a_restart_but_the_debug_key_does_not()
    {
        // The block disposes of the first world before the second one opens the same folder.
        using (var game = Start("pt-BR"))
        {
            game.Get<LocaleSelector>().SelectSystemLanguage();
            game.Run(2);
            // Comes 2 s after the first choice. The message must still stand 2.9 s later and be
            // gone at 3.1 s, so its time runs from this choice and nothing begun by the earlier
            // one clears it.
            game.Get<LocaleSelector>().SelectEnglish();
            Assert.Equal("Yes", game.Get<Label>("Yes").Text);
            game.Run(2.9);
            Assert.Equal("Language set to English.", game.Get<Label>("Status").Text);
            game.Run(0.2);
            Assert.Equal("", game.Get<Label>("Status").Text);

            game.Tap(Key.B);
            Assert.Equal(["Locale changed to: ar"], game.Log);
        }

        using var restarted = Start("pt-BR");
        // English comes from the saved choice: the device says pt-BR, and the debug key had last
        // switched to ar.
        Assert.Equal("Yes", restarted.Get<Label>("Yes").Text);
    }

    [Fact]
    public void A_missing_entry_shows_English_or_its_key_and_is_logged_once()
    {
        using var game = Start("pt");
        var (text, label) = (game.Get<AutoLocalizedText>(), game.Get<Label>("Yes"));

        // Asked for twice, yet one log line is expected. Portuguese has no "no", so the English
        // text steps in; "maybe" is in no table, so the key itself is shown.
        text.SetEntry("no");
        text.SetEntry("no");
        Assert.Equal("No", label.Text);
        Assert.Single(game.Log);
        text.SetEntry("maybe");
        Assert.Equal("maybe", label.Text);
    }

    [Fact]
    public void A_damaged_table_is_a_load_fault_with_file_and_line()
    {
        // The device language is English, so the fault shows that tables of other languages are
        // read too. The list stands on the second line of the text, hence the 2 in the message.
        var report = Assert.Throws<ContentException>(() => Start("en", portuguese: "yes: Sim\nno: [Não]"));
        Assert.Equal("content/strings/pt/test.yaml:2: expected a text, found a list of 1", report.Message);
    }

    [Fact]
    public void Every_shipped_text_is_there_in_every_language()
    {
        var content = TestWorld.Content;
        // Splitting at the first slash alone separates the language from the rest: "en/test/yes"
        // becomes "en" and "test/yes".
        var entries = content.List(StringTable.Folder, StringTable.Extension)
            .SelectMany(table =>
                content.Load<StringTable>(table).Entries.Keys.Select(key => $"{table}/{key}".Split('/', 2)))
            .ToLookup(parts => parts[0], parts => parts[1]);

        // Sorting makes the order of tables and keys irrelevant. A lookup gives an empty sequence
        // for an unknown code, so a language without tables fails the comparison, as does a
        // missing or surplus key.
        foreach (var code in content.Load<GameSettings>(GameSettings.Name).Locales)
            Assert.Equal(entries["en"].Order(), entries[code].Order());
    }
}
