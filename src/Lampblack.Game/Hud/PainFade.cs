namespace Lampblack.Game.Hud;

/// <summary>Flashes its image when the player is hurt.</summary>
public sealed class PainFade : Component
{
    const float Pace = 1.15f;

    public Image painImageComponent => field ??= Owner.Require<Image>();

    /// <summary>Shows the overlay in a colour and lets it die away, in place of any flash still showing.</summary>
    public void Flash(Colour colour, float fadeLength)
    {
        Owner.SetActive(true);
        StopRoutines();
        StartRoutine(FadeIn(colour, fadeLength));
    }

    protected override void OnCheck(SceneCheck check) => check.Needs<Image>();

    // Hiding the display ends the routine, and the flash must not come back frozen.
    protected override void OnDisabled() => painImageComponent.Enabled = false;

    IEnumerator<Wait> FadeIn(Colour colour, float fadeLength)
    {
        painImageComponent.Enabled = true;
        for (var elapsed = 0f; elapsed < fadeLength;)
        {
            elapsed += Clock.FrameTime * Pace;
            var left = 1 - Maths.Fraction(0, fadeLength, elapsed);
            painImageComponent.Colour = colour with { A = Maths.Clamp01(colour.A) * left };
            yield return Wait.Frame;
        }

        painImageComponent.Enabled = false;
    }
}
