using System.Diagnostics;

namespace Lexhaven.Testing;

/// <summary>An X server of a test's own, so that nothing appears on a real screen and no pointer is shared.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string Server = "/usr/bin/Xvfb";

    private readonly Process server;

    /// <param name="options">Further options for the server.</param>
    public VirtualDisplay(int width, int height, params string[] options)
    {
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            $"{width}x{height}x24",
            "-nolisten",
            "tcp",
            .. options,
        ];
        server = Process.Start(
            new ProcessStartInfo(Server, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public static bool IsAvailable => File.Exists(Server);

    /// <summary>The value for the DISPLAY variable.</summary>
    public string Name { get; }

    public void Dispose()
    {
        Tool.Terminate(server);
        server.WaitForExit();
        server.Dispose();
    }
}
