/*
 * Sends the player to the system settings on confirming, and then closes. Initialize finds the two
 * buttons and subscribes their handlers, and OnTeardown removes the same handlers.
 */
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
        (CloseButton, ConfirmButton) = (
            Node.Get<Button>("BaseBoard/CloseButton"),
            Node.Get<Button>("btn_connect/GreenImage")
        );
        // Must follow the assignment above: the null-conditional subscriptions would silently skip
        // a button not yet found.
        RegisterEvent();
    }

    protected override void OnTeardown() => UnRegisterEvent();

    private void RegisterEvent()
    {
        CloseButton?.Clicked += CloseTop;
        ConfirmButton?.Clicked += Confirm;
    }

    private void UnRegisterEvent()
    {
        CloseButton?.Clicked -= CloseTop;
        ConfirmButton?.Clicked -= Confirm;
    }
}
