/*
 * Offers account binding from the login window and, on success, tells that window to carry on.
 * Facebook login is handed to FBBtnController and the panel closes at once, while Apple binding
 * keeps the spinner up until it is answered or cancelled.
 */
namespace Lexhaven.Game.Net;

/// <summary>Connects an account from the login window, and goes on into the game with it.</summary>
public sealed class SaveProgressPanelController : PopWindow
{
    /// <summary>
    /// Static, so it can still run after this panel has closed. It does nothing if the login window
    /// is no longer open.
    /// </summary>
    public static void LoginSuccess() => UIManager.Instance.GetOpenedWindow<UILoginController>()?.LoginBack(true);

    protected override void Initialize()
    {
        CloseButton = OnClick("Btnclose", CloseButtonClick);
        OnClick("ButtonGroup/AppleSignBtn", BindApple).Node.Active = false;
        OnClick("ButtonGroup/FBSignBtn", BindFacebook).Node.Active = !AccountManager.Instance.HasBindFacebook;
    }

    private void BindFacebook()
    {
        if (!GameNoWifiTipPanelController.RequireNetwork())
            return;

        FurlaneCommon.InvokeDecoCommonPosEvent(FurlanePos.ClickFacebookBind);
        FBBtnController.Instance.clickFacebookLogin("login", LoginSuccess);
        CloseButtonClick();
    }

    private void BindApple()
    {
        WaitingManager.Instance.OpenWindow();
        // Cancelling ends only the spinner and leaves the panel open; an answer of either kind
        // closes both.
        AccountManager.Instance.BindApple(OnAppleAnswered, onCancel: () => WaitingManager.Instance.CloseWindow());
    }

    private void OnAppleAnswered(bool isBound)
    {
        if (isBound)
        {
            FurlaneCommon.Instance.m_UI.ShowToAppleAwardsUI();
            LoginSuccess();
        }

        WaitingManager.Instance.CloseWindow();
        CloseButtonClick();
    }
}
