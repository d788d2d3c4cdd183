/*
 * Takes the player from a stored or new credential to a logged-in session. The public variants
 * each build a CLogin and meet in Login(CLogin, callback), which allows one request at a time
 * through loginStatus. Success stores the tokens and account data and then fetches the profile;
 * failure returns the status to LOGOUT. OnUpdate drives recovery: AutoLogin retries from LOGOUT,
 * and an expired token is renewed with the refresh token.
 */
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Net;

// Logging in. A callback gets true once the login and the profile fetch after it have both succeeded.
public sealed partial class AccountManager
{
    private const float AUTO_LOGIN_INTERVAL = 30;
    /// <summary>
    /// At 1, the next Login of a logged-in player asks for a new Facebook token. ReauthFacebook
    /// sets it back to 0.
    /// </summary>
    private const string FacebookReauthKey = "FBAccessTokenReauth";

    /// <summary>
    /// Keeps AutoLogin idle until the game has asked for a login itself.
    /// </summary>
    private bool loginCalled;
    private float autoLoginTimer;

    /// <summary>The last successful login of this run.</summary>
    public SLogin? LoginResult { get; private set; }

    /// <summary>Logs in by the bound social account or, only when there is none, by the device.</summary>
    /// <param name="onCancel">Runs in place of the callback when the player cancels a social login.</param>
    public void Login(Action<bool>? callback, Action? onCancel = null)
    {
        loginCalled = true;
        // Checked before the plain logged-in case, which would otherwise answer true and never
        // renew the token.
        if (HasLogin && Prefs.GetInt(FacebookReauthKey) == 1)
            ReauthFacebook(callback);
        else if (HasLogin)
            callback?.Invoke(true);
        else if (HasBindFacebook)
            WithFacebookToken(token => LoginWithFacebook(token, callback), callback, onCancel);
        else if (HasBindApple)
            WithAppleToken((token, code) => LoginWithApple(token, code, callback), callback, onCancel);
        else
            LoginWithDeviceId(DeviceHelper.GetDeviceId(), callback);
    }

    /// <summary>
    /// Expects the id from DeviceHelper: Login merges that one into the request, and the checksum
    /// has to be computed from the same id.
    /// </summary>
    public void LoginWithDeviceId(string deviceId, Action<bool>? callback)
    {
        var request = new CLogin
        {
            DeviceId = deviceId,
            Checksum = Sha1.HashEx(deviceId + ConfigurationController.Instance.APIServerSecret),
            OldDeviceId = KorvelNativeBridge.getDeivceId(),
        };
        Login(request, callback);
    }

    public void LoginWithFacebook(string facebookToken, Action<bool>? callback) =>
        Login(new CLogin { FacebookToken = facebookToken }, callback);

    public void LoginWithApple(string identityToken, string authorizationCode, Action<bool>? callback) =>
        Login(new CLogin { AppleIdentityToken = identityToken, AppleAuthorizationCode = authorizationCode }, callback);

    public void LoginWithEmailAndPassword(string email, string password, Action<bool>? callback) =>
        Login(new CLogin { Email = email, Password = password }, callback);

    public void Relogin(string refreshToken, Action<bool>? callback) =>
        Login(new CLogin { RefreshToken = refreshToken }, callback);

    public void Login(CLogin request, Action<bool>? callback)
    {
        // A second login during a running one is refused with false at once, not queued.
        if (loginStatus == LoginStatus.LOGIN_LOCKING)
        {
            DebugUtil.Log("LOGIN_LOCKING");
            callback?.Invoke(false);
            return;
        }

        // Merging adds the install's details and leaves the credentials alone, since
        // DescribeInstall sets none of them.
        request.MergeFrom(DescribeInstall());
        // Locked before sending, so that the reply handlers have the last word on the status.
        loginStatus = LoginStatus.LOGIN_LOCKING;
        APIManager.Instance.Send<CLogin, SLogin>(
            request,
            reply =>
            {
                // Without a token the server has logged nobody in, whatever else its reply says.
                if (reply.Token == "")
                {
                    OnLoginFailed(ErrorCode.UnknownError, "the reply holds no token", callback);
                    return;
                }
                OnLoginSuccess(reply);
                // The status is LOGIN by now. If only the profile fetch fails, the callback gets
                // false, but AutoLogin does not retry, as it acts on LOGOUT alone.
                StorageManager.Instance.GetOrCreateProfile(callback);
            },
            (code, message, _) => OnLoginFailed(code, message, callback)
        );
    }

    private void OnLoginFailed(ErrorCode code, string message, Action<bool>? callback)
    {
        // Releases the lock before the callback runs, so the callback may start another login.
        loginStatus = LoginStatus.LOGOUT;
        DebugUtil.Log("login failed errno = {0} errmsg = {1}", code, message);
        callback?.Invoke(false);
    }

