/*
 * Gives the piggy bank's windows their shared model, a typed way to open, a notice and a guarded
 * close.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>A window of the piggy bank.</summary>
public abstract class PiggyBankWindow : UIWindow
{
    protected static PiggyBankActivityModel Model => PiggyBankActivityModel.Instance;

    protected override bool HoldsWheel => true;

    /// <summary>
    /// The window's name is its class name without the controller suffix, so renaming a class
    /// changes what is opened. The result is null if no window of type T comes back.
    /// </summary>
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
        // Closing a window that is not open does nothing, so windows may close one another freely.
        if (mIsOpen)
            CloseWindowWithinUIMgr(true);
    }
}
