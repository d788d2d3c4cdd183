namespace Lexhaven.Game.App;

/// <summary>
/// Opens the save before anything reads it. A save that cannot be opened, for want of room, because another program
/// holds it or because its file, its folder or its disk refuses it, is no empty one and is never replaced: the start
/// waits behind a dialog that says why, and tries again when the player asks. So it does while another copy of the
/// game plays in the folder, which it took while this one waited.
/// </summary>
public static class SaveOpening
{
    /// <summary>A routine that ends once the save is open and read, and then runs <paramref name="opened"/>.</summary>
    public static IEnumerable<Wait> Open(Action opened)
    {
        while (!Prefs.Open())
        {
            var dialog = PopName.CommonDialogPanel.Open(DialogFor(Prefs.Refusal, Prefs.MayHoldSave()));
            yield return Wait.Until(() => dialog is not { mIsOpen: true });
        }
        opened();
    }

    /// <summary>What the player is told while the save cannot be opened; its one button tries again.</summary>
    /// <param name="hasSave">Whether there may be a save to keep; on a first start there is none.</param>
    private static CommonPanelData DialogFor(PrefsRefusal why, bool hasSave)
    {
        var dialog = CommonPanelData.Notice(TitleFor(why), MessageFor(why, hasSave));
        dialog.okBtnName = "&key.UI_NETWORK_Button_Retry";
        dialog.picture = why == PrefsRefusal.NoRoom ? CommonPanelData.DiskFullPicture : CommonPanelData.DevicePicture;
        return dialog;
    }

    private static string TitleFor(PrefsRefusal why) =>
        why switch
        {
            PrefsRefusal.NoRoom => "&key.UI_SAVE_DISK_FULL_Title",
            PrefsRefusal.Held or PrefsRefusal.OtherCopy => "&key.UI_SAVE_HELD_Title",
            _ => "&key.UI_SAVE_NO_ACCESS_Title",
        };

    // Only a save that may be there is promised to be kept.
    private static string MessageFor(PrefsRefusal why, bool hasSave) =>
        (why, hasSave) switch
        {
            (PrefsRefusal.NoRoom, true) => "&key.UI_SAVE_OPEN_DISK_FULL_Msg",
            (PrefsRefusal.NoRoom, false) => "&key.UI_SAVE_FIRST_DISK_FULL_Msg",
            (PrefsRefusal.Held, true) => "&key.UI_SAVE_OPEN_HELD_Msg",
            (PrefsRefusal.Held, false) => "&key.UI_SAVE_FIRST_HELD_Msg",
            (PrefsRefusal.OtherCopy, _) => "&key.UI_SAVE_OTHER_COPY_Msg",
            (_, true) => "&key.UI_SAVE_OPEN_NO_ACCESS_Msg",
            _ => "&key.UI_SAVE_FIRST_NO_ACCESS_Msg",
        };
}
