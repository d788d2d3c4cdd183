namespace Lexhaven.Game.App;

// A save that cannot be written stops the saving but not the game: the player is told once why, and again once a
// write gets through. Before the save is open, the dialog of the start speaks instead.
public sealed partial class GameController
{
    private PrefsRefusal toldRefusal;
    private CommonPanelData? refusalNotice;

    protected override void OnUpdate()
    {
        if (!Prefs.IsOpen || Prefs.Refusal == toldRefusal)
            return;
        if (Prefs.Refusal != PrefsRefusal.None)
            TellRefusal(Prefs.Refusal);
        else if (!IsDiskStillFull())
            TellSavedAgain();
    }

    private void TellRefusal(PrefsRefusal why)
    {
        toldRefusal = why;
        var notice =
            why == PrefsRefusal.NoRoom
                ? CommonPanelData.Notice("&key.UI_SAVE_DISK_FULL_Title", "&key.UI_SAVE_DISK_FULL_Msg")
                : CommonPanelData.Notice("&key.UI_SAVE_HELD_Title", "&key.UI_SAVE_HELD_Msg");
        notice.picture = why == PrefsRefusal.NoRoom ? CommonPanelData.DiskFullPicture : CommonPanelData.DevicePicture;
        PopName.CommonDialogPanel.Open(notice);
        refusalNotice = notice;
    }

    // A write can get through in room that the file already holds while the disk has none: that is not room again.
    private bool IsDiskStillFull() =>
        toldRefusal == PrefsRefusal.NoRoom && DiskSpace.FreeBytes(Host.Current.DataFolder) is 0;

    private void TellSavedAgain()
    {
        toldRefusal = PrefsRefusal.None;
        // Only the notice itself: the dialog may have been given another message since.
        if (
            refusalNotice is { } notice
            && UIManager.Instance.GetOpenedWindow<CommonDialogPanelController>() is { } dialog
            && dialog.Shows(notice)
        )
            dialog.CloseWindowWithinUIMgr(true);
        refusalNotice = null;
        ToastManager.Instance.ShowMessage("&key.UI_SAVE_DISK_ROOM_Msg");
    }
}
