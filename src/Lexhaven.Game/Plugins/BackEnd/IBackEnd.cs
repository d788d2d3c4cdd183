namespace Vantle;

public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailure
{
    None,
    Throttled,
    Error,
}

/// <summary>How the last fetch of the remote configuration stands.</summary>
public sealed record FetchInfo(
    FetchStatus Status,
    DateTime FetchTime,
    FetchFailure Reason = default,
    DateTime ThrottledUntil = default
);

/// <summary>The mobile back end: events, crash reports, push, links and remote configuration. It calls back on any thread.</summary>
public interface IBackEnd
{
    event Action<string> PushTokenReceived;

    /// <summary>Carries the message's sender.</summary>
    event Action<string> PushMessageReceived;
    event Action<Uri> LinkReceived;

    /// <summary>Answers null when all is there, else with what is wrong.</summary>
    void CheckDependencies(Action<string?> onChecked);

    /// <summary>For analytics and crash reports alike.</summary>
    void SetUserId(string userId);
    void LogEvent(string name, string parameter, string value);
    void LogException(Exception failure);

    void FetchConfig(TimeSpan cacheExpiry, Action<FetchInfo> onFetched);
    void ActivateFetchedConfig();
    string? GetConfigValue(string key);
}
