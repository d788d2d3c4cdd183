/*
 * Offers a video and the offer wall as sources of coins, and closes once either is chosen.
 * Initialize shows the buttons of a source only if it is ready, and Show reads that result to
 * decide whether the window stays. After a watched video, OnVideoEnded counts it and opens the
 * reward window with the configured amount; the paying happens there.
 */
using static Lexhaven.Game.LiveOps.GameWatchVedioRewardPanelController;

namespace Lexhaven.Game.LiveOps;

/// <summary>Offers free coins, for a video or from the offer wall.</summary>
public sealed class GameWatchVedioPanelController : PopWindow
{
    private const WordAdType Video = WordAdType.FreeCoinReward;
    private const uint Placement = FurlaneCommonConst.RewardVideo_WordFreeCoinRV_Placement;
    private const FurlanePos OfferWallPosition = FurlanePos.AddEnergyByInfiniteEnergy;

    private static FurlaneAdBase Ads => FurlaneCommon.Instance.m_Ads;
    private Node VideoGroup => Node["BottomGroup/GetButtonGroup"];
    private Node OfferWallGroup => Node["BottomGroup/MoreButtonGroup"];

    protected override bool HoldsWheel => true;

    /// <summary>
    /// The close button, both offers and the empty case in Show all end here, so the level's video
    /// node is hidden whichever way the player leaves.
    /// </summary>
    public override void CloseButtonClick()
    {
        base.CloseButtonClick();
        Balances.LevelScreen?.WatchVideoNode.Active = false;
    }

    protected override void Initialize()
    {
        CloseButton = OnClick("BaseBoard/CloseButton", CloseWithPromotion);
        OnClick("BottomGroup/GetButtonGroup/GetButton", WatchVideo);
        OnClick("BottomGroup/MoreButtonGroup/MoreButton", OpenOfferWall);
        VideoGroup.Active = WordDecoUtils.CheckIsRewardVideoReady(Video);
        OfferWallGroup.Active = Ads.IsOfferWallReady(OfferWallPosition);
    }

    protected override void Show(object?[] objs)
    {
        // Relies on Initialize having set both groups; with neither source ready there is nothing
        // to choose.
        if (!VideoGroup.Active && !OfferWallGroup.Active)
            CloseButtonClick();
    }

    /// <summary>
    /// Uses nothing of the window, since WatchVideo closes it right after asking for the video. The
    /// level's ad node is refreshed even when the video was not watched.
    /// </summary>
    private static void OnVideoEnded(bool watched, string extra)
    {
        if (watched)
        {
            WordVideo.CountWatched(Video, Placement);
            PopName.GameWatchVedioRewardPanel.Open(
                eRewardType.def,
                FurlaneAdConfig.Instance.GetWordFreeCoinRVConfig()?.reward
            );
        }

        Balances.LevelScreen?.RefreshAdNode();
    }

    private void CloseWithPromotion()
    {
        CloseButtonClick();
        // Only the close button leads to a promotion, and not during a word game.
        if (!WordCommonUtils.IsInWordGame())
            PromotionManager.Instance.CheckPromotion(false, false);
    }

    private void WatchVideo()
    {
        WordVideo.TryPlay(Video, Placement, OnVideoEnded);
        CloseButtonClick();
    }

    private void OpenOfferWall()
    {
        Ads.TryShowOfferWall(OfferWallPosition, delegate { });
        CloseButtonClick();
    }
}
