using System.Globalization;

namespace Lexhaven.Game.Commerce;

/// <summary>The game's ad hook: daily caps, cool-downs and the level gate, and the playing of what they allow.</summary>
public sealed class WordAds : FurlaneAdBase
{
    private const long Second = 1000;

    private static AdsManager? Manager => SDK.GetInstance().m_AdsManager;
    private static InterstitialAdConfig InterstitialRules => FurlaneAdConfig.Instance.GetInterstitial();

    public override bool IsRewardedVideoMeetCap(FurlanePos pos)
    {
        // The video for lives sets no kind, and has a cap of its own.
        if (WordDecoUtils.VideoOf(wordAdType) is not { } video)
            return false;

        var (saved, kind) = (Saved.Word, wordAdType.ToString());
        if (saved.RewardLastShowDay.GetValueOrDefault(kind) != Saved.Today)
        {
            (saved.RewardLastShowDay[kind], saved.RewardTodayCounter[kind]) = (Saved.Today, 0);
            return false;
        }

        var rules = FurlaneAdConfig.Instance.GetVideo(wordAdType);
        var lastShow = WordCommonUtils.GetWordExtensionData(video.LastShowKey);
        return saved.RewardTodayCounter.GetValueOrDefault(kind) >= rules.maxTimes
            || (long.TryParse(lastShow, CultureInfo.InvariantCulture, out var shownAt) && IsWithin(rules.cd, shownAt));
    }

    public override bool IsInterstitialMeetCap(FurlanePos pos)
    {
        var saved = Saved.CommonData;
        if (saved.InterstialLastShowDay == Saved.Today)
            return saved.InterstitialTodayCounter >= InterstitialRules.limit_per_day;

        // Even at a limit of 0 a new day lets its first one through: "interstitial_limit" 0 is what turns them off.
        (saved.InterstialLastShowDay, saved.InterstitialTodayCounter) = (Saved.Today, 0);
        return false;
    }

    public override bool IsIntersititailInCD(FurlanePos pos) => IsWithin(InterstitialRules.cd, lastInterstitialTime);

    public override bool IsInterstitialLevelUnlock() => ModuleCaller.GetLevel() > InterstitialRules.unlock_level;

    public override bool IsInterstitialReady(FurlanePos pos) => Manager?.IsInterstitialReady() == true;

    public override bool IsRewardVideoReady(FurlanePos pos) => Manager?.IsRewardReady() == true;

    public override bool IsOfferWallReady(FurlanePos pos) => Manager?.IsOfferWallReady() == true;

    public override bool TryShowInterstitial(FurlanePosData data)
    {
        if (!ShouldShowInterstitial(data))
            return false;

        Show(
            "TryShowInterstitial,尝试展示插屏广告异常",
            () => Manager!.PlayInterstitial(() => OnInterstitialClosed(data.m_Pos))
        );
        FurlaneCommon.Instance.m_BI.Ads_BI(
            FurlanePos.StartPlayAds,
            FurlaneCommonConst.InterstitialAds,
            FurlaneCommonConst.InterstitialAdsPlacement
        );
        Saved.CommonData.InterstialLastShowDay = Saved.Today;
        Saved.CommonData.InterstitialTodayCounter++;
        return true;
    }

    public override bool TryShowRewardedVideo(FurlanePos pos, Action<bool, string>? callback)
    {
        if (!ShouldShowRV(pos))
            return false;

        // Replaced even by none, or this video would pay an earlier caller's reward again.
        rewardedVideoCB = callback;
        Manager!.PlayReward(() => RewardedVideoCallBack(pos, Utils.TotalMilliseconds(), ""), pos.ToString());
        return true;
    }

    public override bool TryShowOfferWall(FurlanePos pos, Action? callback)
    {
        if (Manager is not { } manager)
            return false;

        Show("TryShowOfferWall,尝试展示积分墙异常", () => manager.ShowOfferWall(callback));
        return true;
    }

    public override void GetBalance() => Manager?.tapjoyPlugin?.GetBalance();

    public override void SpendCurrency(int amount, Action<bool>? answered = null)
    {
        if (Manager?.tapjoyPlugin is { } wall)
            wall.SpendCurrency(amount, answered);
        else
            answered?.Invoke(false);
    }

    private static bool IsWithin(int seconds, long since) =>
        Elapsed.Since(since, Utils.TotalMilliseconds()) < seconds * Second;

    // The pop-up queue may be waiting for this ad to end.
    private static void Show(string failureLabel, Action show)
    {
        if (!Log.Guard(failureLabel, show))
            FurlanePopup.Instance.m_PopupClose();
    }

    private void OnInterstitialClosed(FurlanePos pos)
    {
        lastInterstitialTime = Utils.TotalMilliseconds();
        EmptyInCallBack(pos);
        FurlanePopup.Instance.m_PopupClose();
    }
}
