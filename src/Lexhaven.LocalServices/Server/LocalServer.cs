using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Lexhaven.LocalServices.Server;

/// <summary>
/// The game and resource server, on a loopback port inside the game's own process. The port and the database are
/// open as soon as the constructor returns; the rest comes up in the background, and early requests simply wait for it.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private readonly ServerSettings settings;
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Lazy<ServerCatalog> catalog = new(ServerCatalog.LoadShipped);
    private readonly Database? database;
    private readonly Lazy<GameApi>? api;
    private readonly Task<WebHost?> starting;

    public LocalServer(ServerSettings settings)
    {
        ArgumentException.ThrowIfNullOrEmpty(settings.Secret);
        this.settings = settings;
        database = OpenDatabase(settings);
        if (database is { } opened)
            api = new(() => new GameApi(settings, opened, Catalog, request => Received?.Invoke(request)));

        listener.Bind(new IPEndPoint(IPAddress.Loopback, settings.Port));
        listener.Listen();
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        starting = Task.Run(Start);
    }

    /// <summary>Raised on a server thread with each game request that could be read, before it is answered.</summary>
    public event Action<IMessage>? Received;

    public int Port { get; }

    /// <summary>The base address, without a trailing slash.</summary>
    public string Url => $"http://127.0.0.1:{Port}";

    /// <summary>
    /// True only for a server whose database opened and held no player: a login kept from before is of no use here.
    /// One that could not be opened may well hold the player's account, so it says nothing of it.
    /// </summary>
    public bool HoldsNoPlayers => database is { HasPlayers: false };

    /// <summary>The activities, mails and client configuration on offer. Changes show in the next request.</summary>
    public ServerCatalog Catalog => catalog.Value;

    /// <summary>Runs in place of the server's answer, which it is handed. Tests use it to stage failures.</summary>
    public Func<HttpContext, RequestDelegate, Task>? Intercept { get; set; }

    public void Dispose()
    {
        starting.Result?.Dispose();
        listener.Dispose();
        database?.Dispose();
    }

    private static Database? OpenDatabase(ServerSettings settings)
    {
        try
        {
            return new Database(settings.DataFolder, settings.ReportError, settings.ReportWritten);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The content is still served; only the game's own requests go unanswered.
            var path = Path.Combine(settings.DataFolder, Database.FileName);
            settings.ReportError(
                new IOException(
                    $"Its database {path} cannot be opened ({failure.Message}), so it answers none of the game's requests.",
                    failure
                )
            );
            return null;
        }
    }

    private async Task<WebHost?> Start()
    {
        try
        {
            return await WebHost.Start(listener, Handle);
        }
        catch (Exception exception)
        {
            // With the port closed, requests fail at once and the game plays on offline.
            listener.Dispose();
            settings.ReportError(exception);
            return null;
        }
    }

    private async Task Handle(HttpContext context)
    {
        try
        {
            await (Intercept is { } intercept ? intercept(context, Route) : Route(context));
        }
        catch (Exception exception) when (!context.RequestAborted.IsCancellationRequested)
        {
            settings.ReportError(exception);
            throw;
        }
    }

    private Task Route(HttpContext context)
    {
        var isGameRequest = HttpMethods.IsPost(context.Request.Method);
        if (isGameRequest && api is not null)
            return api.Value.Answer(context);
        if (!isGameRequest && settings.Resources is { } resources)
            return resources(context);

        context.Response.StatusCode = isGameRequest
            ? StatusCodes.Status503ServiceUnavailable
            : StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}
