/*
 * Runs a local server on a temporary folder and a manual clock, and speaks the game's wire
 * protocol to it. xUnit builds a new instance for each test, so tests share no data. Ask calls
 * Send, which packs a message for its endpoint and calls Post, which makes the HTTP exchange; the
 * reply is unpacked on the way back. A failure that the server reports is kept aside, and Dispose
 * fails the test unless TakeFailure has fetched it.
 */
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;
using Lexhaven.LocalServices.Server;

namespace Lexhaven.Tests.Server;

/// <summary>Base of the tests that talk to the local server directly, without a game.</summary>
public abstract class ServerTest : IDisposable
{
    protected const string Secret = "test-secret";

    private static readonly byte[] Key = Encoding.UTF8.GetBytes(Secret);

    /// <summary>
    /// Without a proxy, the system's settings cannot divert requests meant for the local server.
    /// </summary>
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private Exception? serverFailure;

    /// <summary>
    /// Property initialisers run before this body, so Data and Clock exist by the time Start reads
    /// them.
    /// </summary>
    protected ServerTest() => Server = Start();

    protected TempFolder Data { get; } = new();
    protected ManualClock Clock { get; } = new();
    protected LocalServer Server { get; private set; }

    public void Dispose()
    {
        // The server goes before the folder that holds its open database. The assertion comes
        // last, because its exception would skip any cleanup after it.
        http.Dispose();
        Server.Dispose();
        Data.Dispose();
        Assert.Null(serverFailure);
    }

    /// <summary>The failure that the server reported last, for a test that expects one.</summary>
    protected Exception? TakeFailure() => Interlocked.Exchange(ref serverFailure, null);

    protected void RestartServer(Action? whileDown = null)
    {
        // The old server must be gone before whileDown touches its files. Data and Clock carry
        // over to the new one.
        Server.Dispose();
        whileDown?.Invoke();
        Server = Start();
    }

    /// <summary>
    /// The checksum is the SHA-1 of the device id followed by the secret, in lower-case hex: for
    /// "phone", that of "phonetest-secret".
    /// </summary>
    protected static CLogin DeviceLogin(string device) =>
        new()
        {
            DeviceId = device,
            Checksum = Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(device + Secret))),
        };

    protected SLogin LogIn(string device = "phone") => Ask<SLogin>(DeviceLogin(device));

    /// <summary>The reply to a request that must succeed.</summary>
    protected T Ask<T>(IMessage request, SLogin? player = null)
    {
        var (code, reply) = Send(request, player);
        Assert.Equal(ErrorCode.Success, code);
        return (T)reply;
    }

    protected (ErrorCode Code, IMessage Reply) Send(IMessage request, SLogin? player = null)
    {
        var name = request.Descriptor.Name;
        // The message's name picks the endpoint, which gives the method, the path and whether the
        // body may be gzipped.
        var endpoint = APIConfig.Load()[name];
        var (code, body) = Post(
            endpoint.method,
            endpoint.uri,
            WireBody.Pack(request, Key, endpoint.gzip),
            player?.Token
        );
        return (code, MessageTypes.Parse(MessageTypes.ReplyName(name), body.Unpack(Key)));
    }

    /// <param name="chunked">Sends the body without saying its length first.</param>
    protected (ErrorCode Code, WireBody Body) Post(
        string method,
        string path,
        WireBody body,
        string? token = null,
        bool chunked = false
    )
    {
        // The HTTP method is POST whatever the endpoint says; the endpoint's own method travels in
        // a header.
        using var message = new HttpRequestMessage(HttpMethod.Post, Server.Url + path)
        {
            Content = new ByteArrayContent(body.Bytes),
        };
        message.Headers.TransferEncodingChunked = chunked;
        message.Headers.Add(WireHeaders.Method, method);
        message.Headers.Add(WireHeaders.AcceptGzip, "1");
        // Without a player, a token that the server never issued is sent, which it answers with
        // TokenExpireError where a login is needed.
        message.Headers.Add(WireHeaders.Token, token ?? "stale");
        if (body.Gzipped)
            message.Headers.Add(WireHeaders.Gzip, "1");

        // The server's refusals also come with a successful HTTP status; the actual result is the
        // number in the error header.
        using var response = http.Send(message).EnsureSuccessStatusCode();
        using var bytes = new MemoryStream();
        response.Content.CopyTo(bytes, null, default);
        var code = (ErrorCode)int.Parse(response.Headers.GetValues(WireHeaders.ErrorNumber).Single());
        return (code, new WireBody(bytes.ToArray(), response.Headers.Contains(WireHeaders.Gzip)));
    }

    private LocalServer Start() =>
        new(new ServerSettings(Data.Path, Secret, Clock) { ReportError = failure => serverFailure = failure });
}
