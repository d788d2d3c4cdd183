namespace Lexhaven.Game.Plugins;

/// <summary>Says that connecting did not work, and offers to try again.</summary>
public sealed class GameConnectFBFailPanelController : PopWindow
{
    private Action? RetryCallback;

    protected override void Initialize()
    {
        CloseButton = OnClick("BaseBoard/CloseButton", CloseButtonClick);
        OnClick("btn_connect/GreenImage", Retry);
    }

    protected override void Show(object?[] objs) => RetryCallback = objs.Arg<Action>(0);

    private void Retry()
    {
        CloseButtonClick();
        RetryCallback?.Invoke();
    }
}
