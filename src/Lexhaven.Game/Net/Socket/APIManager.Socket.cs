/*
 * Keeps an optional Socket.IO connection beside the typed requests. InitWebsocket builds the
 * client once the conditions are met, and TickSocket polls it and retries while it is down.
 * Requests go out through sendWebsocketMessage and are answered in Receive; pushes are matched to
 * the callbacks registered with OnPush and queued. Socket callbacks run inside Poll, so a lost
 * connection can replace socketManager in the middle of a tick.
 */
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;
using Newtonsoft.Json.Linq;

namespace Lexhaven.Game.Net;

// The optional real-time channel. Once connected it carries the typed requests and the server's pushes.
public sealed partial class APIManager
{
    private const float ReconnectInterval = 10;

    private readonly Dictionary<string, Action<IMessage>> pushCallbacks = [];
    private SocketIOClient? socketManager;
    private bool websocektInitCalled;
    private float websocketAutoReconnectTimer;

    public bool WebsocketConnted => socketManager is { IsConnected: true };

    public void InitWebsocket()
    {
        // Set before the checks, so a call made before login is not lost: TickSocket sees the flag
        // and tries again after each interval.
        websocektInitCalled = true;
        if (!Inited || !HasLogin || !ConfigurationController.Instance.SocketIOEnabled || WebsocketConnted)
            return;

        var query = new Dictionary<string, string> { ["x-type"] = "protobuf", ["x-encrypted"] = "true" };
        AddClientFacts(query);
        // A client that is still connecting is dropped here too. Dispose raises no OnDisconnect,
        // which would otherwise lead back into this method.
        socketManager?.Dispose();
        socketManager = new SocketIOClient($"{host}/socket.io/", query)
        {
            OnConnect = KorvelSDK.EventManager.Raise<SocketIOConnected>,
            OnDisconnect = OnSocketDisconnected,
            OnError = KorvelSDK.EventManager.Raise<SocketIOError>,
            OnEvent = OnSocketEvent,
        };
    }

    /// <summary>Drops the connection. It is opened again at once, with the current token.</summary>
    public void CloseWebsocket()
    {
        // Close reports through OnSocketDisconnected, which calls InitWebsocket; that is how the
        // connection comes back at once.
        if (WebsocketConnted)
            socketManager!.Close();
    }

    public void OnPush<T>(Action<T> callback)
        where T : IMessage
    {
        // Keyed by the short type name, the same text a push carries as its message name. One
        // callback is held per name, and the last one registered wins.
        if (pushCallbacks.ContainsKey(typeof(T).Name))
            DebugUtil.LogWarning("push callback duplicated, replacing...");
        pushCallbacks[typeof(T).Name] = message => callback((T)message);
    }

    private void TickSocket()
    {
        socketManager?.Poll();
        if (!websocektInitCalled || WebsocketConnted)
            return;

        // Grows just while unconnected. With ticks of 0.5 the twentieth reaches 10, which is not
        // enough; the twenty-first gives 10.5 and reconnects.
        websocketAutoReconnectTimer += Time.Delta;
        if (websocketAutoReconnectTimer > ReconnectInterval)
        {
            websocketAutoReconnectTimer = 0;
            InitWebsocket();
        }
    }

    private void OnSocketDisconnected()
    {
        KorvelSDK.EventManager.Raise<SocketIODisconnected>();
        InitWebsocket();
    }

    private void OnSocketEvent(string name, SocketIOMessage message)
    {
        if (name is "/debug" or "/error")
            DebugUtil.Log("websocket {0} {1}", name, message.Arguments);
        else if (name == "/push")
            QueuePush(message.Text(0) ?? "", message.Attachment);
    }

    private void QueuePush(string messageName, byte[] body)
    {
        // The callback is chosen on arrival, while decrypting and parsing wait until the queued
        // action runs. Replacing a callback therefore does not affect pushes already queued.
        if (pushCallbacks.TryGetValue(messageName, out var callback))
            pushCallbackQueue.Enqueue(() => callback(MessageTypes.Parse(messageName, RC4.Decrypt(secret, body))));
        else
            DebugUtil.Log("websocket push {0} no callbacks", messageName);
    }

    /// <summary>
    /// Needs a socketManager, so call it once InitWebsocket has made one. A call without an
    /// endpoint ends before anything is sent.
    /// </summary>
    private IEnumerable<Wait> sendWebsocketMessage(Call call)
    {
        if (FindEndpoint(call) is not { } endpoint)
            yield break;

        var body = WireBody.Pack(call.Request, secret, endpoint.gzip);
        socketManager!.Emit(call.Name, body.Bytes, body.Gzipped, answer => Receive(call, answer));
        yield return Wait.Seconds(TimeoutOf(endpoint));
        Fail(call, ErrorCode.HttpTimeoutError, "websocket timeout");
    }

    /// <summary>
    /// The answer's arguments are the error number at 0, a text at 1 and the gzip flag at 3. Just a
    /// JSON true counts as gzipped; a missing argument or the text "true" does not.
    /// </summary>
    private void Receive(Call call, SocketIOMessage answer)
    {
        var errorNumber = ParseErrorNumber(answer.Text(0));
        var gzipped = answer.Arguments.ElementAtOrDefault(3) is JValue { Value: true };
        if (errorNumber == (int)ErrorCode.FacebookAuthExpireError)
            FacebookManager.Instance.OnFacebookAuthExpire();
        Receive(call, new WireBody(answer.Attachment, gzipped), errorNumber, answer.Text(1) ?? "");
    }

    /// <summary>
    /// Dispose rather than Close, since Close would report a disconnect and open a new connection
    /// during teardown.
    /// </summary>
    protected override void OnTeardown() => socketManager?.Dispose();
}
