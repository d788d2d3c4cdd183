namespace Lexhaven.Game.App;

// A full disk stops the save but not the game: the player is told once, and again when saving resumes.
public sealed partial class GameController
{
    private bool hasToldDiskFull;

    protected override void OnUpdate()
    {
        if (Prefs.IsDiskFull == hasToldDiskFull)
            return;

        hasToldDiskFull = !hasToldDiskFull;
        if (hasToldDiskFull)
        {
            var notice = CommonPanelData.Notice("&key.UI_SAVE_DISK_FULL_Title", "&key.UI_SAVE_DISK_FULL_Msg");
            notice.picture = CommonPanelData.DiskFullPicture;
            PopName.CommonDialogPanel.Open(notice);
        }
        else
            ToastManager.Instance.ShowMessage("&key.UI_SAVE_DISK_ROOM_Msg");
    }
}
