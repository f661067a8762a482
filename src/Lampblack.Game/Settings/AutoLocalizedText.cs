namespace Lampblack.Game.Settings;

/// <summary>Keeps the label on its object in the selected language.</summary>
public class AutoLocalizedText : Component
{
    /// <summary>"table/entry", in <c>content/strings/</c>.</summary>
    public LocalisedString stringReference;

    public void SetEntry(string entryKey) => PointAt(stringReference with { Entry = entryKey });

    public void SetTable(string tableName) => PointAt(stringReference with { Table = tableName });

    protected override void OnCheck(SceneCheck check) => World.Localisation.Initialise();

    protected override void OnEnabled()
    {
        World.Localisation.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => World.Localisation.Changed -= Refresh;

    protected virtual void UpdateText(Label targetText, string value) => targetText.Text = value;

    void PointAt(LocalisedString reference)
    {
        stringReference = reference;
        if (IsRunning) Refresh();
    }

    void Refresh()
    {
        if (string.IsNullOrEmpty(stringReference.Entry) || Owner.Get<Label>() is not { } targetText) return;

        UpdateText(targetText, World.Localisation.Resolve(stringReference));
    }
}

/// <summary>
/// Also lays the label out from right to left in the languages that are read so: the one for sentences.
/// </summary>
public sealed class AutoLocalizedRichText : AutoLocalizedText
{
    protected override void UpdateText(Label targetText, string value)
    {
        targetText.RightToLeft = World.Localisation.Selected?.Code is "ar" or "fa";
        base.UpdateText(targetText, value);
    }
}
