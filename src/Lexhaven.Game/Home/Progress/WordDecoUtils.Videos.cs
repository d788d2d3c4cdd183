/*
 * Links each kind of reward video to its ad position and to the saved time of its last showing.
 * VideoOf holds the whole mapping, and the other methods go through it, so a kind missing there is
 * never ready, is refused when shown and is not counted. Showing a video does not count it;
 * SetRewardVideoCount is a separate call for after it was watched.
 */
namespace Lexhaven.Game.Home;

public static partial class WordDecoUtils
{
    private static FurlaneAdBase Ads => FurlaneCommon.Instance.m_Ads;

    public static bool CheckIsRewardVideoReady(WordAdType adType)
    {
        // The ad object is told the kind before it is asked about the position. This happens for
        // an unmapped kind too, so even a readiness check changes that shared setting.
        Ads.SetWordAdType(adType);
        return VideoOf(adType) is { } video && Ads.ShouldShowRV(video.Position);
    }

    /// <summary>False when the video was refused, and so will call nobody back.</summary>
    public static bool TryShowRewardVideo(WordAdType adType, Action<bool, string> cb)
    {
        Ads.SetWordAdType(adType);
        return VideoOf(adType) is { } video && Ads.TryShowRewardedVideo(video.Position, cb);
    }

    /// <summary>Counts a watched video against its kind's daily cap and cool-down.</summary>
    public static void SetRewardVideoCount(WordAdType adType)
    {
        if (VideoOf(adType) is not { } video)
            return;

        var (record, kind) = (Saved.Word, adType.ToString());
        // A kind without an entry starts from 0, so its first video stores 1. The day is saved
        // next to it under the same key, the enum member's name, so renaming a member would lose
        // its saved count.
        record.RewardTodayCounter[kind] = record.RewardTodayCounter.GetValueOrDefault(kind) + 1;
        record.RewardLastShowDay[kind] = Saved.Today;
        // A clock before 1970 is stored as 0 rather than as a negative time.
        WordCommonUtils.SetWordExtensionData(video.LastShowKey, Math.Max(0, Clock.UnixMilliseconds).ToInvariant());
    }

    /// <summary>A kind's ad position, and the key under which its last showing is saved.</summary>
    public static (FurlanePos Position, string LastShowKey)? VideoOf(WordAdType adType) =>
        adType switch
        {
            WordAdType.FreeCoinReward => (FurlanePos.WordFreeCoinRV, WordCommonConst.FreeCoinRVLastShowTime),
            WordAdType.DoubleReward => (FurlanePos.WordDoubleRV, WordCommonConst.DoubleRVLastShowTime),
            WordAdType.BoostReward => (FurlanePos.WordBoostRV, WordCommonConst.BoostRVLastShowTime),
            WordAdType.LevelReward1 => (FurlanePos.Wordlevel1RV, WordCommonConst.Level1RVLastShowTime),
            WordAdType.LevelReward2 => (FurlanePos.Wordlevel2RV, WordCommonConst.Level2RVLastShowTime),
            WordAdType.LevelReward3 => (FurlanePos.Wordlevel3RV, WordCommonConst.Level3RVLastShowTime),
            WordAdType.GiftReward1 => (FurlanePos.WordGift1RV, WordCommonConst.Gift1RVLastShowTime),
            WordAdType.GiftReward2 => (FurlanePos.WordGift2RV, WordCommonConst.Gift2RVLastShowTime),
            WordAdType.Day1Reward => (FurlanePos.WordDay1RV, WordCommonConst.Day1RVLastShowTime),
            WordAdType.Day2Reward => (FurlanePos.WordDay2RV, WordCommonConst.Day2RVLastShowTime),
            WordAdType.Day3Reward => (FurlanePos.WordDay3RV, WordCommonConst.Day3RVLastShowTime),
            WordAdType.Day4Reward => (FurlanePos.WordDay4RV, WordCommonConst.Day4RVLastShowTime),
            WordAdType.Day5Reward => (FurlanePos.WordDay5RV, WordCommonConst.Day5RVLastShowTime),
            WordAdType.Day6Reward => (FurlanePos.WordDay6RV, WordCommonConst.Day6RVLastShowTime),
            _ => null,
        };
}
