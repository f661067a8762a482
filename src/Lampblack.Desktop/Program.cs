/*
 * Starts the game and turns how it ended into an exit code. Main fixes the number format and calls
 * Run, which gives CommandLine a callback to Play. Play builds the world and then a host for it,
 * opens a scene and lets a GameLoop drive both.
 */
using System.Globalization;

namespace Lampblack.Desktop;

/// <summary>The program: reads the command line, opens the first scene and runs the loop.</summary>
static class Program
{
    public const int Succeeded = 0, Failed = 1, BadOptions = 2;

    static int Main(string[] args)
    {
        // Numbers read the same in every language.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        return Run(args, Console.Out, Console.Error);
    }

    internal static int Run(string[] args, TextWriter output, TextWriter errors) =>
        CommandLine.Run(args, output, errors, options => Play(options, output, errors));

    static int Play(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        try
        {
            var content = ContentLibrary.NearProgram();
            if (!options.Headless) Rehearsal.ReadAhead(content);
            using var world = new World(new(content, GameComponents.Catalogue)
            {
                Seed = options.Seed ?? Random.Shared.Next(),
                DataFolder = options.DataFolder,
                Touch = options.Touch,
                Device = DeviceFacts.OfThisMachine(),
            });
            // Colour is only for a real console: another writer, or a redirected error stream,
            // gets plain text.
            var isTerminal = errors == Console.Error && !Console.IsErrorRedirected;
            world.Log.Written += new TerminalLog(errors, coloured: isTerminal).Write;
            using IHost host = options.Headless ? new HeadlessHost() : new Window(world, options);
            // Without a scene option the first listed scene opens, or the empty name if none is
            // listed.
            world.Scenes.Open(options.Scene ?? world.Settings.Scenes.FirstOrDefault(""));
            if (!options.Headless) Rehearsal.Begin(world);

            var loop = new GameLoop(world, host);
            var summary = options.Frames is { } frames ? loop.Measure(frames) : null;
            if (summary is null) loop.Play();
            // The host is still open here: it is disposed when Play returns, just before the
            // world.
            if (options.Screenshot is { } file) host.SaveScreenshot(file);
            if (summary is not null) output.WriteLine(summary);
            return world.Failure is null ? Succeeded : Failed;
        }
        catch (Exception fault) when (fault is ContentException or HostException)
        {
            errors.WriteLine(fault.Message);
            return Failed;
        }
    }
}
