/*
 * Carries one request over HTTP as a task that is stepped frame by frame. It checks network,
 * endpoint and login, waits for a login that is still under way, then posts the packed body and
 * waits for the transfer. FailureOf separates transport failures, which go to Fail, from replies,
 * which go to Receive together with the error number and message from their headers. The host and
 * secret must have been set by init, which both Send methods call first.
 */
using System.Globalization;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Net;

// The HTTP road, which every request takes while the socket channel is closed.
public sealed partial class APIManager
{
    private const int NotModified = 304;

    private IEnumerable<Wait> send(Call call)
    {
        if (!HasNetwork)
        {
            Fail(call, ErrorCode.NetworkError, "no network");
            yield break;
        }
        // FindEndpoint has already failed the call when it returns null, so there is nothing left
        // to report.
        if (FindEndpoint(call) is not { } endpoint)
            yield break;

        // Logged out means that no login is coming, so the request fails at once. LOGIN_LOCKING
        // and TOKEN_EXPIRED may still turn into LOGIN and are waited for below.
        if (!endpoint.ignoreAuth && loginStatus == LoginStatus.LOGOUT)
        {
            Fail(call, ErrorCode.TokenExpireError, "not login");
            yield break;
        }

        // The wait is counted in frames: 20 seconds at a target rate of 60 gives 1200 frames,
        // which last longer when the game runs slower. The transfer afterwards gets its own full
        // time-out.
        var framesLeft = Runtime.Current.TargetFrameRate * TimeoutOf(endpoint);
        while (!endpoint.ignoreAuth && !HasLogin)
        {
            if (framesLeft-- <= 0)
            {
                Fail(call, ErrorCode.HttpTimeoutError, "timeout wating for login lock");
                yield break;
            }
            yield return Wait.NextFrame;
        }

        var transfer = Http.Send(BuildRequest(call, endpoint));
        yield return Wait.Until(() => transfer.IsDone);

        if (FailureOf(transfer) is var (code, message))
            Fail(call, code, message);
        else
            Receive(call, transfer);
    }

    private HttpRequest BuildRequest(Call call, APIEntry endpoint)
    {
        var headers = new Dictionary<string, string>
        {
            ["x-type"] = "protobuf",
            ["content-type"] = "application/octet-stream",
            [WireHeaders.Method] = endpoint.method,
        };
        AddClientFacts(headers);

        // endpoint.gzip only permits compression; the header follows what Pack actually did, so
        // the two cannot disagree.
        var body = WireBody.Pack(call.Request, secret, endpoint.gzip);
        if (body.Gzipped)
            headers[WireHeaders.Gzip] = "1";

        return new HttpRequest(host + endpoint.uri)
        {
            Method = HttpMethod.Post,
            Headers = headers,
            Body = body.Bytes,
            Timeout = TimeoutOf(endpoint),
        };
    }

    private static void AddClientFacts(Dictionary<string, string> fields)
    {
        var (platform, version) = (DeviceHelper.GetPlatform(), DeviceHelper.GetAppVersion());
        fields[WireHeaders.AcceptGzip] = "1";
        fields["x-platform"] = platform.ToString();
        fields["x-client-version-name"] = version;
        fields["x-client-version-code"] = KorvelNativeBridge.GetVersionCode().ToInvariant();
        fields["User-Agent"] = $"{BuildInfo.ProductName}/{platform}/{version}";
        // Without a token the header is left out, not sent empty.
        if (AccountManager.Instance.Token is { Length: > 0 } token)
            fields[WireHeaders.Token] = token;
    }

    /// <summary>
    /// The arms are tried in order. The transfer states come before the status code, so a time-out
    /// is reported as such and not as an empty response. A 304 passes as a reply, while a 500
    /// becomes HttpError with the message "500".
    /// </summary>
    private static (ErrorCode Code, string Message)? FailureOf(HttpTransfer transfer) =>
        transfer switch
        {
            { State: HttpState.Failed } => (
                ErrorCode.UnknownError,
                transfer.Error ?? "http request error withou exception"
            ),
            { State: HttpState.Aborted } => (ErrorCode.HttpError, "http request aborted"),
            { State: HttpState.ConnectionTimedOut or HttpState.TimedOut } => (
                ErrorCode.HttpTimeoutError,
                "http request timeout"
            ),
            { StatusCode: 0 } => (ErrorCode.HttpError, "empty response"),
            { IsSuccess: true } or { StatusCode: NotModified } => null,
            _ => (ErrorCode.HttpError, transfer.StatusCode.ToInvariant()),
        };

    private void Receive(Call call, HttpTransfer transfer) =>
        Receive(
            call,
            new WireBody(transfer.Body, Gzipped: transfer.Header(WireHeaders.Gzip) is not null),
            ParseErrorNumber(transfer.Header(WireHeaders.ErrorNumber)?.Split(',')[0]),
            transfer.Header(WireHeaders.ErrorMessage) ?? "Unknow"
        );

    private static int ParseErrorNumber(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : (int)ErrorCode.UnknownError;
}
