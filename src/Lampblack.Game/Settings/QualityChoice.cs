namespace Lampblack.Game.Settings;

/// <summary>Chooses between a low and a high quality level each time that it is enabled.</summary>
public abstract class QualityChoice : MemoryCheck
{
    const int LowMemory = 3000;

    /// <summary>In seconds, how long the result stays on show.</summary>
    const float waitime = 4;

    /// <summary>Indices into the quality levels of game.yaml.</summary>
    public int SD = 6, HIGH = 7;

    public EventList OnSD = new(), OnHIGH = new();

    protected override float Delay => 0.1f;

    protected abstract bool DeservesHigh { get; }

    protected override void OnEnabled() => Begin();

    // Being enabled has begun the check already.
    protected override void OnStart() { }

    protected override void RunTests()
    {
        StartRoutine(DisableText());
        if (Memory < LowMemory) Choose(LowSuffix, SD, OnSD);
        if (DeservesHigh) Choose(HighSuffix, HIGH, OnHIGH);
    }

    void Choose(string suffix, int level, EventList list)
    {
        Show(suffix);
        World.Graphics.QualityLevel = level;
        list.Invoke();
    }

    IEnumerator<Wait> DisableText()
    {
        yield return Wait.Seconds(waitime);
        restext.IfExists()?.Enabled = false;
    }
}

/// <summary>Chooses the quality level by memory and shader level.</summary>
public sealed class QualityTarget : QualityChoice
{
    protected override bool DeservesHigh => Memory > 3700 && World.Device.ShaderLevel > 44;
}

/// <summary>Chooses the quality level by memory alone, and sets the frame rate to 60.</summary>
public sealed class RamSetQualitySettings : QualityChoice
{
    protected override bool DeservesHigh => Memory > 5500;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        World.Graphics.TargetFrameRate = 60;
    }
}
