/*
 * Handles the account and community buttons of the settings. Connecting goes through
 * FBBtnController, which receives setFbBtnState as the callback that redraws the button.
 * Disconnecting opens the spinner and ends in OnUnbound, which closes it and then either opens a
 * failure dialog or refreshes the button, shows a toast and closes the settings. The community
 * buttons share Join, which opens a page and reports which one.
 */
namespace Lexhaven.Game.Net;

public sealed partial class GameSettingPanelController
{
    private const string FaceBookBIName = "facebook";
    private const string InstagramBIName = "instagram";
    private const string TwitterBIName = "twitter";

    private static bool IsBound => AccountManager.Instance.HasBindFacebook;

    /// <summary>Connects an account. Once there is one, it does nothing: the settings offer no way back.</summary>
    public void BtnFB_Click()
    {
        // The network check comes first, so it also runs for a player who is already connected.
        if (GameNoWifiTipPanelController.RequireNetwork() && !IsBound)
            FBBtnController.Instance.clickFacebookLogin(FurlaneCommonConst.Settings_BI, setFbBtnState);
    }

    public void retryLoginFb() => BtnFB_Click();

    public void BtnApple_Click() => GameNoWifiTipPanelController.RequireNetwork();

    public void BtninviteClick()
    {
        // Inviting needs a connected account. Without one the click starts the login instead,
        // whose callback only redraws the button, so the player has to click again to reach the
        // invite panel.
        if (!IsBound)
        {
            FBBtnController.Instance.clickFacebookLogin("invite_button", setFbBtnState);
            return;
        }

        PopName.GameInvitePanel.Open();
        FurlaneCommon.Report(FurlanePos.SettingInviteClicked, "setting");
    }

    public void JoinFBOnClick() => Join(FurlaneCommon.Instance.m_Utils.OpenFacebookFanpage, FaceBookBIName);

    public void JoinInstagramOnClick() => Join(FurlaneCommon.Instance.m_Utils.OpenInstagramFanpage, InstagramBIName);

    public void JoinTwitterOnClick() => Join(FurlaneCommon.Instance.m_Utils.OpenTwitterFanpage, TwitterBIName);

    public void setFbBtnState()
    {
        // A binding can outlast the panel that began it.
        if (IsGone)
            return;

        BtnFB.Node.Get<Label>("Text").Text = FBBtnController.Instance.displayBtnText();
        // Hidden whether or not an account is connected.
        BtnFB.Node["CoinReminder"].Active = false;
    }

    public void setAppleBtnState() { }

    public void FacebookLoginCallback()
    {
        // Skips itself when the panel is gone, while the celebration and the result event still go
        // ahead.
        setFbBtnState();
        FBBtnController.Celebrate();
        FBBtnController.Instance.loginFbResultEvent(true);
    }

    public void UnbindFacebook()
    {
        // Closed again in OnUnbound, for success and failure alike.
        WaitingManager.Instance.OpenWindow();
        AccountManager.Instance.LogoutWithFacebook(FacebookLogOutCallback);
    }

    public void FacebookLogOutCallback(bool isUnbound) =>
        OnUnbound(
            isUnbound,
            "unbind facebook successful. ",
            new()
            {
                title = "&key.UI_FACEBOOK_Disconnect_FAILED_Title",
                message = "&key.UI_FACEBOOK_Disconnect_FAILED_Msg",
                okBtnName = "&key.UI_FACEBOOK_Disconnect_Button_Yes",
            }
        );

    public void AppleLogOutCallback(bool isUnbound) =>
        OnUnbound(
            isUnbound,
            "unbind apple successful. ",
            new()
            {
                title = "&key.UI_APPLE_Disconnect_FAILED_Title",
                message = "&key.UI_APPLE_Disconnect_FAILED_Msg",
                okBtnName = "&key.UI_APPLE_Disconnect_Button_Yes",
            }
        );

    private static void Join(Action openPage, string community)
    {
        openPage();
        CommunityBI(community);
    }

    private static void CommunityBI(string community) => FurlaneCommon.Report(FurlanePos.OpenCommunity, community);

    private void OnUnbound(bool isUnbound, string toast, CommonPanelData failure)
    {
        WaitingManager.Instance.CloseWindow();
        if (!isUnbound)
        {
            PopName.CommonDialogPanel.Open(failure);
            return;
        }

        // Comes before the close, because setFbBtnState does nothing once the panel is gone.
        setFbBtnState();
        ToastManager.Instance.ShowMessage(toast);
        BtnClose_Click();
    }
}
