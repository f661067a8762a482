namespace Lampblack.Game.Settings;

/// <summary>Raises one event list on a device with much memory, and another on one with little.</summary>
public sealed class RamEvents : MemoryCheck
{
    /// <summary>
    /// In megabytes: <see cref="OnRAM1"/> is for less than the first, <see cref="OnRAM2"/> for more than the second.
    /// </summary>
    public int RAM1 = 3000, RAM2 = 4000;

    public EventList OnRAM2 = new(), OnRAM1 = new();

    protected override void RunTests()
    {
        if (Memory > RAM2) Raise(FirstTierSuffix, OnRAM2);
        if (Memory < RAM1) Raise(FirstTierSuffix, OnRAM1);
    }
}

/// <summary>Raises an event list on a device with more than 4000 MB.</summary>
public sealed class RamFourGBEvent : MemoryCheck
{
    public EventList OnFourGBRam = new();

    protected override void RunTests()
    {
        if (Memory > 4000) Raise(FirstTierSuffix, OnFourGBRam);
    }
}

/// <summary>Raises an event list on a device with little memory.</summary>
public sealed class RamTwoGBEvent : MemoryCheck
{
    /// <summary>Despite its name, for less than <see cref="RAM"/> megabytes.</summary>
    public EventList OnFourGBRam = new();

    public int RAM = 3000;

    protected override void RunTests()
    {
        if (Memory < RAM) Raise(FirstTierSuffix, OnFourGBRam);
    }
}
