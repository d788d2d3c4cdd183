using System.Collections.Concurrent;

namespace Lexhaven.Game.Net;

/// <summary>Starts the operations of one outside login service and hands each result to the one caller that waits.</summary>
public abstract class SocialLoginManager<T> : Manager<T>
    where T : SocialLoginManager<T>, new()
{
    private readonly ConcurrentQueue<Action> callActionQueue = new();
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private UserLoginCallback? m_callback;

    public bool IsLoggedIn => Service?.CheckLoggedIn() ?? false;

    /// <summary>Null where the build or the platform lacks the service.</summary>
    protected abstract IUserLogin? Service { get; }
    protected abstract int[]? Permissions { get; }

    /// <summary>Also starts a login when there is none.</summary>
    public UserInfo? GetUserInfo()
    {
        if (!IsLoggedIn)
            Login(null);
        return Service?.GetUserInfo();
    }

    /// <summary>When already logged in, returns the user and never calls back.</summary>
    public UserInfo? Login(UserLoginCallback? callback)
    {
        if (IsLoggedIn)
            return GetUserInfo();

        Begin(callback, service => service.Login(Permissions));
        return null;
    }

    public void LogOut(UserLoginCallback? callback) => Begin(callback, service => service.Logout());

    protected void Begin(UserLoginCallback? callback, Action<IUserLogin> operation)
    {
        if (Service is not { } service)
        {
            callback?.Invoke("", null, new SDKError(Constants.kErrorNotSupported, 0, "no login service"));
            return;
        }

        if (callback is not null)
        {
            // Left unanswered, the earlier caller would keep its spinner up.
            (var replaced, m_callback) = (m_callback, callback);
            var error = new SDKError(Constants.kErrorHasInProgress, 0, "replaced by a later request");
            Log.Guard(() => replaced?.Invoke("", null, error));
        }
        operation(service);
    }

    /// <summary>Takes a result of the service, on any thread.</summary>
    protected void OnResult(string pluginId, UserInfo? user, SDKError? error)
    {
        if (Environment.CurrentManagedThreadId == mainThread)
            Deliver();
        else
            Post(Deliver);

        void Deliver()
        {
            DebugUtil.Log("{0} answered {1}", pluginId, error);
            (var callback, m_callback) = (m_callback, null);
            callback?.Invoke(pluginId, user, error);
        }
    }

    /// <summary>Runs an action in the next update. Safe from any thread.</summary>
    protected void Post(Action action) => callActionQueue.Enqueue(action);

    protected override void OnUpdate()
    {
        while (callActionQueue.TryDequeue(out var action))
            action();
    }
}
