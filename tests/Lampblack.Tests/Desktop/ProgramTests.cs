/*
 * Runs the desktop program inside the test process, with string writers in place of the console,
 * and checks its exit codes: 2 for bad options, 1 for a faulty scene, 0 for a finished run.
 */
using Lampblack.Desktop;

namespace Lampblack.Tests;

public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two share this folder.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    (int Code, string Output, string Errors) Run(params string[] args)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        // Keeps a run out of the user's own data folder, unless the case is about --data itself.
        if (!args.Contains("--data")) args = [.. args, "--data", folder.Path];
        return (Program.Run(args, output, errors), output.ToString(), errors.ToString());
    }

    [Theory]
    [InlineData("--wat")]
    [InlineData("--size big")]
    [InlineData("--size 0x0")]
    [InlineData("--frames 0")]
    [InlineData("--seed x")]
    [InlineData("--headless --screenshot a.png")]
    [InlineData("--screenshot picture")]
    [InlineData("--data ")]
    public void A_bad_option_prints_the_usage(string options)
    {
        // Splitting "--data " gives the option and an empty string, which tests an empty value.
        var (code, _, errors) = Run(options.Split(' '));
        Assert.Equal(2, code);
        Assert.Contains("--fullscreen", errors);
    }

    [Fact]
    public void A_faulty_scene_gets_its_report_and_no_stack_trace()
    {
        // The key is misspelt on purpose, on the second line, which the report must name.
        File.WriteAllText(folder["Bad.yaml"], "objects:\n  - positon: [0, 0, 0]\n");

        var (code, _, errors) = Run("--headless", "--frames", "1", "--scene", folder["Bad.yaml"]);

        Assert.Equal(1, code);
        Assert.Equal($"{folder["Bad.yaml"]}:2: unknown key 'positon'. Did you mean 'position'?", errors.Trim());
    }

    [Fact]
    public void A_counted_run_ends_with_its_figures()
    {
        var (code, output, _) = Run("--headless", "--frames", "10");

        Assert.Equal(0, code);
        Assert.Matches(@"^frames=10 mean_ms=\d+\.\d\d p99_ms=\d+\.\d\d bytes_per_frame=\d+ state=[0-9a-f]{8}$",
            output.Trim());
    }
}
