namespace Lexhaven.Game.Home;

/// <summary>Analytics of the house.</summary>
public static class HomeReports
{
    /// <summary>A failed report must never cost the player a purchase.</summary>
    public static void Guarded(Action<FurlaneBIBase> report) =>
        Log.Guard("BI异常：", () => report(FurlaneCommon.Instance.m_BI));

    /// <summary>A chapter's room id as the sharing events carry it.</summary>
    public static string RoomText(int chapterID, int fallback = Global.FirstRoomID) =>
        (Global.GetRoomIdFromChapterID(chapterID) is not 0 and var roomID ? roomID : fallback).ToInvariant();
}
