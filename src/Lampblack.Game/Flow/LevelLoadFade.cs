namespace Lampblack.Game.Flow;

/// <summary>The full-screen fade into a level, and the fade out of it that reloads it.</summary>
public sealed class LevelLoadFade : Component
{
    /// <summary>The seconds for which a level stays covered while it settles.</summary>
    const float SettleTime = 0.8f;

    /// <summary>When off, a fade-out leaves the screen covered.</summary>
    public bool ReloadScene = true;

    public SceneObject LevelLoadFadeobj => Owner;
    public Image fadeImage => field ??= Owner.Require<Image>();

    float Alpha { set => fadeImage.Colour = fadeImage.Colour with { A = value }; }

    public int GetSceneNumber() => World.Scenes.Index;

    public void FadeAndLoadLevel(Colour color, float fadeLength, bool fadeIn)
    {
        LevelLoadFadeobj.Layer = Layers.Fade;
        fadeImage.Colour = color;
        LevelLoadFadeobj.SetActive(true);
        StartRoutine(fadeIn ? DoFadeIn(fadeLength) : DoFadeOut(fadeLength));
    }

    protected override void OnCheck(SceneCheck check) => check.Needs<Image>();

    IEnumerator<Wait> DoFadeIn(float fadeLength)
    {
        for (var elapsed = 0f; elapsed < fadeLength;)
        {
            if (Clock.SinceLoad > SettleTime)
            {
                elapsed += Clock.FrameTime;
                Alpha = 1 - Maths.Fraction(0, fadeLength, elapsed);
            }

            yield return Wait.Frame;
        }

        LevelLoadFadeobj.SetActive(false);
    }

    IEnumerator<Wait> DoFadeOut(float fadeLength)
    {
        Alpha = 0;
        for (var elapsed = 0f; elapsed < fadeLength;)
        {
            elapsed += Clock.FrameTime;
            Alpha = Maths.Fraction(0, fadeLength, elapsed);
            yield return Wait.Frame;
        }

        if (!ReloadScene) yield break;

        // In this order the slot goes to the new scene alone, and the dying one is never saved over it.
        World.Scenes.Load(World.Scenes.Name);
        World.Saves.Load(GetSceneNumber());
        yield return Wait.Seconds(1);
        LevelLoadFadeobj.SetActive(false);
    }
}
