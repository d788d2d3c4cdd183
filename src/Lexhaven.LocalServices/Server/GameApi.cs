/*
 * Answers the game's requests over HTTP: Answer finds the route by method header and path, reads
 * and unpacks the body, runs the handler inside one database transaction, and writes the packed
 * reply. The constructor builds the handlers over the shared database and has each map itself into
 * the routes, so the table is complete before the first lookup. A handler turns a request down by
 * throwing a Refusal, which becomes an error number and message in the headers.
 */
using System.Globalization;
using System.Text;
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;
using Microsoft.AspNetCore.Http;

namespace Lexhaven.LocalServices.Server;

/// <summary>Turns an HTTP request into a message, has its handler answer it, and sends the reply.</summary>
internal sealed class GameApi
{
    private const int MaxRequestBytes = 4 << 20;

    private readonly Routes routes = new();
    private readonly Database database;
    private readonly Sessions sessions;
    private readonly byte[] secret;
    private readonly Action<IMessage> received;
    private readonly Action<Exception> reportError;

    public GameApi(ServerSettings settings, Database database, ServerCatalog catalog, Action<IMessage> received)
    {
        (this.database, this.received) = (database, received);
        reportError = settings.ReportError;
        secret = Encoding.UTF8.GetBytes(settings.Secret);
        sessions = new Sessions(database, settings.Time);

        var players = new Players(database);
        IHandler[] handlers =
        [
            new LoginHandler(players, sessions, settings),
            new BindingHandler(players, settings.Secret),
            new InviteHandler(database),
            new ProfileHandler(database),
            new ConfigHandler(catalog, settings.Time),
            new ActivityHandler(catalog),
            new MailHandler(database, players, catalog),
            new PaymentHandler(database, settings.Secret),
            new SupportHandler(database, settings.Time),
            new AnalyticsHandler(database),
        ];
        foreach (var handler in handlers)
            handler.Map(routes);
    }

    public async Task Answer(HttpContext context)
    {
        // Once a response has started its headers can no longer change, and an aborted request has
        // nobody left to answer, so in those cases a failure other than a Refusal passes on to the
        // caller.
        try
        {
            var route = routes.Find(context.Request.Headers[WireHeaders.Method].ToString(), context.Request.Path);
            var request = await Read(context.Request, route.Parser);
            received(request);

            var token = context.Request.Headers[WireHeaders.Token].ToString();
            // The body is already read, so a slow upload does not keep other requests waiting for
            // the database. The session is looked up in the same transaction as the work, and a
            // Refusal thrown there leaves it uncommitted. The reply is written after the commit,
            // so success is not announced for changes that were rolled back.
            var reply = database.InTransaction(() =>
                route.Answer(route.NeedsLogin ? sessions.PlayerOf(token) : 0, request)
            );
            await Write(context, ErrorCode.Success, reply);
        }
        catch (Refusal refusal)
        {
            await Refuse(context, refusal);
        }
        catch (Exception failure) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            // The server's own fault, told like any other outcome, so that the client reads its number.
            reportError(failure);
            await Refuse(context, new Refusal(ErrorCode.UnknownError, "server failure"));
        }
    }

    private async Task<IMessage> Read(HttpRequest request, MessageParser parser)
    {
        // A chunked request has no ContentLength; null compares as false here, and ReadAtMost
        // applies the limit instead.
        if (request.ContentLength > MaxRequestBytes)
            throw new Refusal(ErrorCode.ParameterError, "request too large");

        try
        {
            var bytes =
                await ReadAtMost(request.Body, MaxRequestBytes)
                ?? throw new Refusal(ErrorCode.ParameterError, "request too large");
            var packed = new WireBody(bytes, request.Headers.ContainsKey(WireHeaders.Gzip));
            // A malformed message throws InvalidProtocolBufferException, which is an IOException,
            // so the catch below makes it a ParameterError rather than a server failure.
            return parser.ParseFrom(packed.Unpack(secret));
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or OperationCanceledException)
        {
            throw new Refusal(ErrorCode.ParameterError, "unreadable request");
        }
    }

    /// <summary>Null when the body is longer, which a request sent in chunks does not say beforehand.</summary>
    private static async Task<byte[]?> ReadAtMost(Stream body, int limit)
    {
        using var read = new MemoryStream();
        var buffer = new byte[64 * 1024];
        while (await body.ReadAsync(buffer) is > 0 and var count)
        {
            // Checked before the piece is stored, so no more than the limit is kept: a body of
            // exactly 4,194,304 bytes passes, and one byte more gives null.
            if (read.Length + count > limit)
                return null;
            read.Write(buffer, 0, count);
        }
        return read.ToArray();
    }

    private async Task Refuse(HttpContext context, Refusal refusal)
    {
        context.Response.Headers[WireHeaders.ErrorMessage] = refusal.Message;
        await Write(context, refusal.Code, refusal.Reply);
    }

    // The status stays 200 even for a refusal: the client reads nothing else from a reply that has an error status.
    private async Task Write(HttpContext context, ErrorCode code, IMessage? reply)
    {
        var response = context.Response;
        // Headers have to be set before the first byte of the body goes out. Without a reply the
        // number goes alone, with an empty body.
        response.Headers[WireHeaders.ErrorNumber] = ((int)code).ToString(CultureInfo.InvariantCulture);
        if (reply is null)
            return;

        var body = WireBody.Pack(reply, secret, context.Request.Headers.ContainsKey(WireHeaders.AcceptGzip));
        if (body.Gzipped)
            response.Headers[WireHeaders.Gzip] = "1";
        response.ContentLength = body.Bytes.Length;
        await response.Body.WriteAsync(body.Bytes);
    }
}
