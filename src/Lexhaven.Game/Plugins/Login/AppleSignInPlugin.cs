/*
 * Signs the player in through the platform's Apple service and reports each outcome to the Apple
 * login dispatcher. Initialize looks the service up and registers OnUpdate, which drives the
 * callbacks. Login tries the quick way first and falls back to the full dialog, and both end in
 * ReportSuccess or ReportFailure. The account is held in m_UserInfo until Logout clears it.
 */
using System.Text;

namespace Vantle;

/// <summary>The Apple login. This build's start sequence never creates it.</summary>
public sealed class AppleSignInPlugin : IUserLogin
{
    public const string AppleUserIdKey = "AppleUserId";

    private IAppleAuth? _appleAuthManager;
    private UserInfo? m_UserInfo;

    private static UserLoginDispatcher Hub => SDK.GetInstance().AppleLoginDispatcher;

    public void Initialize()
    {
        // Set before the early return, so the definition exists even where the platform has no
        // Apple service.
        m_PluginDefine = new PluginDefine("", Constants.Apple, PluginDefine.Version);
        if ((_appleAuthManager = Host.Current.Find<IAppleAuth>()) is null)
            return;

        _appleAuthManager.SetRevokedCallback(_ => { });
        if (Prefs.Has(AppleUserIdKey))
            CheckCredentialStatusForUserId(Prefs.GetString(AppleUserIdKey));
        // The service delivers its answers inside Update, so without this no login would ever
        // finish.
        TimerManager.Instance.AddDelegate(OnUpdate);
    }

    public void OnUpdate(float seconds) => _appleAuthManager?.Update();

    public void CheckCredentialStatusForUserId(string userId) =>
        _appleAuthManager?.GetCredentialState(
            userId,
            state =>
            {
                // Only the stored id is forgotten; an account already in m_UserInfo stays.
                if (state is AppleCredentialState.Revoked or AppleCredentialState.NotFound)
                    Prefs.Delete(AppleUserIdKey);
            }
        );

    public void AttemptQuickLogin() => _appleAuthManager?.QuickLogin(ReportSuccess, OnQuickLoginFailed);

    public void AttemptNormalLogin() => _appleAuthManager?.LoginWithNameAndEmail(ReportSuccess, ReportFailure);

    public override UserInfo? GetUserInfo() => m_UserInfo;

    public override bool CheckLoggedIn() => m_UserInfo is not null;

    public override void Login(int[]? permissions) => AttemptQuickLogin();

    public override void ReauthToken(int[]? permissions) => throw new NotImplementedException();

    public override void Logout()
    {
        m_UserInfo = null;
        Hub.ProcessLogoutOver(Constants.Apple, null, Success);
    }

    /// <summary>
    /// A cancel ends the attempt. Any other error opens the full login, whose own failure goes
    /// straight to ReportFailure, so there is no loop.
    /// </summary>
    private void OnQuickLoginFailed(AppleError error)
    {
        if (error.Code == AppleError.Cancelled)
            ReportFailure(error);
        else
            AttemptNormalLogin();
    }

    private void ReportSuccess(AppleCredential credential)
    {
        // The user id also serves as the token here; Apple's own tokens travel in separate fields.
        m_UserInfo = new UserInfo
        {
            userId = credential.UserId,
            userToken = credential.UserId,
            status = Constants.kLoginStatusUserLogin,
        };
        // A saved password has no identity, so the name and email stay null and no id is stored
        // for the next start.
        if (credential.Identity is { } identity)
        {
            Prefs.SetString(AppleUserIdKey, credential.UserId);
            (m_UserInfo.userName, m_UserInfo.email) = (identity.FullName, identity.Email);
            m_UserInfo.appleIdentityToken = Encoding.UTF8.GetString(identity.IdentityToken ?? []);
            m_UserInfo.appleAuthorizationCode = Encoding.UTF8.GetString(identity.AuthorizationCode ?? []);
        }

        Hub.ProcessLoginOver(Constants.Apple, m_UserInfo, Success);
    }

    private void ReportFailure(AppleError error)
    {
        // The account passed along is whatever m_UserInfo holds, which after an earlier login is
        // not null.
        var code = error.Code == AppleError.Cancelled ? Constants.kErrorUserCanceled : Constants.kErrorUnknown;
        Hub.ProcessLoginOver(Constants.Apple, m_UserInfo, new SDKError(code, 0, error.Text));
    }
}
