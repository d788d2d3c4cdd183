/*
 * Fetches Facebook and Apple login tokens, mostly through GetUser, which reads the user at once
 * when the service is already logged in and starts a login otherwise. The two getters pick the
 * token fields out of that user, and the With... helpers build on them: they run the next step
 * with non-empty tokens only and report false for the rest. ReauthFacebookToken goes round
 * GetUser, so an existing login does not cut it short.
 */
namespace Lexhaven.Game.Net;

// Getting tokens from the social login services. A callback gets null for a token that cannot be had.
public sealed partial class AccountManager
{
    public void GetFacebookToken(Action<string?>? callback, Action? onCancel = null) =>
        GetUser(FacebookManager.Instance, user => callback?.Invoke(user?.userToken), onCancel);

    public void GetAppleToken(Action<string?, string?>? callback, Action? onCancel = null) =>
        GetUser(
            AppleLoginManager.Instance,
            user => callback?.Invoke(user?.appleIdentityToken, user?.appleAuthorizationCode),
            onCancel
        );

    public void ReauthFacebookToken(Action<string?>? callback) =>
        FacebookManager.Instance.ReauthFacebookToken(
            (_, user, error) => callback?.Invoke(IsFailure(error) ? null : user?.userToken)
        );

    /// <summary>
    /// On a cancel that reaches onCancel, neither proceed nor callback runs, so a caller that
    /// passes onCancel must end its work there too.
    /// </summary>
    private void WithFacebookToken(Action<string> proceed, Action<bool>? callback, Action? onCancel) =>
        GetFacebookToken(
            token =>
            {
                if (string.IsNullOrEmpty(token))
                    callback?.Invoke(false);
                else
                    proceed(token);
            },
            onCancel
        );

    private void WithAppleToken(Action<string, string> proceed, Action<bool>? callback, Action? onCancel) =>
        GetAppleToken(
            (identityToken, authorizationCode) =>
            {
                // Both parts are needed: an identity token without an authorization code still
                // counts as a failure.
                if (string.IsNullOrEmpty(identityToken) || string.IsNullOrEmpty(authorizationCode))
                    callback?.Invoke(false);
                else
                    proceed(identityToken, authorizationCode);
            },
            onCancel
        );

    private static void GetUser<T>(SocialLoginManager<T> social, Action<UserInfo?> callback, Action? onCancel)
        where T : SocialLoginManager<T>, new()
    {
        if (social.IsLoggedIn)
        {
            // Here the callback runs before GetUser returns; after a login it runs from the
            // login's own callback.
            callback(social.GetUserInfo());
            return;
        }

        social.Login(
            (_, user, error) =>
            {
                // A cancel goes to onCancel alone. Without an onCancel it is handled like other
                // errors, and the callback gets null.
                if (error?.err == Constants.kErrorUserCanceled && onCancel is not null)
                    onCancel();
                else
                    callback(IsFailure(error) ? null : user);
            }
        );
    }

    /// <summary>
    /// The pattern does not match null, so a missing error means success, as does one that carries
    /// kErrorSuccess.
    /// </summary>
    private static bool IsFailure(SDKError? error) => error is { err: not Constants.kErrorSuccess };
}
