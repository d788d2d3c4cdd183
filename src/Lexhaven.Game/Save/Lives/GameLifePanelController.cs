/*
 * Adds a rewarded video to the lives panel: a click calls GameLeadPause and starts the video, and
 * a successful callback grants lives through the base class, which closes the panel and opens the
 * goods panel. Showing the panel, starting a video and finishing one are each reported to Ads_BI.
 */
namespace Lexhaven.Game.Save;

/// <summary>The lives panel that also offers a life for a video.</summary>
public sealed class GameLifePanelController : LifePanel
{
    protected override void Initialize()
    {
        base.Initialize();
        OnClick("FreeLifeButton/BlueImage", WatchVideo);
    }

    protected override void Show(object?[] objs)
    {
        base.Show(objs);
        Report(FurlanePos.PopAdsWindow);
    }

    protected override void OnCloseClick()
    {
        // The callback runs before the panel closes. The base class also comes here by itself once
        // lives are full.
        callback?.Invoke(1);
        CloseButtonClick();
    }

    private static void Report(FurlanePos pos) =>
        FurlaneCommon.Instance.m_BI.Ads_BI(
            pos,
            FurlaneCommonConst.RewardVideo,
            FurlaneCommonConst.RewardVideoRefillPlacement
        );

    private void WatchVideo()
    {
        var ads = FurlaneCommon.Instance.m_Ads;
        // With no video ready the player only gets a message, with no pause and no report.
        if (!ads.IsRewardVideoReady(FurlanePos.EnergyNotEnough))
        {
            ToastManager.Instance.ShowMessage("&key.UI_NETWORK_Error_Try_Again_Msg");
            return;
        }

        GamePauseManager.Instance.GameLeadPause(null);
        ads.TryShowRewardedVideo(FurlanePos.EnergyNotEnough, OnShowRewardCallback);
        Report(FurlanePos.StartPlayAds);
    }

    private void OnShowRewardCallback(bool success, string message)
    {
        if (!success)
        {
            Log.Error("should not call here!! OnShowRewardCallback");
            return;
        }

        Grant(FurlaneAdConfig.Instance.GetReward()!.video_recover_energy_count, FurlanePos.WatchedRewardVideoGotEnergy);
        Report(FurlanePos.FinishRewarded);
    }
}
