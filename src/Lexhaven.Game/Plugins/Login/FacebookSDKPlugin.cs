/*
 * Logs the player in through the social network and turns its answers into SDKError outcomes for
 * the login dispatcher. Initialize comes first, then each request goes to the network with a
 * callback wrapped for the main thread. The callbacks judge the result and the network's current
 * token, let Adopt copy the token into m_UserInfo on success, and report through the matching
 * Process method. Noted logs the outcome on the way.
 */
namespace Vantle;

/// <summary>The Facebook login. Every outcome, failures included, is reported through the hub on the main thread.</summary>
public sealed class FacebookSDKPlugin : IUserLogin
{
    private const string PublishPermission = "publish_actions";
    private const string NoResult = "result is null, but token is illigal, this shouldn't happen";

    /// <summary>
    /// One code may stand for several names: basic info asks for both the profile and the email.
    /// </summary>
    private static readonly (int Code, string Name)[] permissionNames =
    [
        (Constants.kUserPermissionBasicInfo, "public_profile"),
        (Constants.kUserPermissionBasicInfo, "email"),
        (Constants.kUserPermissionPublish, PublishPermission),
        (Constants.kUserPermissionFriendList, "user_friends"),
    ];

    private readonly ISocialLogin network = Host.Current.Get<ISocialLogin>();
    private UserInfo? m_UserInfo;

    private static UserLoginDispatcher Hub => SDK.GetInstance().loginDispatcher;
    /// <summary>
    /// An expired token counts as none, so callers need not check the time themselves.
    /// </summary>
    private SocialToken? ValidToken => network.Token is { } token && token.ExpiresUtc > Clock.UtcNow ? token : null;

    public void Initialize()
    {
        m_PluginDefine = new PluginDefine("", Constants.FaceBook, PluginDefine.Version);
        // A network that is already running is only activated; otherwise InitCallback does that
        // once the start has succeeded.
        if (network.IsInitialized)
            network.ActivateApp();
        else
            network.Start(Outside.OnMainThread<bool>(InitCallback), Outside.OnMainThread<bool>(OnHideGame));
    }

    /// <summary>
    /// Names come in the table's order, not that of the codes: friend list followed by basic info
    /// gives public_profile, email, user_friends. Null or unlisted codes give no names.
    /// </summary>
    public static List<string> decodePermission(int[]? codes) =>
        [.. permissionNames.Where(each => codes?.Contains(each.Code) == true).Select(each => each.Name)];

    public SocialToken? GetAccessToken() => network.Token;

    public string GetAppId() => network.AppId;

    public override UserInfo? GetUserInfo() => m_UserInfo;

    public override bool CheckLoggedIn() => m_UserInfo is not null && network.IsLoggedIn;

    public override void Login(int[]? permissions)
    {
        // A valid token that covers the wanted permissions needs no dialog. Passing null is fine,
        // because AuthCallback reads the result only when there is no valid token.
        if (ValidToken is { } token && Grants(token, decodePermission(permissions)))
            AuthCallback(null);
        else
            LogIn(permissions, AuthCallback);
    }

    public override void ReauthToken(int[]? permissions) => LogIn(permissions, ReAuthCallback);

    public override void ChangePermission(int[]? permissions) => LogIn(permissions, PermissionCallback);

    public override void RefreshUserInfo() =>
        network.Query("/me?fields=name,id,email,picture", Outside.OnMainThread<SocialResult>(RefreshCallback));

    public override void Logout()
    {
        // The network's logout is guarded, and the account is cleared and the logout reported
        // afterwards in either case.
        Log.Guard(network.LogOut);
        m_UserInfo = null;
        Hub.ProcessLogoutOver(Constants.FaceBook, null, Success);
    }

    public override void LogAdEvent(AD_Type adType, AD_Event_Type eventType)
    {
        var kind = adType switch
        {
            AD_Type.Interstitial => "Interstitial",
            AD_Type.RewardVideo => "Rewarded",
            _ => null,
        };
        var name = eventType switch
        {
            AD_Event_Type.Impression => "AdImpression",
            AD_Event_Type.Click => "AdClick",
            _ => null,
        };
        // Both names are needed for an event; if both are unknown, only the ad type is warned
        // about.
        if (kind is null || name is null)
            DebugUtil.LogWarning(kind is null ? "Ad Type Not Supported" : "Ad Event Type Not Supported");
        else
            Log.Guard(() => network.LogAppEvent(name, 1, new Dictionary<string, string> { ["ad_type"] = kind }));
    }

    private static bool Grants(SocialToken token, List<string> wanted)
    {
        // Set difference, by exact name: wanted public_profile and email against a token with
        // public_profile alone leaves email, so the dialog opens again.
        var missing = wanted.Except(token.Permissions).ToList();
        foreach (var name in missing)
            SDK.FormatDebug("FacebookSDKPlugin.Login ----> permission {0} requested is not exists", name);
        if (missing.Count > 0)
            SDK.FormatDebug("FacebookSDKPlugin.Login ----> because permission not satisfy, we still will login.");
        return missing.Count == 0;
    }

