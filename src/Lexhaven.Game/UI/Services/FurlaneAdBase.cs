/*
 * Decides whether an ad may be shown, by asking the reasons against it in a fixed order. Each
 * Refusal method returns the text of the first rule that forbids the ad, or null, and Allows logs
 * that text and turns it into a yes or no. The caps, cool-downs, readiness and level rule are
 * virtual, so a derived class changes the answers without touching the order. With the defaults
 * here, a rewarded video passes unless it is banned, while an interstitial is refused because
 * IsInterstitialLevelUnlock answers false.
 */
using System.Globalization;

namespace Lexhaven.Game.Services.FurlaneCommon;

/// <summary>The ad hook. It holds the order of the rules; the game supplies caps, cool-downs and the ads themselves.</summary>
public class FurlaneAdBase
{
    public const long INTERSTITAIL_GLOBAL_CD = 60000;
    public const long REWARD_GLOBAL_CD = 0;
    public const int DefaultInterstitialID = 1;

    public bool isInit;

    /// <summary>When the last interstitial ended, in Unix milliseconds; 0 for never.</summary>
    public long lastInterstitialTime;
    public long lastRewardTime;
    public Action<bool, string>? rewardedVideoCB;

    /// <summary>The kind of rewarded video that the next decision is about.</summary>
    public WordAdType wordAdType;

    public bool isInterstitialBanned { get; set; }
    public bool isRewardedVideoBanned { get; set; }
    public long interstitailBannedTime { get; set; }
    public long rewardedVideoBannedTime { get; set; }

    public virtual bool Init()
    {
        // The assignment is also the result: the first call returns true, and later ones log an
        // error and return false.
        if (!isInit)
            return isInit = true;

        DebugUtil.LogError("AdManager already inited");
        return false;
    }

    public void SetWordAdType(WordAdType type) => wordAdType = type;

    public virtual bool ShouldShowRV(FurlanePos pos) => Allows(RefusalOfVideo(pos));

    /// <summary>
    /// The chain stops at the first refusal. A player turned away for having paid enough therefore
    /// never reaches RefusalOnResume, which would use up the like-us flag.
    /// </summary>
    public virtual bool ShouldShowInterstitial(FurlanePosData data) =>
        Allows(RefusalForPayer() ?? RefusalOnResume(data) ?? RefusalOfInterstitial(data));

    public virtual void RewardedVideoCallBack(FurlanePos pos, long starttimestamps, string extra)
    {
        DebugUtil.Log($"{pos}视频播放完毕,开始时间为{starttimestamps} extra info is {extra}");
        // The reward is handed out before the counter goes up, so a callback that reads
        // RewardTodayCounter does not yet find this video in it.
        rewardedVideoCB?.Invoke(true, extra);
        RefreshRewardTimeFlag();
    }

    public virtual void RefreshRewardTimeFlag()
    {
        var saved = Saved.CommonData;
        saved.RewardTodayCounter++;
        saved.RewardLastShowDay = Saved.Today;
    }

    public virtual void EmptyInCallBack(FurlanePos pos) => DebugUtil.Log("插屏播放完毕");

    /// <summary>
    /// Zero stands for never, so a cool-down measured from this time finds no earlier ad.
    /// </summary>
    public virtual void ClearInterstitialCD() => lastInterstitialTime = 0;

    /// <summary>
    /// Without an ads manager the buffer counts as empty, not as an error.
    /// </summary>
    public virtual int GetInterstitialBufferCount() => SDK.GetInstance().m_AdsManager?.InterstitialBufferCount() ?? 0;

    public virtual int GetRewardBufferCount() => SDK.GetInstance().m_AdsManager?.RewardBufferCount() ?? 0;

    public virtual bool IsRewardedVideoMeetCap(FurlanePos pos) => false;

    public virtual bool IsInterstitialMeetCap(FurlanePos pos) => false;

    public virtual bool IsIntersititailInCD(FurlanePos pos) => false;

    public virtual bool IsRewardVideoInCD(FurlanePos pos) => false;

    public virtual bool IsInterstitialLevelUnlock() => false;

    public virtual bool TryShowInterstitial(FurlanePosData data) => false;

    public virtual bool TryShowRewardedVideo(FurlanePos pos, Action<bool, string>? callback) => true;

    public virtual bool IsInterstitialReady(FurlanePos pos) => true;

    public virtual bool IsRewardVideoReady(FurlanePos pos) => true;

    public virtual string GetAdsStatus() => "";

    public virtual bool IsOfferWallReady(FurlanePos pos) => false;

    public virtual bool TryShowOfferWall(FurlanePos pos, Action? callback) => false;

    public virtual void GetBalance() { }

    /// <param name="answered">Learns whether the offer wall took the currency.</param>
    public virtual void SpendCurrency(int amount, Action<bool>? answered = null) => answered?.Invoke(false);

    public int GetIntersititailWatchCount() => 1;

    public int GetRewardVideoWatchCount(FurlanePos pos) => 1;

    public bool couldShowAdViaPos(FurlanePos pos) => false;

    private static bool Allows(string? refusal)
    {
        if (refusal is not null)
            DebugUtil.Log(refusal);
        return refusal is null;
    }

    /// <summary>
    /// A null result allows the video. The order decides which text is logged: a position that is
    /// both at its cap and not loaded is logged as at its cap.
    /// </summary>
    private string? RefusalOfVideo(FurlanePos pos) =>
        isRewardedVideoBanned ? $"视频广告被屏蔽{pos}"
        : IsRewardedVideoMeetCap(pos) ? $"Ad: pos {pos} has reach the limit today"
        : !IsRewardVideoReady(pos) ? $"SDK未加载好广告{pos}"
        : null;

    private static string? RefusalForPayer()
    {
        // The limit is a whole number of US cents and is inclusive: at 500, a player with 500
        // cents of revenue sees no interstitial and one with 499 still may. Text that does not
        // parse refuses nobody, while 0 would refuse everybody.
        var limit = WordCommonConfigManager.Instance.Setting(WordCommonConst.Global_InterstitialLimit);
        return
            ulong.TryParse(limit, CultureInfo.InvariantCulture, out var cents) && Saved.Common.RevenueUSDCents >= cents
            ? "付费够的用户不播插屏"
            : null;
    }

    private static string? RefusalOnResume(FurlanePosData data)
    {
        // Only a return from the background is judged here; every other position passes on to the
        // general rules.
        if (data.m_Pos != FurlanePos.GameResumeFromBackground)
            return null;

        if (WordGlobal.backgroundFromLikeUS)
        {
            // Asking changes state: the flag excuses one return, and the next one is judged by the
            // time away. Asking twice for the same return could therefore give two different
            // answers.
            WordGlobal.backgroundFromLikeUS = false;
            return "从like us返回时不播插屏";
        }

        // The first parameter must be the time away as a float. The comparison is inclusive: with
        // a background_time_length of 30, exactly 30 seconds is still too short.
        var secondsAway = data.m_Params.Arg<float>(0);
        return secondsAway <= FurlaneAdConfig.Instance.GetInterstitial().background_time_length
            ? "后台暂停时间不够"
            : null;
    }

    private string? RefusalOfInterstitial(FurlanePosData data) =>
        isInterstitialBanned ? "插屏广告被屏蔽"
        : IsIntersititailInCD(data.m_Pos) ? "插屏广告在CD中"
        : !IsInterstitialReady(data.m_Pos) ? "插屏还未加载"
        : !IsInterstitialLevelUnlock() ? "未达到等级"
        : IsInterstitialMeetCap(data.m_Pos) ? $"插屏 {data} 次数已经达到上限"
        : null;
}
