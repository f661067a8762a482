namespace Lampblack.Game.Settings;

/// <summary>Draws the world at a lower resolution on a device with less than 2 GB.</summary>
public sealed class RamDPIQualitySettings : MemoryCheck
{
    public float TwoGBRamFixedDPIFactor = 0.24f;
    public float OneRamFixedDPIFactor = 0.22f;

    protected override void RunTests()
    {
        if (Memory is > 1500 and < 2048) Scale(FirstTierSuffix, TwoGBRamFixedDPIFactor);
        if (Memory < 1500) Scale(SecondTierSuffix, OneRamFixedDPIFactor);
    }

    void Scale(string suffix, float factor)
    {
        Show(suffix);
        World.Graphics.ResolutionFactor = factor;
    }
}
