using System.Globalization;

namespace Lexhaven.Game.Puzzle;

// The rewarded videos that a level offers: a gift at the start, free coins, and a hint for a player who is stuck.
public sealed partial class GameMainUIController
{
    private const int FirstStartVideoLevel = 26;
    private const float DefaultOfferSeconds = 10;
    private const uint BoostVideoPlacement = 4;

    private Image offerRing = null!;
    private float offerSeconds;
    private float offerSecondsLeft;

    /// <summary>The offer of a hint for a video.</summary>
    public Node BoostRVNode { get; private set; } = null!;

    /// <summary>The offer of coins for a video.</summary>
    public Node WatchVideoNode { get; private set; } = null!;

    /// <summary>Withdraws the offers whose video is no longer ready.</summary>
    public void RefreshAdNode()
    {
        if (WatchVideoNode.Active)
            OfferFreeCoins();
        if (offerSecondsLeft > 0 && !WordDecoUtils.CheckIsRewardVideoReady(WordAdType.BoostReward))
            WithdrawVideoHint();
    }

    public void OnWatchVideoBtnClick()
    {
        if (Refuses("点free coin rv"))
            return;
        PlayTap();
        if (
            WordDecoUtils.CheckIsRewardVideoReady(WordAdType.FreeCoinReward)
            || Services.m_Ads.IsOfferWallReady(FurlanePos.EnergyNotEnough)
        )
            PopName.GameWatchVedioPanel.Open();
        WatchVideoNode.Active = false;
    }

    public void OnWatchBoostRVBtnClick()
    {
        if (Refuses("点watch boost rv"))
            return;
        PlayTap();
        WithdrawVideoHint();
        WordVideo.TryPlay(WordAdType.BoostReward, BoostVideoPlacement, OnBoostVideoEnded);
    }

    protected override void OnUpdate()
    {
        if (offerSecondsLeft <= 0)
            return;
        offerSecondsLeft -= Time.Delta;
        offerRing.FillAmount = offerSecondsLeft / offerSeconds;
        if (offerSecondsLeft <= 0)
            WithdrawVideoHint();
    }

    private void SetUpVideoOffers()
    {
        BoostRVNode = Node[Lower + "ADSGroup"];
        WatchVideoNode = Node[Lower + "WatchVedioGroup"];
        offerRing = BoostRVNode.Get<Image>("ScheduleImage");
        OnClick(Lower + "ADSGroup/ADSButton", OnWatchBoostRVBtnClick);
        OnClick(Lower + "WatchVedioGroup/WatchVedioButton", OnWatchVideoBtnClick);
        offerSeconds = Tables.Setting(WordCommonConst.Global_BoostRVCountDownTimer) is { } text
            ? float.Parse(text, CultureInfo.InvariantCulture)
            : DefaultOfferSeconds;
    }

    private static void OfferStartVideo()
    {
        var kind = Rng.Range(1, 101) switch
        {
            <= 15 => WordAdType.LevelReward3,
            <= 35 => WordAdType.LevelReward2,
            _ => WordAdType.LevelReward1,
        };
        if (Level.LevelId >= FirstStartVideoLevel && WordDecoUtils.CheckIsRewardVideoReady(kind))
            PopName.RVStartRandomRewardNotice.Open(kind);
    }

    // A word traced as the level opens can win it under the offer of a gift, which would then stand over the award.
    // The offer goes as if closed: no video was watched, so nothing is owed.
    private static void WithdrawStartVideo() =>
        UIManager.Instance.CloseWindow(nameof(PopName.RVStartRandomRewardNotice));

    private void OfferFreeCoins() =>
        WatchVideoNode.Active = WordDecoUtils.CheckIsRewardVideoReady(WordAdType.FreeCoinReward);

    private void CountTowardsVideoHint()
    {
        if (offerSecondsLeft > 0)
            return;
        var isStuck = ++Model.BoostRVWrongTimeCount >= Tables.IntSetting(WordCommonConst.Global_BoostRVFailTime);
        if (!isStuck || !WordDecoUtils.CheckIsRewardVideoReady(WordAdType.BoostReward))
            return;
        Model.BoostRVWrongTimeCount = 0;
        BoostRVNode.Active = true;
        offerSecondsLeft = offerSeconds;
    }

    private void WithdrawVideoHint()
    {
        BoostRVNode.Active = false;
        offerSecondsLeft = 0;
    }

    private void OnBoostVideoEnded(bool watched, string message)
    {
        if (watched)
        {
            WordVideo.CountWatched(WordAdType.BoostReward, BoostVideoPlacement);
            Log.Info("Boost RV Callback >>>>>> 广告回调成功");
            if (Level.core?.GetNotFoundPositions() is { Count: > 0 })
                WordBoostModel.Instance.DoBoostRV();
        }
        else
            Log.Error("Boost RV Callback >>>>>> " + message);
        RefreshAdNode();
    }
}
