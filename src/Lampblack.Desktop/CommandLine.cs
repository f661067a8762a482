/*
 * Turns the program's arguments into a LaunchOptions record and hands it to the play callback. Run
 * declares the options, parses the arguments, then checks the rules that one option alone cannot
 * express. If there is a complaint, play is not called: the message and the help go to the error
 * writer, and a fixed exit code is returned. Otherwise the library invokes the action, or shows
 * the help if that was asked for.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Lampblack.Desktop;

/// <summary>What the command line asked for.</summary>
sealed record LaunchOptions(
    string? Scene,
    string DataFolder,
    bool Touch,
    bool Fullscreen,
    (int Width, int Height) Size,
    int? Seed,
    int? Frames,
    bool Headless,
    string? Screenshot);

/// <summary>The program's options.</summary>
static class CommandLine
{
    /// <summary>
    /// Both limits are inclusive and apply to width and height alike.
    /// </summary>
    const int SmallestSide = 64, LargestSide = 16384;

    /// <summary>
    /// Returns the exit code: that of <paramref name="play"/>, unless the options are bad or ask for help.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors, Func<LaunchOptions, int> play)
    {
        var scene = Describe<string?>("--scene", "Start there, not at the menu", "NAME[@SPAWN]|FILE");
        var data = Describe<string?>("--data", "Where progress is kept; default: the user's data folder", "DIR");
        var touch = Describe<bool>("--touch", "Show the on-screen sticks and buttons, with the mouse as a finger");
        var fullscreen = Describe<bool>("--fullscreen", "Fill the screen");
        // Nullable, so that a missing size can be told from a given one and replaced by the
        // default when the options are built.
        var size = Describe<(int, int)?>("--size", "The window's size; default: 1280x720", "WxH");
        var seed = Describe<int?>("--seed", "Fix the random numbers", "N");
        var frames = Describe<int?>("--frames", "Run N frames of exactly 1/60 s, uncapped, then exit", "N");
        var headless = Describe<bool>("--headless", "No window and no sound device");
        var screenshot = Describe<string?>("--screenshot", "Write the last frame as a PNG", "FILE");
        size.CustomParser = ParseSize;
        // The lowest int as the limit lets negative seeds through.
        seed.CustomParser = given => ParseNumber(given, int.MinValue, "--seed needs a whole number.");
        frames.CustomParser = given => ParseNumber(given, 1, "--frames needs a number above 0.");

        var command = new RootCommand("Lampblack, a first-person action-horror game.")
        {
            scene, data, touch, fullscreen, size, seed, frames, headless, screenshot,
        };
        // This only registers the action; it runs in the Invoke below, once the checks have
        // passed.
        command.SetAction(given => play(new(
            given.GetValue(scene),
            given.GetValue(data) ?? UserDataFolder,
            given.GetValue(touch),
            given.GetValue(fullscreen),
            given.GetValue(size) ?? (1280, 720),
            given.GetValue(seed),
            given.GetValue(frames),
            given.GetValue(headless),
            given.GetValue(screenshot))));

        var parsed = command.Parse(args);
        // The first complaint wins. Parse errors come first, so values are read only from a clean
        // parse, and without a screenshot the checks end there. "--headless --screenshot a.png" is
        // told that it needs a window.
        var complaint = parsed.Errors is [var first, ..] ? first.Message
            : parsed.GetValue(data) == "" ? "--data needs a folder."
            : parsed.GetValue(screenshot) is not { } picture ? null
            : parsed.GetValue(headless) ? "--screenshot needs a window."
            : !picture.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? "--screenshot needs a .png file."
            : null;
        if (complaint is null) return parsed.Invoke(new() { Output = output, Error = errors });

        errors.WriteLine(complaint + Environment.NewLine);
        command.Parse("--help").Invoke(new() { Output = errors });
        return Program.BadOptions;
    }

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet.
    /// </summary>
    static string UserDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify),
        "lampblack");

    static Option<T> Describe<T>(string name, string meaning, string? value = null) =>
        new(name) { Description = meaning, HelpName = value };

    /// <summary>
    /// Text that is no number, or one too large for an int, fails just like a number below the
    /// least. The error added here surfaces in Run as a parse error.
    /// </summary>
    static int? ParseNumber(ArgumentResult given, int least, string complaint)
    {
        if (int.TryParse(given.Tokens[0].Value, out var number) && number >= least) return number;

        given.AddError(complaint);
        return null;
    }

    static (int, int)? ParseSize(ArgumentResult given)
    {
        // "1280x720" splits into two sides; "1280x720x2" splits into three and is refused, as is
        // "63x720" for its short side.
        if (given.Tokens[0].Value.Split('x') is [var across, var down] && Side(across) is { } width
            && Side(down) is { } height)
            return (width, height);

        given.AddError($"--size needs a width and a height of {SmallestSide} to {LargestSide}, like 1280x720.");
        return null;

        static int? Side(string text) =>
            int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;
    }
}
