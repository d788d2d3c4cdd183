namespace Lexhaven.Game.Home;

/// <summary>The hub of the house. It sits on the main camera, whose flights call it; its screens share the static half.</summary>
public sealed partial class Global : Component
{
    public const int PLAY_STATE_INIT = (int)ChapterStateType.Lock;
    public const int PLAY_STATE_PLAYING = (int)ChapterStateType.Active;
    public const int PLAY_STATE_FINISH = (int)ChapterStateType.Done;
    public const int PLAY_STATE_OTHER = (int)ChapterStateType.CanUnlock;

    /// <summary>The chapter that ends the chain and stands for rooms still to come. It never unlocks.</summary>
    public const int UNINITILIZE_ROOM_ID = 9999;

    /// <summary>The first chapter and its room, where the first-time guide plays.</summary>
    public const int FirstRoomID = FurlaneCommonConst.FirstChapterID;

    private static readonly PerRun<Node?> mask = new();

    public Material? GlMaterial { get; set; }
    public Node? G_SceneObjClone { get; set; }
    public Node? LightObj { get; set; }

    public static ref Node? G_ZheZhao => ref mask.Value;

    /// <summary>Loads the chapter's room, unless the chapter list has something to show first.</summary>
    public static void EnterChapter(int chapterID, bool isChapterEnter)
    {
        FurlaneCommon.Report(FurlanePos.Word_Enter_Game_Loading_Start);
        if (!isChapterEnter && (chapterID == 0 || HouseSave.StateOf(chapterID) == ChapterStateType.CanUnlock))
        {
            UIChapterSelectController.Open(UIChapterSelectController.FromLogin);
            return;
        }

        var room = GetTableRoom(chapterID);
        OpenChapterLoading(chapterID);
        if (room is null)
            Log.Error("此处报空，可能是正好有一个关卡是待解锁状态，否则数据不正常请检查");
    }

    /// <summary>The loading window on the way into a chapter, which brings its content up to date first.</summary>
    public static void OpenChapterLoading(int chapterID)
    {
        var data = new InitBundle();
        data.PutString("chapterID", chapterID.ToInvariant());
        data.PutString("fromTag", "1");
        UIManager.Instance.OpenWindow("UIGameLoad", UIWindowType.Normal, data);
    }

    public static void EnterChapterNoNeedLoading() => UIMainController.Open(GlobalData.LastChapter);

    /// <summary>Leaves the house for the next word level.</summary>
    public static void GoToMatch() =>
        Log.Guard(
            "有异常：",
            () =>
            {
                FurlaneCommon.PlaySound(FurlaneCommonConst.OpenPanel_Sound_ID);
                if (ModuleCaller.GetLevel() > TableManager.Instance.GetTableByID<TableGame>(0)!.levelMax)
                    FurlaneCommon.Instance.m_UI.ShowToBeContinueUI();
                else
                    ModuleCaller.ShowGameStartPanel?.Invoke();
            }
        );

    /// <summary>Empties the screen before the login window comes back.</summary>
    public static void ClearUiAndScenesObj()
    {
        Log.Guard(
            "异常：ModuleCaller.UIClone.RemoveAllChildren() ",
            () =>
            {
                UiRoot.Instance.mRoot.RemoveAllChildren();
                UIManager.Instance.ClearAllWindows();
            }
        );
        Log.Guard("异常：GlobalData.g_G_SceneObjClone.RemoveAllChildren() ", RemoveRoom);

        // Whatever had frozen the screen has just gone, and can no longer thaw it.
        StopCameraFlight();
        GlobalData.IsBtnShowHouse = false;
        GlobalData.LightObj.OrNull()?.Active = true;
        SetUIOperateState(true);
    }

    public static void RemoveRoom() => GlobalData.g_G_SceneObjClone.OrNull()?.RemoveAllChildren();

    /// <summary>The player's balance of coins, lives or cash.</summary>
    public static int GetHuoBiCount(int currency) =>
        currency is GoodsId.Coin or GoodsId.Life or GoodsId.Cash
            ? MUserInfoManager.Instance.GetGoodsCount(currency)
            : 0;

    /// <summary>Switches all UI input. Only an <see cref="Group.Independent"/> window answers while it is off.</summary>
    public static void SetUIOperateState(bool on) => UiRoot.Instance.Node.GetOrAdd<Group>().BlocksPointer = on;

    public static void SetAllOperateState(bool on)
    {
        SetUIOperateState(on);
        SetScenesSpriteState(on);
    }

    /// <summary>Lets only the given buttons be pressed.</summary>
    public static void ShowGuide(int tableGuideID, List<Node> listTargetBtn, Action<Node> btnClick, int btnType)
    {
        var window =
            UIManager.Instance.GetOpenedWindow<UINewPlayerGuideController>()
            ?? UIManager.Instance.OpenWindow("UINewPlayerGuide", UIWindowType.PopupTip);
        (window as UINewPlayerGuideController)?.CallGide(tableGuideID, listTargetBtn, btnClick, btnType);
    }

    public static void ShowTextHint(string text, float offsetY) => ToastManager.Instance.ShowMessage(text, offsetY);

    public static void displayZhezhao() => G_ZheZhao.OrNull()?.Active = true;

    public static void hideZhezhao() => G_ZheZhao.OrNull()?.Active = false;

    public static bool isDisplayZhezhao() => G_ZheZhao.OrNull()?.Active ?? false;

    /// <summary>Drops a node onto the terrain, if that is the first thing under it.</summary>
    public static void SetObjToGround(Node node)
    {
        if (TouchBox.Cast(new Ray(node.Position, -Vector3.UnitY)) is { Node.Name: "Terrain" } hit)
            node.Position = hit.Point;
    }

    public static string GetTableDataStr(string path) => AssetUtil.ReadTextFromLocal(path) ?? "";

    public static string CreateString(string[] texts) => string.Join(';', texts);

    public static IEnumerable<Wait> PrepareLogin(Node node)
    {
        yield return Wait.Seconds(1);
        node.Destroy();
    }

    protected override void OnCreated()
    {
        GlobalData.g_GlMaterial = GlMaterial;
        GlobalData.g_G_SceneObjClone = G_SceneObjClone;
        GlobalData.LightObj = LightObj;
        GlobalData.MainCamera = Node;
        G_ZheZhao = Scenes.Find("UI Root/Camera/UIZheZhao");
    }
}
