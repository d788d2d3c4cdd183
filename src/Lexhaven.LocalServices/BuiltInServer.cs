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
        var server = new LocalServer(
            new ServerSettings(host.DataFolder, secret, host.Clock)
            {
                Resources = new ResourceServer(host.ContentFolder).Answer,
                ReportError = failure => host.Log(LogLevel.Error, $"The local server failed: {failure}"),
            }
        );
        host.Provide(ServerAddresses.Parse(server.Url));
        return server;
    }
}
