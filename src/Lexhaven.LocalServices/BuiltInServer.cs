using Lexhaven.Engine;
using Lexhaven.Game.Core;
using Lexhaven.LocalServices.Server;

namespace Lexhaven.LocalServices;

/// <summary>Fits the local server to a game: its data folder, content, clock, log and secret.</summary>
public static class BuiltInServer
{
    /// <summary>
    /// Starts the server and points the current run at it. It has to come before anything reads the build
    /// configuration, and returns without waiting for the server.
    /// </summary>
    public static LocalServer Start(Host host)
    {
        var secret = ConfigurationController.ReadPackaged().APIServerSecret;
        var space = new DiskSpace.Watch("the server's database", host.Log);
        var server = new LocalServer(
            new ServerSettings(host.DataFolder, secret, host.Clock)
            {
                Resources = new ResourceServer(host.ContentFolder).Answer,
                ReportError = failure => Report(host, space, failure),
                ReportWritten = space.ReportWritten,
                ReportNote = line => host.Log(LogLevel.Info, line),
            }
        );
        host.Provide(ServerAddresses.Parse(server.Url) with { HoldsNoAccounts = server.HoldsNoPlayers });
        return server;
    }

    // Errors reach the terminal, which is the player's: one line there, and the whole of it in the log file. A full
    // disk fails every write until there is room, and is said once.
    private static void Report(Host host, DiskSpace.Watch space, Exception failure)
    {
        if (DiskSpace.IsFull(failure))
        {
            space.ReportFull(failure);
            return;
        }
        host.Log(LogLevel.Info, $"The local server's failure in full: {failure}");
        host.Log(LogLevel.Error, $"The local server failed: {failure.Message}");
    }
}
