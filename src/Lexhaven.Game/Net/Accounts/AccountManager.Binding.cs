/*
 * Binds Facebook and Apple accounts to the player and releases them again. Binding first gets a
 * token from the platform; a logged-in player then sends a bind request, while anyone else logs in
 * with the token. If the server says the account is already bound, SwitchToOwner logs this device
 * in as its owner. Unbinding goes from the server to the platform's logout and only then to the
 * stored id.
 */
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Net;

// Binding and unbinding social accounts.
public sealed partial class AccountManager
{
    /// <summary>
    /// A missing account record counts as not bound.
    /// </summary>
    public bool HasBindFacebook =>
        !string.IsNullOrEmpty(StorageManager.Instance.FindStorage<StorageCommon>()?.FacebookId);
    public bool HasBindEmail => !string.IsNullOrEmpty(Common.Email);
    /// <summary>
    /// On a platform without Apple login this is false even with a stored id, so Login passes on to
    /// the device login there.
    /// </summary>
    public bool HasBindApple =>
        AppleLoginManager.Instance.IsCurrentPlatformSupported && !string.IsNullOrEmpty(Common.AppleAccountId);

    public string GetFacebookId() => Common.FacebookId;

    public void BindFacebook(Action<bool>? callback, Action? onCancel = null)
    {
        if (HasBindFacebook)
            callback?.Invoke(true);
        else
            WithFacebookToken(Bind, callback, onCancel);

        // HasLogin is read when the token arrives, not when binding was asked for, since the login
        // state can change in between.
        void Bind(string token)
        {
            if (HasLogin)
                BindFacebookWithServer(token, callback);
            else
                LoginWithFacebook(token, callback);
        }
    }

    public void BindApple(Action<bool>? callback, Action? onCancel = null)
    {
        if (HasBindApple)
            callback?.Invoke(true);
        else
            WithAppleToken(Bind, callback, onCancel);

        void Bind(string identityToken, string authorizationCode)
        {
            if (HasLogin)
                BindAppleWithServer(identityToken, authorizationCode, callback);
            else
                LoginWithApple(identityToken, authorizationCode, callback);
        }
    }

    /// <summary>
    /// The callback gets the result of the profile fetch, not of the binding alone. False can
    /// therefore also mean that the account was bound but the profile did not arrive.
    /// </summary>
    public void BindFacebookWithServer(string facebookToken, Action<bool>? callback) =>
        APIManager.Instance.Send<CBindFacebook, SBindFacebook>(
            new() { FacebookToken = facebookToken },
            reply =>
            {
                UpdateStorageAfterBindFacebook(reply);
                StorageManager.Instance.GetOrCreateProfile(callback);
            },
            (code, message, _) =>
            {
                DebugUtil.Log("bind facebook failure errno {0} errmsg {1}", code, message);
                // The same token serves for the login as the account's owner. Other errors leave
                // the current player in place.
                if (code == ErrorCode.FacebookAlreadyBindedError)
                    SwitchToOwner(new CLogin { FacebookToken = facebookToken }, callback);
                else
                    callback?.Invoke(false);
            }
        );

    public void BindAppleWithServer(string identityToken, string authorizationCode, Action<bool>? callback) =>
        APIManager.Instance.Send<CBindApple, SBindApple>(
            new() { AppleIdentityToken = identityToken, AppleAuthorizationCode = authorizationCode },
            reply =>
            {
                UpdateStorageAfterBindApple(reply);
                StorageManager.Instance.GetOrCreateProfile(callback);
            },
            (code, message, _) =>
            {
                DebugUtil.Log("bind apple failure errno {0} errmsg {1}", code, message);
                // As with Facebook, an Apple account bound elsewhere leads to a login with the
                // same credentials.
                if (code == ErrorCode.AppleIdAlreadyBindedError)
                    SwitchToOwner(
                        new CLogin { AppleIdentityToken = identityToken, AppleAuthorizationCode = authorizationCode },
                        callback
                    );
                else
                    callback?.Invoke(false);
            }
        );

    /// <summary>
    /// Stored values win and the reply only fills gaps. UpdateStorageAfterLogin does the reverse
    /// for these three fields, where the reply wins.
    /// </summary>
    public void UpdateStorageAfterBindFacebook(SBindFacebook reply)
    {
        var common = Common;
        common.FacebookId = FirstFilled(common.FacebookId, reply.FacebookId);
        common.FacebookName = FirstFilled(common.FacebookName, reply.FacebookName);
        common.FacebookEmail = FirstFilled(common.FacebookEmail, reply.FacebookEmail);
    }

    public void UpdateStorageAfterBindApple(SBindApple reply) =>
        Common.AppleAccountId = FirstFilled(Common.AppleAccountId, reply.AppleAccountId);

    public void LogoutWithFacebook(Action<bool>? callback)
    {
        var request = new CUnbindFacebook { DeviceId = DeviceHelper.GetDeviceId() };
        // The id is cleared through a callback, so HasBindFacebook stays true until the server and
        // Facebook's logout have both succeeded.
        Unbind(request, FacebookManager.Instance.LogOut, () => Common.FacebookId = "", callback);
    }

    public void LogoutWithApple(Action<bool>? callback)
    {
        // Reports failure without asking the server, as there is no platform login to log out of
        // afterwards.
        if (!AppleLoginManager.Instance.IsCurrentPlatformSupported)
        {
            callback?.Invoke(false);
            return;
        }

        var request = new CUnbindApple { DeviceId = DeviceHelper.GetDeviceId() };
        Unbind(request, AppleLoginManager.Instance.LogOut, () => Common.AppleAccountId = "", callback);
    }

    /// <summary>The social account belongs to another player: this device becomes that player.</summary>
    private void SwitchToOwner(CLogin login, Action<bool>? callback)
    {
        // Runs before the login is tried, so a failed login does not bring back what was cleared;
        // the callback then gets false.
        Clear();
        Login(
            login,
            result =>
            {
                // The fetched profile may have replaced the account record.
                if (LoginResult is not null)
                    UpdateStorageAfterLogin(LoginResult);
                callback?.Invoke(result);
            }
        );
    }

    /// <summary>
    /// Shared by both logouts, with the platform's part passed in as logOut and forgetId. A server
    /// error stops the chain before logOut, leaving the platform session and the stored id as they
    /// were.
    /// </summary>
    private static void Unbind(
        IMessage request,
        Action<UserLoginCallback> logOut,
        Action forgetId,
        Action<bool>? callback
    ) =>
        APIManager.Instance.Send(
            request,
            _ =>
                logOut(
                    (_, _, error) =>
                    {
                        // If the platform's logout fails, the id stays and the callback gets
                        // false, although the server has already accepted the request.
                        if (!IsFailure(error))
                            forgetId();
                        callback?.Invoke(!IsFailure(error));
                    }
                ),
            (code, message, _) =>
            {
                DebugUtil.Log("unbind failure errno {0} errmsg {1}", code, message);
                callback?.Invoke(false);
            }
        );
}
