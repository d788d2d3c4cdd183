using System.Diagnostics;
using Xunit;

namespace Lexhaven.Testing;

/// <summary>Runs the outside programs that the window tests use.</summary>
internal static class Tool
{
    /// <summary>Runs a program to its end and gives its output. A failure fails the test.</summary>
    public static string Run(string program, IEnumerable<string> arguments, string display = "")
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display },
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} ended with {process.ExitCode}.");
        return output.Trim();
    }

    /// <summary>Asks a process to end, which unlike killing lets it tidy up.</summary>
    public static void Terminate(Process process)
    {
        if (!process.HasExited)
            Run("sh", ["-c", $"kill {process.Id}"]);
    }
}
