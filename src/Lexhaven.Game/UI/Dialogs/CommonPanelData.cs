namespace Lexhaven.Game.UI;

/// <summary>What a common dialog says and does. Each text may be a locale key.</summary>
public sealed class CommonPanelData
{
    /// <summary>The drawing of every dialog that says the disk is full.</summary>
    public const string DiskFullPicture = "icons/storage-full";

    /// <summary>The drawing of a dialog about the device itself, where no connection is to blame.</summary>
    public const string DevicePicture = "icons/device";

    public string? title;
    public string? message;
    public bool displayCloseBtn = true;
    public string? okBtnName;
    public Action? okListener;

    /// <summary>Without it the dialog has one button.</summary>
    public string? cancelBtnName;
    public Action? cancelListener;
    public string? thirdBtnName;

    /// <summary>Run by the close button, which otherwise cancels.</summary>
    public Action? thirdBtnListener;
    public int tag;
    public bool clickOkNotClose;

    /// <summary>A drawing in place of the window's own, such as "icons/storage-full".</summary>
    public string? picture;

    /// <summary>A message that can only be acknowledged.</summary>
    public static CommonPanelData Notice(string title, string message, Action? acknowledged = null) =>
        new()
        {
            title = title,
            message = message,
            displayCloseBtn = false,
            okBtnName = "&key.UI_GENERAL_BUTTON_Ok",
            okListener = acknowledged,
        };

    /// <summary>The choice between trying the network again and giving up.</summary>
    public static CommonPanelData Retry(string message, Action retry, Action cancel) =>
        new()
        {
            title = "&key.UI_NO_INTERNET_Title",
            message = message,
            displayCloseBtn = false,
            okBtnName = "&key.UI_NETWORK_Button_Retry",
            okListener = retry,
            cancelBtnName = "&key.UI_NETWORK_Button_Cancel",
            cancelListener = cancel,
        };
}
