namespace Lexhaven.Game.Net;

/// <summary>Says that the account was logged in elsewhere.</summary>
public sealed class LoginOtherDevicePanelController : PopWindow
{
    protected override void Initialize() => OnClick("btn_connect/GreenImage", BackHome);

    private void BackHome()
    {
        DebugUtil.Log("back home");
        CloseButtonClick();
    }
}
