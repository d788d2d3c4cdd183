namespace Lexhaven.Game.LiveOps;

/// <summary>A window of the piggy bank.</summary>
public abstract class PiggyBankWindow : UIWindow
{
    private readonly WheelBlock wheelBlock = new();

    protected static PiggyBankActivityModel Model => PiggyBankActivityModel.Instance;

    public static T? Open<T>(params object?[] data)
        where T : PiggyBankWindow =>
        UIManager.Instance.OpenWindow(typeof(T).Name.Replace(UiRoot.ControllerSuffix, ""), UIWindowType.PopupTip, data)
        as T;

    /// <summary>A message with one button.</summary>
    public static void Alert(
        string message,
        string title = "&key.UI_GENERAL_Alert_Title",
        Action? then = null,
        string button = "&key.UI_piggybank_regret"
    )
    {
        var notice = CommonPanelData.Notice(title, message, then);
        notice.okBtnName = button;
        PopName.CommonDialogPanel.Open(notice);
    }

    public void Close()
    {
        if (mIsOpen)
            CloseWindowWithinUIMgr(true);
    }

    protected override void OnEnable() => wheelBlock.Hold();

    protected override void OnDisable() => wheelBlock.Release();
}
