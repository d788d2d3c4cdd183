using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Lexhaven.LocalServices.Server;

/// <summary>
/// The game and resource server, on a loopback port inside the game's own process. The port and the database are
/// open as soon as the constructor returns; the rest comes up in the background, and early requests simply wait for it.
/// A database that cannot be opened then is tried again at each game request, so that the server comes up as soon as
/// the disk has room or the folder can be written.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private readonly ServerSettings settings;
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Lazy<ServerCatalog> catalog = new(ServerCatalog.LoadShipped);
    private readonly Lock opening = new();
    private readonly bool holdsNoPlayers;
    private readonly Task<WebHost?> starting;
    private Database? database;
    private GameApi? api;
    private bool isDisposed;

    public LocalServer(ServerSettings settings)
    {
        ArgumentException.ThrowIfNullOrEmpty(settings.Secret);
        this.settings = settings;
        database = OpenDatabase(settings, tellsFailure: true);
        holdsNoPlayers = database is { HasPlayers: false };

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
    /// True only for a server whose database opened at the start and held no player: a login kept from before is of
    /// no use here. One that could not be opened may well hold the player's account, so it says nothing of it.
    /// </summary>
    public bool HoldsNoPlayers => holdsNoPlayers;

    /// <summary>The activities, mails and client configuration on offer. Changes show in the next request.</summary>
    public ServerCatalog Catalog => catalog.Value;

    /// <summary>Runs in place of the server's answer, which it is handed. Tests use it to stage failures.</summary>
    public Func<HttpContext, RequestDelegate, Task>? Intercept { get; set; }

    public void Dispose()
    {
        starting.Result?.Dispose();
        listener.Dispose();
        lock (opening)
        {
            isDisposed = true;
            database?.Dispose();
        }
    }

    /// <summary>
    /// Fails quietly after the first time: what kept the database shut at the start is said once, and once more when
    /// it opens.
    /// </summary>
    private static Database? OpenDatabase(ServerSettings settings, bool tellsFailure)
    {
        try
        {
            return new Database(settings.DataFolder, settings.ReportError, settings.ReportWritten);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The content is still served; only the game's own requests go unanswered.
            var path = Path.Combine(settings.DataFolder, Database.FileName);
            if (tellsFailure)
                settings.ReportError(
                    new IOException(
                        $"Its database {path} cannot be opened ({failure.Message}), so it answers none of the game's "
                            + "requests until it can be.",
                        failure
                    )
                );
            return null;
        }
    }

    // While the database is shut, one request at a time tries it again, which another program's lock can make wait;
    // the others are told at once that it is shut. An open one only waits for the first request to make the API.
    private GameApi? Api()
    {
        if (Volatile.Read(ref api) is { } ready)
            return ready;
        if (Volatile.Read(ref database) is null ? !opening.TryEnter() : !opening.TryEnter(Timeout.Infinite))
            return null;
        try
        {
            if (api is not null || isDisposed)
                return api;
            if (database is null && OpenDatabase(settings, tellsFailure: false) is { } opened)
            {
                database = opened;
                settings.ReportWritten?.Invoke();
                settings.ReportNote?.Invoke("The local server's database is open: it answers the game's requests.");
            }
            if (database is { } open)
                api = new GameApi(settings, open, Catalog, request => Received?.Invoke(request));
            return api;
        }
        finally
        {
            opening.Exit();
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
        if (isGameRequest && Api() is { } gameApi)
            return gameApi.Answer(context);
        if (!isGameRequest && settings.Resources is { } resources)
            return resources(context);

        context.Response.StatusCode = isGameRequest
            ? StatusCodes.Status503ServiceUnavailable
            : StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}
