/*
 * Runs the life of the home screen, from opening a chapter's room to leaving it. OnCreateWindow
 * finds the nodes and hooks up the events; OnOpenWindow unpacks the data that Open packed, builds
 * the room and asks for mail and unfinished purchases. On the way it sets chapterID, tableRoom and
 * enterRoomTime, which the picker, the tour and the reports read, so the parameters have to be
 * unpacked before those are used. The task manager is given callbacks through which a purchase
 * reaches this window again.
 */
namespace Lexhaven.Game.Home;

/// <summary>The home screen: the current chapter's room, with the balances above it and the play button below.</summary>
public sealed partial class UIMainController : UIWindow
{
    private const float FarClip = 1000;

    private int chapterID;
    private int enterRoomTime;
    private TableRoom tableRoom = null!;

    /// <summary>The home screen, also while it is hidden behind the chapter list.</summary>
    public static UIMainController? Opened => UIManager.Instance.GetOpenedWindow<UIMainController>().OrNull();

    public static void Open(int chapterID)
    {
        var room = Global.GetTableRoom(chapterID)!;
        // InitOpenWindowParams matches these values by position and type, so the two have to
        // change together.
        object[] data = [chapterID, room.Room_Mod_Res, room.Room_Name.Localized(), room.Room_Des.Localized()];
        UIManager.Instance.OpenWindow("UIMain", UIWindowType.Fixed, data);
    }

    public int GetCurrentChapterId() => chapterID;

    /// <summary>
    /// The unused node lets the guide take this method as a click handler, like the others it picks
    /// from.
    /// </summary>
    public void BtnGotoGame_Click(Node? obj = null)
    {
        DecoLiteGuideManager.Instance.Trigger(DecoGuideStep.End);
        Global.GoToMatch();
    }

    /// <summary>Leaves the room for the chapter list.</summary>
    public void ExitHouse()
    {
        FurlaneCommon.PlaySound(FurlaneCommonConst.OpenPanel_Sound_ID);
        CloseWindowWithinUIMgr(false);
        Global.RemoveRoom();
        UIChapterSelectController.Open(UIChapterSelectController.FromRoom);
    }

    /// <summary>Takes the player back from a word level.</summary>
    public void EnterRoomAction(bool isWin)
    {
        SetTitleBarData();
        // Stores the visit count that the report below sends, so it has to come first.
        SetBI();
        BtnCloseSelectClick(needReset: true);
        myHelp.checkProfileConflict();
        ReportRoom(FurlanePos.EnterRoom);
        Global.RoomCamera.FarClip = FarClip;
    }

    /// <summary>
    /// The order matters: the steps after FindNodes use the nodes it looked up, and Subscribe comes
    /// once the labels and buttons that its handlers change are there.
    /// </summary>
    protected override void OnCreateWindow()
    {
        InitDatas();
        FindNodes();
        Global.StopCameraFlight();
        SetGuideTipVisible(false, false, "");
        ShrinkForSquatScreen();
        WireBottomPanel();
        WireTitleBar();
        Subscribe();
        if (Saved.CommonData.HasFirstLead == 0)
            Saved.CommonData.HasFirstLead = 1;
    }

    protected override void OnOpenWindow(object?[] objs)
    {
        Global.RoomCamera.FarClip = FarClip;
        SetUiFit();
        // Sets the chapter and its table row and builds the room; the calls below rely on them.
        InitOpenWindowParams(objs);
        SetBI();
        ReportRoom(FurlanePos.EnterRoom);
        CheckShowShareBtn();
        InitBluePrintImage();
        SetTitleBarData();
        GameTreasureMgr.Instance.checkIconInMain(MsgUI);

        InitHouse();
        InitServer();
        // Brings a window that is opened again back to its plain state, with the picker closed and
        // no slot chosen.
        BtnCloseSelectClick(needReset: true);
        DecoLiteGuideManager.Instance.TryStart();
        FurlaneCommon.Instance.m_Ads.GetBalance();
    }

    protected override void OnReloadWindow() => SetTitleBarData();

    protected override void OnUpdate() => UpdateTouchEvent();

    protected override void OnFixedStep() => StepBlueprint();

    protected override void OnPause(bool paused)
    {
        DebugUtil.Log($"Home screen paused: {paused}");
        if (paused)
            return;

        // Runs on the way back from a pause, so that the layout and the balances match the present
        // state.
        SetUiFit();
        SetTitleBarData();
    }

    protected override void OnTeardown()
    {
        Unsubscribe();
        BackGroundDownloadHelper.Instance.StopDownload(this);
    }

