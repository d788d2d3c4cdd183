/*
 * Drives the video, interstitial and offer wall hooks by hand, and opens their reward windows
 * without an advertisement. The entries that play one ask first whether it is ready and show a
 * toast if not, except PlayUnpaidVideo, which goes straight to the hook. ResetAdCounters changes
 * the real save, while the readiness entries only report.
 */
namespace Lexhaven.Game.App;

// The entries that try out advertisements and their rewards.
public sealed partial class DebugModel
{
    private static void PlayVideo(WordAdType kind, string notReady)
    {
        if (!WordDecoUtils.CheckIsRewardVideoReady(kind))
        {
            ToastManager.Instance.ShowMessage(notReady);
            return;
        }

        WordDecoUtils.TryShowRewardVideo(
            kind,
            (watched, message) =>
            {
                // Only a video reported as watched counts towards its kind, but the outcome is
                // logged either way.
                if (watched)
                    WordDecoUtils.SetRewardVideoCount(kind);
                Log.Info($"{kind} watched: {watched} {message}");
            }
        );
    }

    // The hook remembers its last caller's kind and callback, which would pay that caller's reward again.
    private static void PlayUnpaidVideo()
    {
        Hooks.m_Ads.SetWordAdType(WordAdType.FreeCoinReward);
        Hooks.m_Ads.TryShowRewardedVideo(FurlanePos.Debug, (_, _) => { });
    }

    private static void ShowInterstitial()
    {
        // The same position goes to the question and to the showing, so the answer holds for the
        // place that is used.
        var here = new FurlanePosData(FurlanePos.Debug);
        if (Hooks.m_Ads.ShouldShowInterstitial(here))
            Hooks.m_Ads.TryShowInterstitial(here);
        else
            ToastManager.Instance.ShowMessage("插屏奖励没加载好");
    }

    private static void ResetAdCounters()
    {
        var saved = Saved.CommonData;
        // The days and the counts of both kinds are cleared together, so no earlier showing is
        // left on record in these fields.
        saved.InterstialLastShowDay = saved.RewardLastShowDay = "";
        saved.InterstitialTodayCounter = saved.RewardTodayCounter = 0;
    }

    private static void ShowFreeCoinReward() =>
        PopName.GameWatchVedioRewardPanel.Open(
            GameWatchVedioRewardPanelController.eRewardType.def,
            FurlaneAdConfig.Instance.GetWordFreeCoinRVConfig().reward
        );

    /// <summary>
    /// Draws the kind by weight. The arms are tried in order, so the second sees only 16 to 35: a
    /// draw of 15 opens LevelReward3, 20 opens LevelReward2 and 36 opens LevelReward1.
    /// </summary>
    private static void ShowLevelReward() =>
        PopName.GameWatchVedioRewardPanel.Open(
            GameWatchVedioRewardPanelController.eRewardType.rv,
            Rng.Range(1, 101) switch
            {
                <= 15 => WordAdType.LevelReward3,
                <= 35 => WordAdType.LevelReward2,
                _ => WordAdType.LevelReward1,
            }
        );

    /// <summary>
    /// Lists each WordAdType on a line of its own with whether its video is ready at this moment.
    /// </summary>
    private static void ShowVideoReadiness() =>
        PopName.CommonDialogPanel.Open(
            new CommonPanelData
            {
                title = "广告情况",
                message = string.Concat(
                    Enum.GetValues<WordAdType>()
                        .Select(kind => $"{kind} {WordDecoUtils.CheckIsRewardVideoReady(kind)}\n")
                ),
                displayCloseBtn = false,
                okBtnName = "确定",
                cancelBtnName = "取消",
            }
        );

    private static void LogOfferWallReadiness() =>
        Log.Info($"Offer wall ready: {Hooks.m_Ads.IsOfferWallReady(FurlanePos.EnergyNotEnough)}");
}
