/*
 * Pays the rewards of a finished chapter, then reveals them one at a time in a window that leads
 * out of the room. The first Show with an argument puts the balances on the counters and runs
 * ShowAwards, which pays through GiveAward before it adds items through SetAwardItem. These two
 * fill granted and awardList, on which the flights after the close button depend. ExitRoom removes
 * the room, closes the window and clears isInit.
 */
namespace Lexhaven.Game.Home;

/// <summary>Pays and shows all three rewards of a finished chapter. Its data: "chapter id|last room task id".</summary>
public sealed partial class GameRoomFinishPanelController : PopWindow
{
    private const float ItemPause = 0.8f;
    private const int DoubleRewardText = 10004;

    /// <summary>The items on show that have a counter to fly to.</summary>
    private readonly List<(Node Item, CurrencyType Currency)> awardList = [];

    /// <summary>The latest amount granted of each currency.</summary>
    private readonly Dictionary<CurrencyType, int> granted = [];

    private Button continueButton = null!;
    private string argToUI = "";
    private int chapterID;

    public enum CurrencyType
    {
        life,
        Coin,
        Cash,
    }

    private Node AwardContainer => Node["content1/BgImage/AwardContainer"];
    private Node TopBar => Node["content_TopContainer"];

    /// <summary>
    /// Hours appear only from 3600 seconds on: 75 gives "01:15" and 3725 gives "01:02:05".
    /// </summary>
    public static string formatTime(int seconds) =>
        seconds < 3600
            ? $"{seconds / 60:d2}:{seconds % 60:d2}"
            : $"{seconds / 3600:d2}:{seconds / 60 % 60:d2}:{seconds % 60:d2}";

    /// <summary>
    /// Going back dismisses a waiting spinner at most; this window itself is left through ExitRoom.
    /// </summary>
    public override bool OnBack()
    {
        if (WaitingManager.Instance is { isShowing: true } spinner)
            spinner.CloseWindow();
        return true;
    }

    public void OnLoginBtnClick()
    {
        DebugUtil.Log("login facebook api ");
        continueButton.Interactable = true;
        // The login may finish after the window is gone, so the callback checks the button before
        // it touches it.
        FBBtnController.Instance.clickFacebookLogin(
            "room_complete",
            () => continueButton.OrNull()?.Interactable = true
        );
    }

    public void OnShareBtnClick()
    {
        continueButton.Interactable = true;
        DebugUtil.Log("make photo and share ");
        ChapterSharing.ShareReward(chapterID, Global.FirstRoomID);
    }

    public void doubleCoinReward() =>
        Global.ShowTextHint(LanguageManager.Instance.GetText(DoubleRewardText, LanguageManager.Chosen) ?? "", 0);

    public void setLoginOrShareBtnState() { }

    protected override void Initialize()
    {
        // Holds for the life of the window; OnTeardown must clear it again.
        BackEventManager.Instance.ForbidenExit = true;
        continueButton = OnClick("content1/ContinueButton/GreenImage", BtnCloseClick);
        Node["content1/win"].Active = true;
        // The award item is the template that SetAwardItem clones, so it stays hidden itself. The
        // top bar waits for the flights, and the infinite mark for a life reward.
        Node["content1/AwardItem"].Active = TopBar.Active = TopBar["BgImage/Energy/InfiniteImage"].Active = false;
        if (FurlaneCommon.If_iPhoneX_Device())
            TopBar.Offset -= new Vector2(0, 77);
    }

    protected override void Show(object?[] objs)
    {
        if (objs is [{ } argument, ..])
        {
            argToUI = $"{argument}";
            DebugUtil.Log("OnOpenWindow");
            // Without this check a second Show would pay the chapter again.
            if (!isInit)
                RefreshInterface();
            isInit = true;
        }

        HomeAudio.StopMusic();
        HomeAudio.PlayFanfare();
    }

    protected override void OnTeardown() => BackEventManager.Instance.ForbidenExit = false;

    private void RefreshInterface()
    {
        foreach (var currency in Enum.GetValues<CurrencyType>())
            ShowCount(currency, Balance(currency));
        Run(ShowAwards());
    }

