/*
 * Stands in for messaging, remote configuration, analytics and crash reporting. Answers to the
 * game are posted to the runtime, while Push and OpenLink raise their events directly in the
 * caller. Configuration takes two steps: values put in RemoteConfig reach GetConfigValue once
 * ActivateFetchedConfig has run.
 */
using Lexhaven.Engine;
using Vantle;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>A back end that is always available, hands out one push token, and keeps what it is told in memory.</summary>
public sealed class SimulatedBackEnd : IBackEnd
{
    private Dictionary<string, string> activeConfig = [];

    public event Action<string>? PushMessageReceived;
    public event Action<Uri>? LinkReceived;

    /// <summary>
    /// Subscribing is itself the request for a token: each handler gets its own posted call, and
    /// nothing is stored, so there is nothing to remove.
    /// </summary>
    public event Action<string> PushTokenReceived
    {
        add => Runtime.Current.Post(() => value("simulated-push-token"));
        remove { }
    }

    public Dictionary<string, string> RemoteConfig { get; } = [];
    public List<string> Events { get; } = [];
    public string? UserId { get; private set; }
    public Exception? LastException { get; private set; }

    public void Push(string sender) => PushMessageReceived?.Invoke(sender);

    public void OpenLink(Uri link) => LinkReceived?.Invoke(link);

    public void CheckDependencies(Action<string?> onChecked) => Runtime.Current.Post(() => onChecked(null));

    public void SetUserId(string userId) => UserId = userId;

    public void LogEvent(string name, string parameter, string value) => Events.Add(name);

    public void LogException(Exception failure) => LastException = failure;

    public void FetchConfig(TimeSpan cacheExpiry, Action<FetchInfo> onFetched) =>
        Runtime.Current.Post(() =>
            onFetched(
                Http.HasNetwork
                    ? new(FetchStatus.Success, Clock.UtcNow)
                    : new(FetchStatus.Failure, default, FetchFailure.Error)
            )
        );

    /// <summary>
    /// Takes a copy, so later edits to RemoteConfig stay out of sight until the next activation.
    /// </summary>
    public void ActivateFetchedConfig() => activeConfig = new(RemoteConfig);

    public string? GetConfigValue(string key) => activeConfig.GetValueOrDefault(key);
}
