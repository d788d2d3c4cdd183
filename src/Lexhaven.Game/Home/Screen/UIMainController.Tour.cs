/*
 * Shows the finished room in a camera tour, either by itself after the chapter's last purchase or
 * when the player asks for it. MarkChapterFinish just raises isFinish; DoChapterFinishAction acts
 * on it later. The two kinds of tour start in PlayShowHouse but end apart:
 * ChapterFinishShowHouseStop leaves for the chapter list, while BtnPlayShowHouseStop brings the
 * room's interface back.
 */
namespace Lexhaven.Game.Home;

public sealed partial class UIMainController
{
    /// <summary>The chapter was completed on this screen.</summary>
    private bool isFinish;

    public void MarkChapterFinish()
    {
        isFinish = true;
        HomeReports.Guarded(bi => bi.Decoration_BI(FurlanePos.CompleteRoom, tableRoom.id));
    }

    /// <summary>Follows every purchase and restyle. After the chapter's last purchase it photographs and tours the room.</summary>
    public void DoChapterFinishAction()
    {
        ShowBubbles(true);
        UIMainHelper.Instance.SetGuangPianGropState(placeID, true);
        if (!isFinish)
            return;

        // Taken before the tour hides the interface and moves the camera. A failed picture is
        // logged and does not keep the tour from starting.
        if (
            !Log.Guard(
                "屏幕截图出问题了",
                () => ShareBtnController.Instance.ScreenShoot(chapterID.ToInvariant(), () => { })
            )
        )
            Log.Error("ScreenShoot is error 88888888888888888");
        PlayShowHouse(auto: true);
    }

    public void BtnShowHouse_Click()
    {
        GlobalData.IsBtnShowHouse = true;
        PopName.UIShowHousePanel.Open();
        PlayShowHouse(auto: false);
    }

    public void PlayShowHouse(bool auto)
    {
        UIMainHelper.Instance.hideOriginModels(chapterID);
        FurlaneCommon.Report(auto ? FurlanePos.RoomTourStart_Auto : FurlanePos.RoomTourStart, tableRoom.id);
        BtnTakePhotoShare.Active = false;
        HomeAudio.PlayTourMusic();
        SetUIVisible(uiVisible: false, bubleVisible: true);
        Global.StartCameraFlight(tableRoom.Camera_Anim);
        // The celebration belongs to the tour that follows a completed chapter, not to one the
        // player starts.
        Node["Celebration"].Active = auto;
    }

    public void ChapterFinishShowHouseStop()
    {
        HomeAudio.StopMusic();
        Node["Celebration"].Active = false;
        Global.RemoveRoom();
        Global.SetAllOperateState(true);
        // The list may be open already, and then it is not opened a second time.
        if (UIChapterSelectController.Opened is null)
            UIChapterSelectController.Open(UIChapterSelectController.FromFinish);
        FurlaneCommon.CleanResources();
    }

    public void BtnPlayShowHouseStop()
    {
        UIManager.Instance.GetOpenedWindow<UIShowHousePanelController>()?.CloseButtonClick();
        CheckShowShareBtn();
        Global.SetAllOperateState(true);
        SetUIVisible(uiVisible: true, bubleVisible: true);
        // Sets the room's own camera data again after the flight, and fits the panel to the view.
        SetCameraByRoomId(tableRoom.id);
    }

    public void CheckShowShareBtn()
    {
        BtnTakePhotoShare.Active = false;
        if (IsChapterDone)
            FurlaneCommon.Report(FurlanePos.ShareBtnShow, HomeReports.RoomText(chapterID));
    }

    public void BtnShare_Click()
    {
        Log.Guard(
            $"截图报错 = {chapterID}",
            () => ShareBtnController.Instance.ScreenShootThenShare(chapterID.ToInvariant(), () => { })
        );
        FurlaneCommon.Report(FurlanePos.ShareBtnClicked, HomeReports.RoomText(chapterID), "room");
    }
}
