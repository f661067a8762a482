namespace Lampblack.Game.Player;

// The readouts. Each is an object with a label, and may have a second one beneath it for a shadow.
public sealed partial class FPSPlayer
{
    /// <summary>The stored "Game Type" of a game of waves.</summary>
    const int WaveGame = 2;

    public bool showHealth = true, showAmmo = true, showHelpText = true;

    public SceneObject? canvasObj, painFadeObj, helpUiObj, pausedUiObj;
    public SceneObject? healthUiObj, healthUiObjShadow;
    public SceneObject? ammoUiObj, ammoUiObjShadow;
    public SceneObject? hungerUiObj, hungerUiObjShadow;
    public SceneObject? thirstUiObj, thirstUiObjShadow;
    public SceneObject? waveUiObj, waveUiObjShadow;
    public SceneObject? warmupUiObj, warmupUiObjShadow;

    /// <summary>The colour that the pain overlay has in the scene.</summary>
    Colour PainColor;

    static Colour Grave => new(1, 0, 0);
    static Colour Worrying => new(1, 235 / 255f, 4 / 255f);

    PainFade? painFadeComponent => painFadeObj.IfExists()?.Get<PainFade>();

    /// <summary>For a wave controller: shows the two readouts, whatever the game type.</summary>
    public void ShowWave(int wave, int enemiesLeft, float secondsToNext)
    {
        ReadOnlySpan<SceneObject?> readouts = [waveUiObj, waveUiObjShadow, warmupUiObj, warmupUiObjShadow];
        foreach (var readout in readouts)
        {
            readout?.SetActive(true);
            readout?.Get<WarmupText>()?.secondsLeft = secondsToNext;
            if (readout?.Get<WaveText>() is { } text) (text.wave, text.enemiesLeft) = (wave, enemiesLeft);
        }
    }

    static void SetShown(bool shown, params ReadOnlySpan<SceneObject?> readouts)
    {
        foreach (var readout in readouts) readout.IfExists()?.SetActive(shown);
    }

    static void ShowNeed(SceneObject? readout, SceneObject? shadow, bool inUse, float points, float most)
    {
        SetShown(inUse, readout, shadow);
        if (!inUse || readout?.Get<NeedText>() is not { } text) return;

        text.points = Maths.RoundToEven(points);
        text.guiTextComponent.Colour =
            (points / most) switch { >= 0.9f => Grave, >= 0.7f => Worrying, _ => text.textColor };
        shadow?.Get<NeedText>()?.points = text.points;
    }

    void PrepareDisplay()
    {
        PainColor = painFadeComponent?.painImageComponent.Colour ?? Colour.Clear;
        SetShown(false, painFadeObj);
        SetShown(showHealth, healthUiObj, healthUiObjShadow);
        SetShown(showHelpText, helpUiObj);
        var hasWaves = World.Store.GetNumber(MainMenu.GameTypeKey) == WaveGame;
        SetShown(hasWaves, waveUiObj, waveUiObjShadow, warmupUiObj, warmupUiObjShadow);
        ShowHealth();
        PrepareCrosshair();
    }

    internal void ShowHealth()
    {
        // Below 1 the player is dead, and must not read as having a point left. Above the maximum, such as a revive's
        // margin for the moment of getting up, the player is whole.
        var rounded = Math.Min(Maths.RoundToEven(hitPoints), Maths.RoundToEven(maximumHitPoints));
        if (!IsAlive) rounded = Math.Min(rounded, 0);
        healthUiObjShadow?.Get<HealthText>()?.healthGui = rounded;
        if (healthUiObj?.Get<HealthText>() is not { } text) return;

        text.healthGui = rounded;
        text.guiTextComponent.Colour = hitPoints switch { <= 25 => Grave, <= 40 => Worrying, _ => text.textColor };
    }
}
