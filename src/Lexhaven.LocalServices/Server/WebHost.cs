/*
 * Serves HTTP/1 requests through one delegate on a socket that the caller has already bound. Start
 * hands the new instance to Kestrel as its application; for each request Kestrel then calls
 * CreateContext, ProcessRequestAsync and DisposeContext on it. Disposing the host disposes the
 * server.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Lexhaven.LocalServices.Server;

/// <summary>
/// Kestrel alone, around one handler. An application builder would add start-up time, file watchers, settings from
/// the environment and signal handlers, none of which belong in a game's process.
/// </summary>
internal sealed class WebHost : IHttpApplication<HttpContext>, IDisposable
{
    private readonly KestrelServer kestrel;
    private readonly RequestDelegate handler;

    private WebHost(Socket listener, RequestDelegate handler)
    {
        this.handler = handler;
        var options = new KestrelServerOptions { AddServerHeader = false };
        // The listener must be bound before it gets here, since LocalEndPoint is null on an
        // unbound socket.
        options.Listen(listener.LocalEndPoint!, endpoint => endpoint.Protocols = HttpProtocols.Http1);

        // Kestrel takes over the caller's socket instead of binding the address a second time,
        // which would fail while the caller holds it. With no I/O queues of its own, the transport
        // schedules its work straight on the thread pool.
        var transport = new SocketTransportOptions { CreateBoundListenSocket = _ => listener, IOQueueCount = 0 };
        var logs = NullLoggerFactory.Instance;
        kestrel = new KestrelServer(
            Options.Create(options),
            new SocketTransportFactory(Options.Create(transport), logs),
            logs
        );
    }

    public static async Task<WebHost> Start(Socket listener, RequestDelegate handler)
    {
        var host = new WebHost(listener, handler);
        await host.kestrel.StartAsync(host, CancellationToken.None);
        return host;
    }

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public Task ProcessRequestAsync(HttpContext context) => handler(context);

    public void DisposeContext(HttpContext context, Exception? exception) { }

    public void Dispose() => kestrel.Dispose();
}