    public void OnLoginSuccess(SLogin reply)
    {
        StoreTokens(reply.Token, reply.RefreshToken, reply.Expire);
        loginStatus = LoginStatus.LOGIN;
        LoginResult = reply;
        UpdateStorageAfterLogin(reply);
        // Raised after tokens, status and account data are in place, so that listeners find the
        // new login complete.
        KorvelSDK.EventManager.Raise<LoginEvent>();
        APIManager.Instance.HeartBeat();
        APIManager.Instance.CloseWebsocket();
        ChangeableConfig.Instance.SetGroupId(reply.GroupId);
    }

    /// <summary>
    /// The player id is always overwritten, and filled Facebook fields in the reply replace stored
    /// ones. The rest only fills gaps: a stored country "DE" survives a reply with "FR".
    /// SwitchToOwner calls this a second time after the profile fetch, which gives the same result
    /// on an unchanged record.
    /// </summary>
    public void UpdateStorageAfterLogin(SLogin reply)
    {
        var common = Common;
        common.PlayerId = reply.PlayerId;
        common.FacebookId = FirstFilled(reply.FacebookId, common.FacebookId);
        common.FacebookName = FirstFilled(reply.FacebookName, common.FacebookName);
        common.FacebookEmail = FirstFilled(reply.FacebookEmail, common.FacebookEmail);
        // 0 means not yet known; a later login keeps the first timestamp.
        if (common.InstalledAt == 0)
            common.InstalledAt = reply.Timestamp;
        common.Adid = FirstFilled(common.Adid, SystemInfomation.GetADID());
        common.Country = FirstFilled(common.Country, reply.Region?.CountryCode);
        common.Region = FirstFilled(common.Region, reply.Region?.RegionCode);
        common.TimeZone = FirstFilled(common.TimeZone, reply.Region?.TimeZone);
        common.AppleAccountId = FirstFilled(common.AppleAccountId, reply.AppleAccountId);
    }

    /// <summary>Tries a failed login again. Offline the timer runs on, so the network's return is met at once.</summary>
    public void AutoLogin()
    {
        if (!loginCalled || loginStatus != LoginStatus.LOGOUT)
            return;

        autoLoginTimer += Time.Delta;
        if (autoLoginTimer > AUTO_LOGIN_INTERVAL && APIManager.Instance.HasNetwork)
        {
            // Reset before the call, which spaces the tries even while one is still waiting for a
            // social token and the status remains LOGOUT.
            autoLoginTimer = 0;
            Login(result => DebugUtil.Log("AutoLogin result = {0}", result));
        }
    }

    protected override void OnUpdate()
    {
        AutoLogin();
        // Relogin locks the status, so the next frame does not send another request. If it fails,
        // the status becomes LOGOUT and AutoLogin can take over.
        if (loginStatus == LoginStatus.TOKEN_EXPIRED && RefreshToken is not null)
            Relogin(RefreshToken, result => DebugUtil.Log("relogin result = {0}", result));
    }

    private void ReauthFacebook(Action<bool>? callback)
    {
        KorvelSDK.EventManager.Raise<ReauthFacebookAccessTokenPopEvent>();
        ReauthFacebookToken(token =>
        {
            // Without a token the flag stays at 1, so the next Login asks again.
            if (string.IsNullOrEmpty(token))
            {
                KorvelSDK.EventManager.Raise<ReauthFacebookAccessTokenFailureEvent>();
                callback?.Invoke(false);
                return;
            }

            KorvelSDK.EventManager.Raise<ReauthFacebookAccessTokenSuccessEvent>();
            // Cleared before the login, whose outcome does not bring the request for a new token
            // back.
            Prefs.SetInt(FacebookReauthKey, 0);
            LoginWithFacebook(token, callback);
        });
    }

    /// <summary>
    /// Nulls become empty strings because protobuf's string setters throw on null.
    /// </summary>
    private static CLogin DescribeInstall() =>
        new()
        {
            AdjustId = Common.AdjustId ?? "",
            InviteCode = Common.InviteCode ?? "",
            Idfa = Common.Idfa ?? "",
            Idfv = Common.Idfv ?? "",
            GpsAdid = Common.Gaid ?? "",
            FirebaseInstanceId = Common.FirebaseInstanceId ?? "",
            GroupId = ChangeableConfig.Instance.GetGroups(),
            DeviceId = DeviceHelper.GetDeviceId(),
            Platform = DeviceHelper.GetPlatform(),
        };

    /// <summary>
    /// Null and empty both count as unfilled, and the result is never null: null and "x" give "x",
    /// two nulls give "".
    /// </summary>
    private static string FirstFilled(string? first, string? second) =>
        string.IsNullOrEmpty(first) ? second ?? "" : first;
}
