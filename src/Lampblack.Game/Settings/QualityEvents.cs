namespace Lampblack.Game.Settings;

/// <summary>Raises one of two event lists for the quality level that was in force when it started.</summary>
public sealed class QualityEvents : MemoryCheck
{
    public EventList OnSD = new(), OnHIGH = new();

    /// <summary>The lowest level that counts as high.</summary>
    public int HIGH = 7;

    int currentLevel;

    protected override float Delay => 0.1f;

    protected override void OnStart()
    {
        base.OnStart();
        currentLevel = World.Graphics.QualityLevel;
    }

    protected override void RunTests()
    {
        if (currentLevel < HIGH) Raise(LowSuffix, OnSD);
        else Raise(HighSuffix, OnHIGH);
    }
}
