using System.Diagnostics;

namespace Lampblack.Assets.Sounds;

/// <summary>Runs the encoder and the speech synthesiser.</summary>
static class Command
{
    /// <summary>Returns what the program printed. It must read all its input before it prints much.</summary>
    public static byte[] Run(string program, string[] arguments, ReadOnlySpan<byte> input = default)
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        process.StandardInput.BaseStream.Write(input);
        process.StandardInput.Close();

        var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        if (process.ExitCode != 0) throw new IOException($"{program} failed with exit code {process.ExitCode}.");
        return output.ToArray();
    }
}
