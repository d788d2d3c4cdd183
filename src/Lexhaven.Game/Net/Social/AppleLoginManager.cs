/*
 * Supplies the shared login base with Apple's service, no permissions, and one result handler for
 * both login and logout. Where the platform has no service, IsCurrentPlatformSupported and
 * CanShowAppleLogin are both false.
 */
namespace Lexhaven.Game.Net;

/// <summary>Sign in with Apple, on the platforms that have it.</summary>
public sealed class AppleLoginManager : SocialLoginManager<AppleLoginManager>
{
    public bool IsCurrentPlatformSupported => Service is not null;
    public bool CanShowAppleLogin => IsCurrentPlatformSupported && !AccountManager.Instance.HasBindApple;

    protected override IUserLogin? Service => SDK.GetInstance().AppleLoginService;
    protected override int[]? Permissions => null;

    protected override void InitImmediately()
    {
        var dispatcher = SDK.GetInstance().AppleLoginDispatcher;
        dispatcher.onLoginOver += OnResult;
        dispatcher.onLogoutOver += OnResult;
    }
}
