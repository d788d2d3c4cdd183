namespace Lexhaven.Game.UI;

/// <summary>Says that there is no network, and offers to try again.</summary>
public sealed class GameNoWifiTipPanelController : PopWindow
{
    public Button? RetryButton;

    private Action? RetryCallback;

    /// <inheritdoc cref="CommonDialogPanelController.OwnBand"/>
    public override UIWindowLayer? OwnBand => UIWindowLayer.Notice;

    protected override bool HoldsWheel => true;

    /// <summary>Whether there is a network; when there is none, says so.</summary>
    public static bool RequireNetwork()
    {
        if (!Http.HasNetwork)
            PopName.GameNoWifiTipPanel.Open();
        return Http.HasNetwork;
    }

    public void UnRegisterEvent()
    {
        CloseButton?.ClearListeners();
        RetryButton?.ClearListeners();
    }

    protected override void Initialize()
    {
        CloseButton = OnClick("BaseBoard/CloseButton", Close);
        RetryButton = OnClick("btn_connect/GreenImage", Retry);
    }

    protected override void Show(object?[] objs) => RetryCallback = objs.Arg<Action>(0) ?? RetryCallback;

    private void Retry()
    {
        RetryCallback?.Invoke();
        Close();
    }

    private void Close() => CloseButtonClick();
}

/// <summary>Remembers whether the no-network tip has been seen.</summary>
public sealed class NoWifiTipManager : Component
{
    public enum PanelStatus
    {
        NotShowing,
        Showing,
        Showed,
    }

    public PanelStatus m_Status { get; private set; }

    public void Callback() => m_Status = PanelStatus.Showed;
}
