namespace Lexhaven.Game.Home;

/// <summary>The button that stops a tour, for a scene that holds its own instead of opening the pop-up.</summary>
public sealed class UIShowHouse : Component
{
    public Button BtnStopShowHouse => Node.Get<Button>("BtnStopShowHouse");

    public void BtnStopShowHouse_Click()
    {
        StopTour();
        Node.Destroy();
    }

    public bool back()
    {
        BtnStopShowHouse_Click();
        return true;
    }

    protected override void OnCreated() => BtnStopShowHouse.Clicked += BtnStopShowHouse_Click;

    internal static void StopTour()
    {
        FurlaneCommon.Report(FurlanePos.RoomTourEnd, Global.GetRoomIdFromChapterID(GlobalData.LastChapter));
        Global.DoShowHouseStop();
    }
}
