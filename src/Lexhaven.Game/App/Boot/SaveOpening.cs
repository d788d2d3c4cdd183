namespace Lexhaven.Game.App;

/// <summary>
/// Opens the save before anything reads it. A save that cannot be opened, for want of room or because another program
/// holds it, is no empty one and is never replaced: the start waits behind a dialog that says why, and tries again
/// when the player asks.
/// </summary>
public static class SaveOpening
{
    /// <summary>A routine that ends once the save is open and read, and then runs <paramref name="opened"/>.</summary>
    public static IEnumerable<Wait> Open(Action opened)
    {
        while (!Prefs.Open())
        {
            var dialog = PopName.CommonDialogPanel.Open(DialogFor(Prefs.Refusal));
            yield return Wait.Until(() => dialog is not { mIsOpen: true });
        }
        opened();
    }

    /// <summary>What the player is told while the save cannot be opened; its one button tries again.</summary>
    public static CommonPanelData DialogFor(PrefsRefusal why) =>
        why == PrefsRefusal.NoRoom
            ? With(
                CommonPanelData.Notice("&key.UI_SAVE_DISK_FULL_Title", "&key.UI_SAVE_OPEN_DISK_FULL_Msg"),
                CommonPanelData.DiskFullPicture
            )
            : With(
                CommonPanelData.Notice("&key.UI_SAVE_HELD_Title", "&key.UI_SAVE_OPEN_HELD_Msg"),
                CommonPanelData.DevicePicture
            );

    private static CommonPanelData With(CommonPanelData dialog, string picture)
    {
        (dialog.okBtnName, dialog.picture) = ("&key.UI_NETWORK_Button_Retry", picture);
        return dialog;
    }
}
