/*
 * Runs the binding of a Facebook account for whichever screen asks. clickFacebookLogin stores the
 * asker and its success callback, and LoginFb opens the waiting window and passes OnAnswered to
 * the account manager. OnAnswered closes that window, then either celebrates and runs the callback
 * or opens the failure panel, whose retry enters LoginFb again with the stored values.
 */
namespace Lexhaven.Game.Plugins;

/// <summary>The one way to connect a Facebook account, from whichever screen.</summary>
public sealed class FBBtnController : CommonSingleton<FBBtnController>
{
    /// <summary>
    /// Both values stay in fields so that a retry can reuse them. A new click replaces them.
    /// </summary>
    private string loginFrom = "";
    private Action? loginSuccessCallback;

    private static AccountManager Account => AccountManager.Instance;

    /// <param name="from">Which screen asked, for analytics.</param>
    public void clickFacebookLogin(string from, Action? successCallback)
    {
        FurlaneCommon.PlaySound(FurlaneCommonConst.OpenPanel_Sound_ID);
        (loginFrom, loginSuccessCallback) = (from, successCallback);
        LoginFb();
    }

    /// <summary>
    /// Reports the click on each attempt, retries included. The waiting window opens before the
    /// request, so an answer that comes at once still finds it open.
    /// </summary>
    public void LoginFb()
    {
        loginFbPopEvent();
        GamePauseManager.Instance.GameLeadPause();
        WaitingManager.Instance.OpenWindow();
        Account.BindFacebook(OnAnswered);
    }

    public void retryLoginFb() => LoginFb();

    public void loginFbPopEvent() => FurlaneCommon.Report(FurlanePos.BindFacebookClickBind, loginFrom);

    public void loginFbResultEvent(bool isBound) =>
        FurlaneCommon.Report(
            FurlanePos.BindFacebookResult,
            isBound ? Account.GetFacebookId() : "unknown",
            isBound ? "success" : "fail"
        );

    public string displayBtnText() =>
        (
            Account.HasBindFacebook ? "&key.UI_SETTINGS_BUTTON_Facebook_Logout" : "&key.UI_LOGIN_BUTTON_Facebook"
        ).Localized();

    internal static void Celebrate()
    {
        ToastManager.Instance.ShowMessage("&key.UI_FACEBOOK_Connected_Msg");
        FurlaneCommon.Instance.m_BI.BI_Login(true);
        FurlaneCommon.Instance.m_UI.ShowToFacebookAwardsUI();
    }

    private void OnAnswered(bool isBound)
    {
        WaitingManager.Instance.CloseWindow();
        if (isBound)
        {
            Celebrate();
            loginSuccessCallback?.Invoke();
            // The reward comes as mail, so the list is requested after a successful binding.
            MailModel.Instance.RequestMailList();
        }
        else
        {
            // The failure panel reads its first argument as an Action, hence the cast.
            PopName.GameConnectFBFailPanel.Open((Action)retryLoginFb);
        }

        loginFbResultEvent(isBound);
    }
}

/// <summary>What a Facebook profile says of its owner.</summary>
public sealed record FBUserInfo(
    string birthday,
    string email,
    string name,
    string id,
    string headUrl,
    Texture? headTexture,
    object? picture
);