    private IEnumerable<Wait> ShowAwards()
    {
        // Locked until every item is on show, because the flights need the complete awardList.
        continueButton.Interactable = false;
        yield return Wait.Seconds(ItemPause);

        // The chapter id comes first in the argument: "12|345" gives 12.
        chapterID = argToUI.ToInts('|')[0];
        var row = HouseTables.Chapter(chapterID)!;
        int[][] rewards = [row.Task_Rewards_1.ToInts(), row.Task_Rewards_2.ToInts(), row.Task_Rewards_3.ToInts()];
        // Everything is paid before the first item appears, so an interrupted reveal costs the
        // player nothing. A reward holds the goods id and then the count, and an empty one is left
        // out.
        foreach (var reward in rewards.Where(reward => reward.Length > 0))
            GiveAward(reward[0], reward[1]);

        foreach (var (index, reward) in rewards.Index().Where(each => each.Item.Length > 0))
        {
            SetAwardItem(reward[0], reward[1]);
            // The index was taken before the empty rewards were dropped, so it is the reward's
            // place among the three. The third is followed by a single frame, while the first two
            // are followed by the full pause even if no other item comes.
            yield return index < rewards.Length - 1 ? Wait.Seconds(ItemPause) : Wait.NextFrame;
        }
        continueButton.Interactable = true;
    }

    private void GiveAward(int goodsId, int count)
    {
        if (CurrencyOf(goodsId) is not { } currency)
            return;

        // Written before the payment, so the counter keeps the old balance until the count-up
        // raises it.
        ShowCount(currency, Balance(currency));
        granted[currency] = count;
        if (currency == CurrencyType.life)
            MLifeManager.Instance.life.AddInfiniteLife(count, FurlanePos.CompleteChapaterGot);
        else
            MUserInfoManager.Instance.AddGoods(goodsId, count, FurlanePos.CompleteChapaterGot);
    }

    private void SetAwardItem(int goodsId, int count)
    {
        var item = myHelp.CloneAndSetParent(Node["content1/AwardItem"], AwardContainer, needDecal: false);
        var icon = TableManager.Instance.GetTableByID<TableGoods>(goodsId) is { } goods
            ? HomeAssets.Icon("goods_" + goods.Icon)
            : null;
        var currency = CurrencyOf(goodsId);
        item.Get<Image>("AwardImage").Sprite = icon;
        item.Get<Label>("BgImage/AwardNumText").Text =
            currency == CurrencyType.life ? CommonUtil.TimeFormatForInfiniteLife(count) : count.ToInvariant();
        item.Active = true;

        // An item without a counter has nowhere to fly to and stays out of the list.
        if (currency is { } counted)
            awardList.Add((item, counted));
        if (currency == CurrencyType.life)
        {
            // The energy icon takes on the reward's picture, so that the item flies to its own
            // likeness.
            Icon(CurrencyType.life).Get<Image>().Sprite = icon;
            TopBar["BgImage/Energy/InfiniteImage"].Active = true;
        }
    }

    /// <summary>
    /// Reached straight from the close button when there is nothing to fly, or else from the end of
    /// the last count-up.
    /// </summary>
    private void ExitRoom()
    {
        Global.RemoveRoom();
        CloseButtonClick();
        // A chapter window that is already open must not be opened a second time.
        if (UIChapterSelectController.Opened is null)
            UIChapterSelectController.Open(UIChapterSelectController.FromFinish);
        HomeAudio.PlayHomeMusic();
        FurlaneCommon.CleanResources();
        isInit = false;
    }

    /// <summary>
    /// Null stands for goods without a counter in the top bar, and both callers have to handle it.
    /// </summary>
    private static CurrencyType? CurrencyOf(int goodsId) =>
        goodsId switch
        {
            GoodsId.Coin => CurrencyType.Coin,
            GoodsId.Cash => CurrencyType.Cash,
            GoodsId.InfiniteLife => CurrencyType.life,
            _ => null,
        };
}
