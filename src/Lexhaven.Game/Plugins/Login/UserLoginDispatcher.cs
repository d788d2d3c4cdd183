/*
 * Passes the results of a login service on to the game's listeners. Each Process method raises its
 * own event at once, on the caller's thread, and a result that nobody listens for is dropped.
 */
namespace Vantle;

/// <summary>
/// The login services here mark success with an SDKError of kErrorSuccess, not with null, and
/// report a logout with a null account.
/// </summary>
public delegate void UserLoginCallback(string pluginId, UserInfo? userInfo, SDKError? error);

/// <summary>Where a social login service reports its results, on any thread.</summary>
public sealed class UserLoginDispatcher
{
    public event UserLoginCallback? onLoginOver;
    public event UserLoginCallback? onLogoutOver;
    public event UserLoginCallback? onRefreshUserInfoOver;
    public event UserLoginCallback? onChangePermissionOver;
    public event UserLoginCallback? onReauthAccessTokenOver;

    /// <summary>
    /// Listeners must subscribe to the very dispatcher their service reports to; the Apple and
    /// Facebook logins take theirs from the SDK object.
    /// </summary>
    public static UserLoginDispatcher GetInstance() => CommonSingleton<UserLoginDispatcher>.Instance;

    public void ProcessLoginOver(string pluginId, UserInfo? userInfo, SDKError? error) =>
        onLoginOver?.Invoke(pluginId, userInfo, error);

    public void ProcessLogoutOver(string pluginId, UserInfo? userInfo, SDKError? error) =>
        onLogoutOver?.Invoke(pluginId, userInfo, error);

    public void ProcessRefreshUserInfoOver(string pluginId, UserInfo? userInfo, SDKError? error) =>
        onRefreshUserInfoOver?.Invoke(pluginId, userInfo, error);

    public void ProcessChangePermissionOver(string pluginId, UserInfo? userInfo, SDKError? error) =>
        onChangePermissionOver?.Invoke(pluginId, userInfo, error);

    public void ProcessReauthAccessTokenOver(string pluginId, UserInfo? userInfo, SDKError? error) =>
        onReauthAccessTokenOver?.Invoke(pluginId, userInfo, error);
}
