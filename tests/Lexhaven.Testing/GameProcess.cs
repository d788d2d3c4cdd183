using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit;

namespace Lexhaven.Testing;

/// <summary>The real executable, in a process of its own.</summary>
public sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    /// <param name="display">The X display to run on, or none.</param>
    public GameProcess(string? display, params string[] arguments)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Lexhaven.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [game, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
        };
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Output => output;

    public IReadOnlyCollection<string> Errors => errors;

    public bool HasExited => process.HasExited;

    public long WorkingSet
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>Waits for the end and gives the exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        // Only the wait without a limit also waits for the last lines of output.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the game to quit, as the system does at shutdown, and gives the exit code.</summary>
    public int Terminate()
    {
        Tool.Terminate(process);
        return WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
