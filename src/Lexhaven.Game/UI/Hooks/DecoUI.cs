/*
 * Opens the game's pop-ups for code that knows only the hook's base class. Most methods report or
 * record the showing first and then open a panel by its PopName, passing the callback on as the
 * panel's argument. The two award methods are called after an account is bound, and use flags in
 * the save to act only once.
 */
namespace Lexhaven.Game.UI;

/// <summary>The game's pop-up hook.</summary>
public sealed class DecoUI : FurlaneUIBase
{
    public override void ShowRateUSUI(Action? callback, bool autoShow)
    {
        FurlaneCommon.Report(FurlanePos.RateUsPop, FurlaneCommon.ReportedLevel, autoShow);
        PopName.GameRateUsPanel.Open(callback);
    }

    public override void ShowLikeUsUI(Action? callback)
    {
        var chapters = LocalDataBaseMamager.Instance;
        // The room is derived from the current main task, so the report names the room being
        // worked on.
        var roomId = (uint)Global.GetRoomIdFromChapterID(chapters.GetNowMainTaskID());
        FurlaneCommon.Report(FurlanePos.LikeUsPop, roomId, chapters.GetNowRoomTaskFinishedCount());
        Popupbase.StoreShowTime(Popupbase.LikeUsTimeKey);
        PopName.GameLikeUsPanel.Open(callback);
    }

    /// <summary>
    /// The panel with the video offer is chosen only when every condition of CanOfferLifeVideo
    /// holds.
    /// </summary>
    public override void ShowAddStrengthUI(Action<int>? callback) =>
        (CanOfferLifeVideo() ? PopName.GameLifePanel : PopName.GameLifeSimplePanel).Open(callback);

    public override void ShowBuyDiamondUI()
    {
        // RequireNetwork opens the no-network tip itself, so nothing more need be said here.
        if (!GameNoWifiTipPanelController.RequireNetwork())
            return;

        FurlaneCommon.Report(FurlanePos.OpenShop);
        PopName.GameShopPanel.Open();
    }

    public override void ShowEmailPanel(string? popEmailID) => PopName.GameEmailPanel.Open(popEmailID);

    public override void ShowContactUSUI(Action? callBack) => PopName.GameContactUsPanel.Open(callBack);

    public override void ShowNoWifiTipPanel(Action? retryCallback) =>
        PopName.CommonDialogPanel.Open(
            new CommonPanelData
            {
                title = "&key.UI_NO_INTERNET_Title",
                message = "&key.UI_NETWORK_Error_Try_Again_Msg",
                okBtnName = "&key.UI_GENERAL_BUTTON_Ok",
                cancelBtnName = "&key.UI_NETWORK_Button_Cancel",
            }
        );

    public override void CloseNGUIMask() => DebugUtil.Log("close ngui mask");

    public override void ShowToBeContinueUI() => PopName.GameTobecontinuePanel.Open();

    // The reward for a first binding arrives as mail.
    public override void ShowToFacebookAwardsUI()
    {
        var saved = Saved.CommonData;
        WaitingManager.Instance.CloseWindow();
        DebugUtil.Log("facebook：已经绑定过fb " + saved.ConnectFacebook);
        // The spinner is closed before this test, so it goes away for an account that was bound
        // earlier too.
        if (saved.ConnectFacebook)
            return;

        // Set before the mail request and the pop-up, so that a further call stops at the test
        // above.
        saved.ConnectFacebook = true;
        MailModel.Instance.RequestMailList();
        PopName.GameConnectFBSuccessPanel.Open();
        DebugUtil.Log("facebook：fb奖励已弹出 ");
    }

    /// <summary>
    /// Follows the same steps as the Facebook award, with its own flag, but opens no pop-up.
    /// </summary>
    public override void ShowToAppleAwardsUI()
    {
        var saved = Saved.CommonData;
        WaitingManager.Instance.CloseWindow();
        DebugUtil.Log("apple：已经绑定过apple " + saved.ConnectApple);
        if (saved.ConnectApple)
            return;

        saved.ConnectApple = true;
        MailModel.Instance.RequestMailList();
        DebugUtil.Log("apple：apple奖励已弹出 ");
    }

    public override void ShowContactBF(Action? retryCallback)
    {
        // Counts showings of the panel, not successful bindings.
        Saved.CommonData.ConnectFacebookNumber++;
        Popupbase.StoreShowTime(Popupbase.FbBingTimeKey);
        PopName.GameConnectFBPanel.Open(retryCallback);
    }

    /// <summary>
    /// The energy limit is inclusive and the daily one is not: with limits of 2 and 3, a player
    /// with 2 energy and 2 rewards today gets the offer, but one with 3 energy or 3 rewards does
    /// not. Missing reward rules also mean no offer.
    /// </summary>
    private static bool CanOfferLifeVideo() =>
        FurlaneCommon.Instance.m_Ads.ShouldShowRV(FurlanePos.BuyEnergy)
        && FurlaneAdConfig.Instance.GetReward() is { } rules
        && MUserInfoManager.Instance.GetEnergys() <= rules.show_ad_min_energy
        && Saved.CommonData.RewardTodayCounter < rules.limit_per_day;
}