    private bool IsChapterDone => HouseSave.StateOf(chapterID) == ChapterStateType.Done;

    private void InitDatas()
    {
        isPlayDefaultOpenAudio = isPlayDefaultCloseAudio = false;
        BackGroundDownloadHelper.Instance.checkNextChapterResHasDownload(this);
        myHelp.checkProfileConflict();
        FurlanePopup.Instance.CheckPopupEvents(new FurlanePosData(FurlanePos.EnterIntoMainScene), false);
    }

    private void InitHouse()
    {
        BtnShowHouse.Node.Active = IsChapterDone;
        UIMainHelper.Instance.hideOriginModels(chapterID);
    }

    private static void InitServer()
    {
        // The list may have come before this screen did, as it does after connecting at the login window, and the
        // request below may then fall within its cool-down.
        MailModel.Instance.CheckMail();
        MailModel.Instance.RequestMailList();
        PurchaseProcess.RequestUnfulfilledPaymentsAndTryVerify("");
    }

    private void InitOpenWindowParams(object?[] objs)
    {
        // Data of another shape is ignored as a whole: the chapter, the texts and the room stay as
        // they were.
        if (objs is not [var chapter, string resource, string name, string description, ..])
            return;

        // The chapter comes as an object, so it is read through its text: 7 and "7" both give 7.
        // Null or an empty text keeps the present chapter.
        if (chapter?.ToString() is { Length: > 0 } text)
            chapterID = myHelp.StrToInt(text);
        MsgUI.Get<Label>("MsgTitle").Text = name;
        MsgUITextNode.Get<Label>().Text = description;

        InitGlobalData();
        // Fills tableRoom, which PlaceStyle hands on while the room is being built, so it goes
        // before BuildRoom.
        InitTableAndStorage();
        BuildRoom(HomeAssets.RoomModelPath(chapterID, resource));
    }

    private void InitGlobalData()
    {
        // The task manager is shared, and these assignments replace its earlier callbacks, so the
        // chapter's end is reported to the window that opened last.
        GlobalData.LastChapter = chapterID;
        GlobalData.taskManager.SetChapterFinish = MarkChapterFinish;
        GlobalData.taskManager.TryDoChapterFinishAction = DoChapterFinishAction;
    }

    private void InitTableAndStorage()
    {
        tableRoom = Global.GetTableRoom(chapterID)!;
        SetCameraByRoomId(tableRoom.id);
    }

    private void BuildRoom(string modelPath)
    {
        // The old room and its bubbles go first, as the new trigger manager is given the means to
        // create bubbles of its own.
        Global.RemoveRoom();
        PlaceBtnRoot.RemoveAllChildren();
        var room = myHelp.CloneAndSetParent(HomeAssets.Load<Template>(modelPath), GlobalData.g_G_SceneObjClone, false);
        if (room is null)
            Log.Error($"The room {modelPath} is missing.");
        else
            InitTrigger(room);
    }

    private void InitTrigger(Node room)
    {
        // The slots hang under this child. Without it no trigger manager is made and no saved
        // style is placed.
        GlobalData.NowHouseTriggerObj = room.Find("Trigger");
        if (GlobalData.NowHouseTriggerObj is null)
        {
            Log.Error("房间对象下面没有Triggle子对象");
            return;
        }

        GlobalData.triggerManager = new TriggerManager(chapterID, CreateActiveTriggerIcon);
        // Puts back the styles saved for the chapter's tasks.
        foreach (var task in HouseSave.TasksOf(chapterID))
            PlaceStyle(task.RoomTaskID, task.TaskSpriteID);
    }

    private void PlaceStyle(int slotID, int styleID)
    {
        // A style id without a row, as for a task with nothing chosen yet, leaves the slot as it
        // is.
        if (HouseTables.Style(styleID) is { } style)
            Global.PutIntSprite(slotID, style.Room_Item_Style_Mod_Res, slotID, tableRoom, chapterID);
    }

    private void SetBI()
    {
        enterRoomTime = UIMainHelper.Instance.SetEnterRoomTimes(chapterID, tableRoom.id);
        if (chapterID == Global.FirstRoomID)
            FurlaneCommon.Report(FurlanePos.GetInTheFirstChapter);
    }

    /// <summary>
    /// The visit count comes from SetBI, so a report sent before it would carry the count of an
    /// earlier visit or 0.
    /// </summary>
    private void ReportRoom(FurlanePos position) =>
        HomeReports.Guarded(bi =>
            bi.Decoration_BI(position, tableRoom.id, enterRoomTime, GlobalData.taskManager.GetRoomTaskCount(chapterID))
        );
}
