/*
 * Translates a moment of the game into entries of the ready queue. CheckPopupEvents calls the
 * check that fits the moment and then lets the queue show one entry. The order of the checks does
 * not affect the order of display, which follows the priority list alone.
 */
namespace Lexhaven.Game.Services.FurlaneCommon;

// Which services each moment makes ready.
public sealed partial class FurlanePopup
{
    private const int DaysWithVideo = 6;

    private static TableNewUser NewUser => TableManager.Instance.GetTableByID<TableNewUser>(1)!;

    /// <summary>The starter pack is never offered.</summary>
    public void CheckStarterPack(FurlanePosData data) { }

    private void CheckAfterChapter(FurlanePosData data)
    {
        // Whatever earlier moments left waiting is dropped, so at most one prompt, Facebook or
        // rating, is ready after a chapter.
        m_PopupReadyToShow.Clear();
        if (data.m_Params.Arg<int>(0) == NewUser.main_task && FbBingUtils.Check_If_Should_Show_FbBing(false))
            SetService(FurlaneCommonConst.ConnectFacebook, data);
        else if (RateUsUtils.Check_If_Should_Show_RatedUs(false))
            SetService(FurlaneCommonConst.RateUs, data);
    }

    private void CheckAfterLevel(FurlanePosData data, bool isWin)
    {
        CheckDailyBonus(data);
        CheckWinStreak(data);
        CheckOneTimePass(data, passLevel: false);
        if (isWin)
            CheckServices(data);
    }

    private void CheckServices(FurlanePosData data)
    {
        if (LikeUsUtils.If_Should_Show_Like_Us(true))
            SetService(FurlaneCommonConst.LikeUs, data);
        if (Hooks.m_Ads.ShouldShowInterstitial(data))
            SetService(FurlaneCommonConst.InterstitialAds, data);
        if (FbBingUtils.Check_If_Should_Show_FbBing(true))
            SetService(FurlaneCommonConst.ConnectFacebook, data);
        if (RateUsUtils.Check_If_Should_Show_RatedUs(true))
            SetService(FurlaneCommonConst.RateUs, data);
        CheckTreasure(data);
        CheckWinStreak(data);
        CheckOneTimePass(data, passLevel: true);
    }

    private void CheckDailyBonus(FurlanePosData data)
    {
        // The level must be passed, not just reached: with a setting of 5, the bonus starts at
        // level 6.
        if (MUserInfoManager.Instance.GetLevel() <= NewUser.showDailyAwardsLevel || WordCommonUtils.IsInWordGame())
            return;

        var day = LocalDataBaseMamager.Instance.GetNowTimeDayIndex(out var isTaken);
        var isOnline = Http.HasNetwork && !VersionManager.Instance.OfflineMode;
        // A bonus already taken ends the check. Offline the ad is not asked about, so a missing ad
        // blocks the bonus only while online.
        if (isTaken || (isOnline && !IsDailyAdReady(day, data.m_Pos)))
            return;

        FurlaneCommon.PlaySound(FurlaneCommonConst.OpenPanel_Sound_ID);
        SetService(FurlaneCommonConst.DailyBonus, data);
    }

    /// <summary>
    /// Days 0 to 5 are added to Day1Reward, so day 2 asks for the value two after it; the six daily
    /// values of WordAdType must stay consecutive. Day 6 depends on the offer wall instead, and any
    /// other day is not ready.
    /// </summary>
    private static bool IsDailyAdReady(int day, FurlanePos pos) =>
        day switch
        {
            >= 0 and < DaysWithVideo => WordDecoUtils.CheckIsRewardVideoReady(WordAdType.Day1Reward + day),
            DaysWithVideo => Hooks.m_Ads.IsOfferWallReady(pos),
            _ => false,
        };
}
