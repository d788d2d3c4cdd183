/*
 * Shows the seven cards and pays today's award. Show gets today's index from DailyAward, and the
 * cards, the kind of video and the payment all depend on it, so it must run before a button is
 * used. The buttons and the back key lead to GetReward, directly or through a video that answers
 * in OnVideoEnded. GetReward records the award and starts its flights, and Finish closes the
 * window when one lands, or at once when nothing flies.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The week of daily awards. Every way out of it takes today's; a video doubles it.</summary>
public sealed class GameDailyAwardPanelController : RewardPopup
{
    private const float CloseButtonDelay = 5;

    private DailyAwardCard[] arrAwardItem = [];
    private int nowDayIndex = -1;
    private bool offersVideo;
    private Action? closeAction;

    /// <summary>
    /// The remainder by 6 gives days 0 to 5 their own offset from Day1Reward and brings day 6 back
    /// to 0, so the last day shares the first day's kind.
    /// </summary>
    private WordAdType wordAdType => WordAdType.Day1Reward + nowDayIndex % DailyAward.LastDay;
    private DailyAwardCard Today => arrAwardItem[nowDayIndex];

    public override bool TakesBackKey => true;

    public override bool OnBack()
    {
        BtnGet_Click();
        return true;
    }

    public void BtnGet_Click()
    {
        // Readiness is asked again because it may have changed since Show; if the video is gone,
        // the press takes the single award.
        if (offersVideo && !IsClaimed && WordDecoUtils.CheckIsRewardVideoReady(wordAdType))
            WordDecoUtils.TryShowRewardVideo(wordAdType, OnVideoEnded);
        else
            GetReward(1);
    }

    public void BtnClose_Click() => GetReward(1);

    public void WaitClose() => After(1, CloseButtonClick);

    protected override void Initialize()
    {
        arrAwardItem =
        [
            .. Enumerable
                .Range(0, DailyAward.Days)
                .Select(day => new DailyAwardCard(Node[$"AwardGroup/AwardItem{day}"], day)),
        ];
        OnClick("BtnGet", BtnGet_Click);
        CloseButton = OnClick("CloseButton", BtnClose_Click);
        CloseButton.Node.Active = false;
        After(CloseButtonDelay, () => CloseButton.Node.Active = true);
    }

    protected override void Show(object?[] objs)
    {
        // A later Show without an action keeps the one given before.
        closeAction = objs.Arg<Action>(0) ?? closeAction;
        RewardFlights.ShowCoinsOnOwnCounter(Node);
        nowDayIndex = DailyAward.Open();
        foreach (var card in arrAwardItem)
            card.Show(nowDayIndex);

        var isOnline = Http.HasNetwork && !VersionManager.Instance.OfflineMode;
        offersVideo = isOnline && !DailyAward.IsTaken(nowDayIndex) && WordDecoUtils.CheckIsRewardVideoReady(wordAdType);
        Node["BtnGet/RVAndOWTag"].Active = offersVideo;
    }

    private void OnVideoEnded(bool watched, string extra)
    {
        // An unfinished video leaves the claim untaken, so the player can still take the award
        // with either button.
        if (!watched || !mIsOpen)
            return;

        WordDecoUtils.SetRewardVideoCount(wordAdType);
        GetReward(2);
    }

    private void GetReward(int multiplier)
    {
        if (!TakeClaim())
            return;

        // Open also returns a day that was already taken; the window then closes without paying
        // again.
        if (DailyAward.IsTaken(nowDayIndex))
        {
            Finish();
            return;
        }

        FurlaneCommon.PlaySound(FurlaneCommonConst.ClosePanel_Sound_ID);
        Today.ShowTaken();

        // All of it is saved before the flights start, so that quitting in mid-air neither loses nor repeats it.
        DailyAward.MarkTaken(nowDayIndex);
        WordCommonUtils.AddPreUnlockWordGood(DailyAward.RowOf(nowDayIndex)?.GoodsID);
        var isFlying = false;
        foreach (var (slot, goods) in DailyAward.GoodsOf(nowDayIndex).Index())
        {
            Wallet.AddGoods(goods.Id, goods.Count * multiplier, FurlanePos.EachDayBonus, true);
            // The |= calls TryFly for each of the goods, where || would skip the rest after the
            // first flight. The doubled count goes to both wallet and flight: 50 coins at 2 are
            // 100 in each.
            isFlying |= TryFly(goods.Id, goods.Count * multiplier, Today.IconOf(slot));
        }

        if (!isFlying)
            Finish();
    }

    private bool TryFly(int goodsId, int count, Node icon)
    {
        switch (goodsId)
        {
            case GoodsId.Coin:
                RewardFlights.CoinsToOwnCounter(Node, icon, count, Finish);
                return true;
            case GoodsId.RandomHint or GoodsId.SpecificHint or GoodsId.SuperHint:
                RewardFlights.Boost(Node, goodsId, icon.Position, WordGlobal.startImagePos, Finish);
                return true;
            default:
                return false;
        }
    }

    private void Finish()
    {
        // Each flight calls this on landing, so two goods can bring two calls; one that finds the
        // window closed must not run closeAction again.
        if (!mIsOpen)
            return;

        closeAction?.Invoke();
        CloseButtonClick();
        FurlanePopup.Instance.m_PopupClose();
        Balances.Refresh();
    }
}