    private void InitCallback(bool isInitialized)
    {
        if (isInitialized)
            network.ActivateApp();
        else
            SDK.FormatWarning("FacebookSDKPlugin ----> Failed to Initialize Facebook SDK");
    }

    private void LogIn(int[]? permissions, Action<SocialResult?> report)
    {
        // The same wrapped callback takes the network's answer and the failed start below, so a
        // caller gets a report either way.
        var (names, answer) = (decodePermission(permissions), Outside.OnMainThread(report));
        if (!Log.Guard(() => network.LogIn(names, names.Contains(PublishPermission), answer)))
            answer(new SocialResult(Error: "the login could not start"));
    }

    private void AuthCallback(SocialResult? result)
    {
        // The token decides, not the result: with a valid token the login succeeds, and the result
        // only explains why there is none.
        var outcome = ValidToken is { } token ? Adopt(token) : FailureOf(result, "");
        Hub.ProcessLoginOver(Constants.FaceBook, m_UserInfo, Noted(nameof(AuthCallback), outcome));
    }

    private void ReAuthCallback(SocialResult? result)
    {
        // Stricter than AuthCallback: a missing or cancelled result fails even while the old token
        // is still valid, since that token proves nothing about this request.
        var outcome =
            result is { Cancelled: false } && ValidToken is { } token
                ? Adopt(token)
                : FailureOf(result, "ReAuthCallback ");
        Hub.ProcessReauthAccessTokenOver(Constants.FaceBook, m_UserInfo, Noted(nameof(ReAuthCallback), outcome));
    }

    private void PermissionCallback(SocialResult? result)
    {
        // Needs an answer without cancel or error. The current account is handed to Adopt, so its
        // name and email survive the new token.
        var outcome =
            result is { Cancelled: false, Error: null or "" } && network.Token is { } token
                ? Adopt(token, m_UserInfo)
                : FailureOf(result, "");
        Hub.ProcessChangePermissionOver(
            Constants.FaceBook,
            m_UserInfo,
            Noted(nameof(PermissionCallback), outcome, "permission canceled", "permisssion error")
        );
    }

    private void RefreshCallback(SocialResult result)
    {
        // The order matters: a cancel is reported as such even if the result also carries an
        // error, and a missing account is noticed only once the query itself has worked.
        var outcome =
            result.Cancelled ? new SDKError(Constants.kErrorUserCanceled, 0, "canceled")
            : !string.IsNullOrEmpty(result.Error) ? FailureOf(result, "")
            : m_UserInfo is null ? new SDKError(Constants.kErrorNotLogin, 0, "should login first")
            : Success;
        // Success builds a new SDKError on each read, so this test relies on SDKError comparing by
        // value. The account cannot be null here, as that case has its own error above.
        if (outcome == Success)
            (m_UserInfo!.userName, m_UserInfo.email) = (Member("name"), Member("email"));
        Hub.ProcessRefreshUserInfoOver(Constants.FaceBook, m_UserInfo, outcome);

        // A member that is absent gives an empty string; one that is present but not text gives
        // null.
        string? Member(string name) => result.Values?.TryGetValue(name, out var value) == true ? value as string : "";
    }

    /// <summary>
    /// Returning Success lets the callbacks use this as one arm of their outcome expression.
    /// </summary>
    private SDKError Adopt(SocialToken token, UserInfo? user = null)
    {
        // Without a given user a fresh account is made, which drops the earlier name and email
        // until RefreshUserInfo brings them.
        m_UserInfo = user ?? new UserInfo { userName = "" };
        (m_UserInfo.userToken, m_UserInfo.userId, m_UserInfo.status) = (
            token.Text,
            token.UserId,
            Constants.kLoginStatusUserLogin
        );
        return Success;
    }

    /// <summary>
    /// The prefix marks only the missing and the cancelled result; a channel error keeps the
    /// network's own text and the code -1.
    /// </summary>
    private static SDKError FailureOf(SocialResult? result, string prefix) =>
        result switch
        {
            null => new SDKError(Constants.kErrorUnknown, 0, prefix + NoResult),
            { Cancelled: true } => new SDKError(Constants.kErrorUserCanceled, 0, prefix + "user canceled"),
            _ => new SDKError(Constants.kErrorChannelError, -1, result.Error),
        };

    /// <summary>
    /// Logs by error code and hands the outcome back unchanged, so it can wrap the argument of a
    /// report. A success is not logged.
    /// </summary>
    private static SDKError Noted(
        string callback,
        SDKError outcome,
        string cancelled = "login canceled",
        string failed = "login error"
    )
    {
        const string Line = "FacebookSDKPlugin.{0} ----> {1}";
        if (outcome.err == Constants.kErrorUnknown)
            SDK.FormatWarning(Line, callback, NoResult);
        else if (outcome.err == Constants.kErrorUserCanceled)
            SDK.FormatDebug(Line, callback, cancelled);
        else if (outcome.err == Constants.kErrorChannelError)
            SDK.FormatDebug(Line, callback, $"{failed} {outcome.errmsg}");
        return outcome;
    }
}
