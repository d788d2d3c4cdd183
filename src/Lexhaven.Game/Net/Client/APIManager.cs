/*
 * Turns each request into a Call, chooses the socket or HTTP for it, and runs the chosen task
 * under a guard that turns an exception into an answer. Replies pass through Receive and failures
 * through Fail; both settle the Call and queue its callback. OnUpdate later takes at most one
 * callback from each queue per frame. Login state is not kept here but read from AccountManager,
 * which Receive informs when the server refuses a token.
 */
using System.Text;
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Net;

/// <summary>
/// The game's one client of the game server. Every request ends in exactly one of its two callbacks, on the main
/// thread, after <c>Send</c> has returned. Nothing is retried here; callers do that.
/// </summary>
public sealed partial class APIManager : Manager<APIManager>
{
    private readonly Queue<Action> pushCallbackQueue = new();
    private readonly Queue<Action> respCallbakQueue = new();
    private readonly Queue<Action> errorCallbackQueue = new();
    private string host = "";
    private byte[] secret = [];

    public bool Inited { get; private set; }
    public bool HasLogin => AccountManager.Instance.HasLogin;
    public LoginStatus loginStatus => AccountManager.Instance.loginStatus;

    public static byte[] gzip(byte[] data) => Gzip.Compress(data);

    public static byte[] gunzip(byte[] data) => Gzip.Decompress(data);

    /// <summary>
    /// Send calls init as well, so a request sent before this point still finds the host and secret
    /// set. Inited is set last, so a failed attempt is made again by the next call.
    /// </summary>
    protected override void InitImmediately() => init();

    private void init()
    {
        if (Inited)
            return;

        secret = Encoding.UTF8.GetBytes(ConfigurationController.Instance.APIServerSecret);
        host = ConfigurationController.Instance.APIServerURL;
        Inited = true;
    }

    public void Clear() => AccountManager.Instance.Clear();

    /// <param name="onError">Gets a reply only when the server refused the request and sent one along.</param>
    public void Send<TRequest, TReply>(
        TRequest request,
        Action<TReply>? onResponse,
        Action<ErrorCode, string, TReply?>? onError
    )
        where TRequest : IMessage
        where TReply : class, IMessage
    {
        var (requestName, replyName) = (typeof(TRequest).Name, typeof(TReply).Name);
        // With IMessage as the reply type there is nothing to compare, and the later cast cannot
        // fail, so the check below is skipped.
        if (typeof(TReply) == typeof(IMessage))
            DebugUtil.LogWarning("{0}: sending without a reply type is deprecated", requestName);
        else if (requestName[0] != 'C' || replyName != MessageTypes.ReplyName(requestName))
        {
            DebugUtil.LogError("{0} is not answered by {1}", requestName, replyName);
            onError?.Invoke(ErrorCode.ParameterError, "request and response type not match", null);
            return;
        }

        init();
        var call = new Call(
            request,
            reply => onResponse?.Invoke((TReply)reply),
            (code, message, reply) => onError?.Invoke(code, message, (TReply?)reply)
        );
        // CLogin goes over HTTP even while the socket is open.
        Start(call, WebsocketConnted && request is not CLogin ? sendWebsocketMessage(call) : send(call));
    }

    /// <summary>
    /// This untyped overload checks no names and uses HTTP even when the socket is connected.
    /// </summary>
    public void Send(IMessage request, Action<IMessage>? onResponse, Action<ErrorCode, string, IMessage?>? onError)
    {
        init();
        var call = new Call(request, onResponse, onError);
        Start(call, send(call));
    }

    /// <summary>
    /// The first heartbeat comes only after 30 seconds, and the status starts as NotReachable.
    /// Without this early sample, HTTP requests would fail with "no network" until then.
    /// </summary>
    protected override void OnCreated() => SampleReachability();

    protected override void OnUpdate()
    {
        TickHeartBeat();
        TickSocket();
        // One delivery per queue and frame spreads the work: ten replies that arrive together take
        // ten frames to hand out. Order is kept within a queue but not between queues.
        DeliverOne(pushCallbackQueue);
        DeliverOne(respCallbakQueue);
        DeliverOne(errorCallbackQueue);
    }

    private static void DeliverOne(Queue<Action> queue)
    {
        // The callback leaves the queue before it runs, so one that throws is logged and not run
        // again, and the other queues still get their turn.
        if (!queue.TryDequeue(out var deliver))
            return;

        try
        {
            deliver();
        }
        catch (Exception failure)
        {
            Log.Error(failure);
            BIManager.Instance.SendException(failure);
        }
    }

