using System.Globalization;
using System.Net.NetworkInformation;

namespace Lampblack.Engine.Services;

/// <summary>
/// What the game may know of the machine. The defaults are a good one, so that tests agree everywhere.
/// </summary>
public sealed class DeviceFacts
{
    /// <summary>Null asks the system each time.</summary>
    bool? online = true;

    public int MemoryMegabytes { get; set; } = 8192;

    /// <summary>The shader model times ten. It is known only once a window is open.</summary>
    public int ShaderLevel { get; set; } = 45;

    /// <summary>Such as "en" or "pt-BR".</summary>
    public string Language { get; set; } = "en";

    /// <summary>The program that links are handed to; with none, they are only logged.</summary>
    public string? LinkOpener { get; set; }

    public bool IsOnline
    {
        get => online ?? NetworkInterface.GetIsNetworkAvailable();
        set => online = value;
    }

    public static DeviceFacts OfThisMachine() => new()
    {
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        Language = SystemLanguage(),
        LinkOpener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
        online = null,
    };

    public static int ShaderLevelOf(Version openGl) =>
        openGl >= new Version(4, 1) ? 45 : openGl.Major >= 4 ? 40 : 35;

    /// <summary>The variables count even where the system has no locale of that name installed.</summary>
    static string SystemLanguage() => ((string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        .Select(Environment.GetEnvironmentVariable)
        .FirstOrDefault(value => !string.IsNullOrEmpty(value))
        ?.Split('.', '@')[0].Replace('_', '-') ?? CultureInfo.CurrentUICulture.Name;
}
