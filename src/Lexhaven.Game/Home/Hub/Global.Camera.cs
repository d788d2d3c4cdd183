namespace Lexhaven.Game.Home;

public sealed partial class Global
{
    private const int WelcomeOffset = -300;

    public static Camera RoomCamera => GlobalData.MainCamera!.Get<Camera>();

    /// <summary>Puts the camera where it overlooks a room.</summary>
    public static void SetCameraData(int roomID)
    {
        var placement = HouseTables.Room(roomID)!.Room_Camera.Split(';');
        RoomCamera.Node.LocalPosition = myHelp.StringToVector3(placement[0]);
        RoomCamera.Node.LocalAngles = myHelp.StringToVector3(placement[1]);
    }

    public static void ShowRoomFullScreen() => RoomCamera.Viewport = new Rect(0, 0, 1, 1);

    /// <summary>Freezes all input and starts a flight, whose last event has to thaw it.</summary>
    public static void StartCameraFlight(string name)
    {
        SetAllOperateState(false);
        StopCameraFlight();
        var animator = RoomCamera.Node.Get<Animator>();
        animator.Controller = HomeAssets.CameraFlight(name);
        animator.Enabled = true;
        animator.SetBool("Run", true);
    }

    public static void StopCameraFlight() => GlobalData.MainCamera.OrNull()?.Get<Animator>().Controller = null;

    /// <summary>Ends a tour: back to the room if the player asked for it, else on to the chapter list.</summary>
    public static void DoShowHouseStop()
    {
        if (UIMainController.Opened is not { } home)
            return;

        StopCameraFlight();
        if (!GlobalData.IsBtnShowHouse)
        {
            home.ChapterFinishShowHouseStop();
            return;
        }

        GlobalData.IsBtnShowHouse = false;
        HomeAudio.PlayHomeMusic();
        home.BtnPlayShowHouseStop();
    }

    // The rest is called by name, from the events of the camera's clips.

    public void HousePreviewShowFirstTip()
    {
        PopName.GuideInGameDialog.Open("&key.UI_FTE_DIALOG_001", 0, WelcomeOffset);
        FurlaneCommon.Report(FurlanePos.FteWelcomePopUp);
    }

    public void HousePreviewHideFirstTip() => GuideInGameDialogController.Opened?.Close();

    public void HousePreviewStop() => EndGuideFlight(DecoGuideStep.ShowFirstDesc);

    public void BlueHouseStop()
    {
        GlobalData.BlueHouse.OrNull()?.Destroy();
        GlobalData.LightObj.OrNull()?.Active = true;
        EndGuideFlight(DecoGuideStep.ShowItemBubble);
    }

    public void ShowHouseStop() => DoShowHouseStop();

    private static void EndGuideFlight(DecoGuideStep next)
    {
        SetAllOperateState(true);
        StopCameraFlight();
        DecoLiteGuideManager.Instance.Trigger(next);
    }
}