    /// <summary>Runs a request's task so that its caller hears of it even when the task itself fails.</summary>
    private void Start(Call call, IEnumerable<Wait> task) => Run(Answered(call, task));

    /// <summary>
    /// C# allows no yield return inside a try block that has a catch, so the guarded step sits in
    /// TryStep. The using disposes the task's enumerator, also when the task ends early.
    /// </summary>
    private IEnumerable<Wait> Answered(Call call, IEnumerable<Wait> task)
    {
        using var steps = task.GetEnumerator();
        while (TryStep(call, steps))
            yield return steps.Current;
    }

    private bool TryStep(Call call, IEnumerator<Wait> steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception failure)
        {
            // False means that an outcome was already queued. The exception is then only logged,
            // and the caller does not get a second answer.
            if (FailUnexpectedly(call, failure.GetBaseException()))
                Log.Error($"The request {call.Name} failed: {failure}");
            else
                Log.Error($"The request {call.Name} was answered, and then its handling threw: {failure}");
            return false;
        }
    }

    private APIEntry? FindEndpoint(Call call)
    {
        if (APIConfig.APIEntries.TryGetValue(call.Name, out var endpoint))
            return endpoint;

        Fail(call, ErrorCode.ApiNotExistsError, $"api mapping dosen't contain the {call.Name}");
        return null;
    }

    /// <summary>
    /// With a build time-out of 15, CHeartBeat's 10 seconds become 15 and CVerifyPayment keeps its
    /// 60.
    /// </summary>
    private static int TimeoutOf(APIEntry endpoint) =>
        Math.Max(ConfigurationController.Instance.APIServerTimeout, endpoint.timeout);

    private void Receive(Call call, WireBody body, int errorNumber, string errorMessage)
    {
        // The body is decoded before the error number is looked at. If a refusal's body cannot be
        // read, the caller gets UnknownError in place of the server's code, and the token handling
        // below is not reached.
        if (Decode(call, body) is not { } reply)
            return;

        // Zero and negative numbers mean success.
        if (errorNumber < 1)
        {
            if (call.TrySettle())
                respCallbakQueue.Enqueue(() => call.OnResponse?.Invoke(reply));
            return;
        }

        var code = (ErrorCode)errorNumber;
        Fail(call, code, errorMessage, reply);
        // The callback is only queued at this point, so by the time onError runs, AccountManager
        // has already dropped the refused token and changed its status. This happens even if the
        // call had been settled before.
        if (code == ErrorCode.RefreshTokenExpireError)
            AccountManager.Instance.OnRefreshTokenExpire();
        else if (code == ErrorCode.TokenExpireError)
            AccountManager.Instance.OnTokenExpire();
    }

    private IMessage? Decode(Call call, WireBody body)
    {
        try
        {
            // Unpacking and parsing share one try, so a body that cannot be unpacked and one that
            // cannot be parsed end in the same failure.
            return MessageTypes.Parse(MessageTypes.ReplyName(call.Name), body.Unpack(secret));
        }
        catch (Exception failure)
        {
            var cause = failure.GetBaseException();
            FailUnexpectedly(call, cause);
            // Reporting a failed analytics upload would only feed the next one.
            if (call.Request is not CSendEvents)
                BIManager.Instance.SendException(
                    new Exception($"APIManager.send: request [{call.Name}] failed.", cause)
                );
            return null;
        }
    }

    /// <summary>Answers with the first line of the innermost exception; its stack is for the log alone.</summary>
    private bool FailUnexpectedly(Call call, Exception cause) =>
        Fail(call, ErrorCode.UnknownError, Log.FirstLine(cause));

    /// <returns>False when the request had already been answered, and this outcome was dropped.</returns>
    private bool Fail(Call call, ErrorCode code, string message, IMessage? reply = null)
    {
        if (!call.TrySettle())
            return false;
        // Queued, not invoked, so that a caller's code never runs in the middle of the request's
        // own task.
        errorCallbackQueue.Enqueue(() => call.OnError?.Invoke(code, message, reply));
        return true;
    }

    /// <summary>One request and those who wait for its outcome.</summary>
    private sealed record Call(
        IMessage Request,
        Action<IMessage>? OnResponse,
        Action<ErrorCode, string, IMessage?>? OnError
    )
    {
        private bool settled;

        /// <summary>
        /// The runtime type, not the declared one, so requests passed as IMessage also find their
        /// endpoint and reply type.
        /// </summary>
        public string Name => Request.GetType().Name;

        /// <summary>True for the first outcome only.</summary>
        public bool TrySettle() => !settled && (settled = true);
    }
}
