namespace Lexhaven.Game.Home;

/// <summary>Shares the picture of a finished room from one of its reward windows.</summary>
public static class ChapterSharing
{
    /// <param name="fallbackRoomID">Reported for a chapter without a room.</param>
    public static void ShareReward(int chapterID, int fallbackRoomID)
    {
        var subject = "&key.SystemShare_Social_Title:".Localized();
        var content = "&key.SystemShare_Social_Content:".Localized();
        ShareBtnController.Instance.ShareToFriend(
            "Share to:",
            content,
            subject,
            ShareBtnController.Instance.setShareImgFilePath(chapterID.ToInvariant())
        );
        FurlaneCommon.Report(FurlanePos.ShareBtnClicked, HomeReports.RoomText(chapterID, fallbackRoomID), "reward");
    }
}
