using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Microsoft.AspNetCore.Http;

namespace Lexhaven.LocalServices.Server;

/// <summary>
/// The game and resource server, on a loopback port inside the game's own process. The port is open as soon as the
/// constructor returns; the rest comes up in the background, and early requests simply wait for it.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private readonly ServerSettings settings;
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Lazy<ServerCatalog> catalog = new(ServerCatalog.LoadShipped);
    private readonly Lazy<GameApi> api;
    private readonly Task<WebHost?> starting;

    public LocalServer(ServerSettings settings)
    {
        ArgumentException.ThrowIfNullOrEmpty(settings.Secret);
        this.settings = settings;
        api = new(() => new GameApi(settings, Catalog, request => Received?.Invoke(request)));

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

    /// <summary>The activities, mails and client configuration on offer. Changes show in the next request.</summary>
    public ServerCatalog Catalog => catalog.Value;

    /// <summary>Runs in place of the server's answer, which it is handed. Tests use it to stage failures.</summary>
    public Func<HttpContext, RequestDelegate, Task>? Intercept { get; set; }

    public void Dispose()
    {
        starting.Result?.Dispose();
        listener.Dispose();
        if (api.IsValueCreated)
            api.Value.Dispose();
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
        if (HttpMethods.IsPost(context.Request.Method))
            return api.Value.Answer(context);
        if (settings.Resources is { } resources)
            return resources(context);

        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}
