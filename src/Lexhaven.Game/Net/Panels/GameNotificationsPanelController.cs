namespace Lexhaven.Game.Net;

/// <summary>Asks the player to allow notifications.</summary>
public sealed class GameNotificationsPanelController : PopWindow
{
    public Button? ConfirmButton;

    public void Confirm()
    {
        KorvelNativeBridge.OpenSettingIOS();
        CloseTop();
    }

    public void CloseTop() => CloseButtonClick();

    protected override void Initialize()
    {
        CloseButton = OnClick("BaseBoard/CloseButton", CloseTop);
        ConfirmButton = OnClick("btn_connect/GreenImage", Confirm);
    }
}
