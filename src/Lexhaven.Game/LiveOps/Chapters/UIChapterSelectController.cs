/*
 * Opens the chapter list, switches its tabs and leads from a row into its room. OnCreateWindow
 * repairs the saved chapters first, then OnOpenWindow takes the argument and the current chapter
 * and calls SelectTab, which has BuildRows create the rows from those states. A press on a row
 * goes to ObjChapter_Click, which acts on the chapter's state as it is at that moment. Every way
 * out passes through CloseEverything before a room is entered.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The list of the house's rooms, where a finished one pays its reward and the next unlocks.</summary>
public sealed partial class UIChapterSelectController : UIWindow
{
    // Where the player comes from: the window's one argument.
    public const string FromLogin = "login";
    public const string FromFinish = "FinishChapter";
    public const string FromRoom = "Other";

    private const string MainType = "Main";
    private const string ActivityType = "Activity";
    private const int ToastOffset = -400;

    private string from = "other";
    private int nowChapterID;

    public static UIChapterSelectController? Opened => UIManager.Instance.GetOpenedWindow<UIChapterSelectController>();

    /// <summary>The parent of the rows, which are named by their chapters' ids.</summary>
    public Node Grid => Node["ChapterScrollView/ChapterGrid"];

    public static void Open(string from) => UIManager.Instance.OpenWindow("UIChapterSelect", UIWindowType.Normal, from);

    public void ObjChapter_Click(Node row)
    {
        FurlaneCommon.PlaySound(FurlaneCommonConst.OpenPanel_Sound_ID);
        // Relies on AddRow having named the row by its chapter's id.
        var chapterID = myHelp.StrToInt(row.Name);
        switch (HouseSave.StateOf(chapterID))
        {
            case ChapterStateType.Lock:
                var isClosingEntry = chapterID == Global.UNINITILIZE_ROOM_ID;
                var reason = isClosingEntry
                    ? "&key.UI_DECOR_CHAPTER_TIPS_No_More_Room"
                    : "&key.UI_DECOR_CHAPTER_TIPS_Unlcok_02";
                Global.ShowTextHint(reason.Localized(), ToastOffset);
                break;
            case ChapterStateType.CanUnlock:
                // Saved as open and redrawn through ShowState, which now finds it active and shows
                // its progress. Entering the room takes another press.
                HouseSave.Chapter(chapterID)!.State = ChapterStateType.Active;
                ShowState(row, chapterID);
                break;
            // Active and finished chapters alike can be entered. Resources are cleaned just when
            // the room differs from the last one, so returning to the same room keeps them.
            default:
                CloseEverything();
                if (chapterID != GlobalData.LastChapter)
                    FurlaneCommon.CleanResources();
                Global.EnterChapter(chapterID, isChapterEnter: true);
                break;
        }
    }

    public void Btn_home_Click()
    {
        // With no last chapter there is no room to return to. The button is hidden then, but
        // backToHome can also call this.
        if (GlobalData.LastChapter == 0)
            return;

        FurlaneCommon.PlaySound(FurlaneCommonConst.ClosePanel_Sound_ID);
        CloseEverything();
        Global.EnterChapterNoNeedLoading();
    }

    public void backToHome()
    {
        // Leaving is refused during an unlock, until EndUnlock has cleared the flag and given
        // input back.
        if (!unlockPlaying)
            Btn_home_Click();
    }

    public void ShowRateUs()
    {
        Popupbase.StoreShowTime(Popupbase.RateUsTimeKey);
        PopName.GameRateUsPanel.Open((Action)(() => { }), true);
    }

    public void ShowNewLead() { }

    public override bool OnBack() => false;

    protected override void OnCreateWindow()
    {
        // Must precede the building of rows, so that a repaired chapter appears as finished and
        // can pay its reward.
        RepairChapters();
        ScreenFitUtils.AdjustScreenWidthAndHeight(UiRoot.Instance.Node);
        FurlaneCommon.Report(FurlanePos.ShowChapterChooseUI);
        OnClick("TopBar/BtnMainChapter", () => SelectTab(MainType));
        OnClick("TopBar/BtnActitityChapter", () => SelectTab(ActivityType));
        OnClick("Btn_home", Btn_home_Click).Node.Active = GlobalData.LastChapter != 0;
    }

    protected override void OnOpenWindow(object?[] objs)
    {
        // Clears a reward id left from an earlier showing, before SelectTab builds rows that may
        // set a new one. Left in place, it would hold back the unlock and steer the scrolling.
        EndReward();
        WaitingManager.Instance.CloseWindow();
        nowChapterID = LocalDataBaseMamager.Instance.GetNowMainTaskID();
        // Without a string argument the previous value is kept.
        from = objs.FirstOrDefault() as string ?? from;

        // Tabs are worth showing just when the chain has an activity chapter; otherwise a single
        // heading takes their place.
        var hasTabs = GlobalData.ListTableMainTask.Exists(row => row.Task_Type == ActivityType);
        Node["TopBar/BtnMainChapter"].Active = Node["TopBar/BtnActitityChapter"].Active = hasTabs;
        Node["TopBar/BtnActitityChapterOnlyOne"].Active = !hasTabs;
        HomeAudio.PlayHomeMusic();
        // Comes last because the rows' scroll target depends on from and nowChapterID.
        SelectTab(MainType);
    }

    /// <summary>Completes a chapter whose tasks are all done although its record says otherwise.</summary>
    private static void RepairChapters()
    {
        foreach (
            var id in GlobalData.ListTableMainTask.Select(row => row.id).Where(id => id != Global.UNINITILIZE_ROOM_ID)
        )
        {
            // For example, a chapter saved as active with all its furniture in place is completed
            // here, while one already done is left alone. The closing entry is filtered out above,
            // as it is no real room.
            if (HouseSave.StateOf(id) != ChapterStateType.Done && HouseSave.IsFurnished(id))
                HouseSave.Complete(id);
        }
    }

    private void SelectTab(string type)
    {
        Node.Get<Image>("TopBar/BtnMainChapter").Sprite = TabPicture(type == MainType);
        Node.Get<Image>("TopBar/BtnActitityChapter").Sprite = TabPicture(type == ActivityType);
        BuildRows(type);

        static Sprite? TabPicture(bool selected) =>
            HomeAssets.Icon(selected ? "ui_chapter_btn_tap01" : "ui_chapter_btn_tap02");
    }

    private void CloseEverything()
    {
        CloseWindowWithinUIMgr(true);
        UiRoot.Instance.CanvasOrder = UiRoot.FirstCanvasOrder;
        UIManager.Instance.ClearAllWindows();
    }
}
