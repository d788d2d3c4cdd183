/*
 * Offers to connect Facebook: the green button closes the panel and may start the login, while the
 * close button and the back key both count as "later".
 */
namespace Lexhaven.Game.Plugins;

/// <summary>Suggests connecting an account.</summary>
public sealed class GameConnectFBPanelController : PopWindow
{
    private Action? CloseBack;

    public override bool OnBack()
    {
        ClickLaterBind();
        return true;
    }

    public void FacebookLoginCallback()
    {
        FBBtnController.Celebrate();
        FBBtnController.Instance.loginFbResultEvent(true);
    }

    protected override void Initialize()
    {
        CloseButton = OnClick("BaseBoard/CloseButton", ClickLaterBind);
        OnClick("btn_connect/GreenImage", Connect_Click);
    }

    protected override void Show(object?[] objs) => CloseBack = objs.Arg<Action>(0);

    /// <summary>
    /// Runs the opener's callback before the window itself closes.
    /// </summary>
    private void Close()
    {
        CloseBack?.Invoke();
        CloseButtonClick();
    }

    private void Connect_Click()
    {
        // Closes first in any case; the login then needs a network and an account that is not yet
        // bound.
        Close();
        if (GameNoWifiTipPanelController.RequireNetwork() && !AccountManager.Instance.HasBindFacebook)
            FBBtnController.Instance.clickFacebookLogin("pop", null);
    }

    private void ClickLaterBind()
    {
        FurlaneCommon.InvokeDecoCommonPosEvent(FurlanePos.BindFacebookClickLater);
        Close();
        // Only the "later" path calls this, not the path to the login.
        FurlanePopup.Instance.m_PopupClose();
    }
}
