namespace Vantle;

public sealed record SocialToken(string Text, string UserId, IReadOnlyList<string> Permissions, DateTime ExpiresUtc)
{
    public override string ToString() => nameof(SocialToken);
}

/// <summary>How a dialog or a request of the social network ended.</summary>
public sealed record SocialResult(
    bool Cancelled = false,
    string? Error = null,
    IReadOnlyDictionary<string, object?>? Values = null
);

/// <summary>The social network's login. It answers in a later frame, on any thread.</summary>
public interface ISocialLogin
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    string AppId { get; }
    SocialToken? Token { get; }

    /// <param name="onShown">Told false when the network's screen hides the game, and true when it is back.</param>
    void Start(Action<bool> onStarted, Action<bool> onShown);
    void ActivateApp();
    void LogIn(IReadOnlyList<string> permissions, bool toPublish, Action<SocialResult?> onResult);
    void LogOut();
    void Query(string path, Action<SocialResult> onResult);
    void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, string> parameters);
}
