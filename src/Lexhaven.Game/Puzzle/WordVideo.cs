namespace Lexhaven.Game.Puzzle;

/// <summary>What every rewarded video of the puzzle goes through, before it plays and after it was watched.</summary>
public static class WordVideo
{
    private const int ToastOffset = 100;

    /// <summary>Plays the video, or tells the player that there is none and gives false.</summary>
    public static bool TryPlay(WordAdType kind, uint placement, Action<bool, string> ended)
    {
        if (!WordDecoUtils.CheckIsRewardVideoReady(kind))
        {
            ToastManager.Instance.ShowMessage("&key.UI_NETWORK_Error_Try_Again_Msg", ToastOffset);
            return false;
        }

        // The video pauses the game, and the return from that pause must not bring an interstitial.
        GamePauseManager.Instance.GameLeadPause();
        WordDecoUtils.TryShowRewardVideo(kind, ended);
        FurlaneCommon.Instance.m_BI.Ads_BI(FurlanePos.StartPlayAds, "video", placement);
        return true;
    }

    public static void CountWatched(WordAdType kind, uint placement)
    {
        WordDecoUtils.SetRewardVideoCount(kind);
        FurlaneCommon.Instance.m_BI.Ads_BI(FurlanePos.FinishRewarded, "video", placement);
    }
}
