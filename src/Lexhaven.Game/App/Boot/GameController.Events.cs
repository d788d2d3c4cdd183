using static KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types;

namespace Lexhaven.Game.App;

public sealed partial class GameController
{
    private readonly OfferWallPayout offerWallPayout = new();

    private static FurlaneCommon Hooks => FurlaneCommon.Instance;

    /// <summary>The app version whose upgrade reward was taken.</summary>
    public static string GetRewardUpgradeVersion() => Saved.CommonData.RewardUpgradeVersionAndroid ?? "";

    public static bool CheckRewardUpgradeVersion() => GetRewardUpgradeVersion() == "";

    public static void ShowLoginElsewhere() =>
        AskToLogInAgain("&key.UI_GENERAL_Alert_Title", "&key.UI_PROFILE_MULTI_LOGIN_Msg");

    // Failed ad loads and the resource server's two connection events need no answer.
    private void SubscribeToEvents()
    {
        events.On<ProfileConflictEvent>(OnNotify);
        events.On<ProfileResolvedEvent>(OnNotify);
        events.On<AccountLoginOtherDeviceEvent>(OnNotify);
        events.On<AdsCloseEvent>(_ => Hooks.m_BI.Ads_BI(FurlanePos.QuitAdsHalfWay, FurlaneCommonConst.RewardVideo, 1));
        events.On<ProfileCreatedEvent>(OnNotify);
        events.On<ProfileReplacedEvent>(OnNotify);
        events.On<LoginEvent>(_ => FurlaneCommon.Report(FurlanePos.ConnectedGameServer, "success"));
        events.On<DownloadFileEvent>(OnNotify);
        events.On<NativeVersionChanged>(OnNotify);
        events.On<OfferWallGetBalance>(OnNotify);
        // The offer wall's coins wait while the server's save may take this one's place, and are asked for after.
        events.On<ProfileSettledEvent>(_ => Hooks.m_Ads.GetBalance());
        events.On<OfferWallClose>(_ => Hooks.m_Ads.GetBalance());
    }

    private static void OnNotify(ProfileConflictEvent conflict)
    {
        if (!Saved.Deco.NotFirstPlay)
        {
            StorageManager.Instance.ResolveProfileConfict(conflict.ServerProfile, true);
            return;
        }

        WaitingManager.Instance.CloseWindow();
        PopName.ProfileSelectPanel.Open(conflict);
    }

    // The pop-ups held for the choice come now; the server's save sends the player back to the login instead. What
    // the choice held back from the wallet is paid now, once, into the save that is kept: the offer wall's coins once
    // the save is settled.
    private static void OnNotify(ProfileResolvedEvent resolved)
    {
        if (resolved.server)
            FurlanePopup.Instance.Forget();
        else
        {
            FurlanePopup.Instance.CheckCurrentPopupList();
            MailModel.Instance.CheckMail();
        }

        MailModel.Instance.SettleClaims();
        PurchaseProcess.RequestUnfulfilledPaymentsAndTryVerify("");
    }

    private static void OnNotify(AccountLoginOtherDeviceEvent news)
    {
        if (WordCommonUtils.IsInWordGame())
            S_accountLoginOtherDeviceEvent = news;
        else
            ShowLoginElsewhere();
    }

    private static void OnNotify(ProfileCreatedEvent created) =>
        FurlaneCommon.Report(
            FurlanePos.CreatePlayerAccountSuccessfully,
            AccountManager.Instance.HasBindFacebook ? "facebook" : "guest"
        );

    private static void OnNotify(ProfileReplacedEvent replaced)
    {
        CheckOldStorageFurlaneCommon.CheckStorage();
        if (UIManager.Instance.GetOpenedWindow<UILoginController>() is not null)
            return;

        if (replaced.clear)
        {
            BackToLoginPanel();
            return;
        }

        // An open level or house still shows the replaced save, and would write its board, pay for its words and
        // win its level into the kept one: they close now, not when the notice is answered.
        if (Scenes.CurrentName == FurlaneCommonConst.LobbySceneName)
            BackToLoginPanel();
        AskToLogInAgain("&key.UI_CHOOSE_PROFILE_Title_Success", "&key.UI_CHOOSE_PROFILE_Msg_Restored");
    }

    private void OnNotify(DownloadFileEvent download)
    {
        (GameEventType Type, string Reason)? report = download.stage switch
        {
            "start" => (GameEventType.GameEventDownloadStart, ""),
            "finish" => (GameEventType.GameEventDownloadFinish, ""),
            "failure" => (GameEventType.GameEventDownloadFailure, ""),
            "timeout" or "abort" => (GameEventType.GameEventDownloadFailure, download.stage),
            _ => null,
        };
        if (report is var (type, reason))
            After(
                0.1f,
                () => Hooks.m_BI.DownloadFile_BI(type, download.name, download.bytesDownloaded.ToInvariant(), reason)
            );
    }

    private static void OnNotify(NativeVersionChanged change)
    {
        var checker = UpdateChecker.Instance;
        var rewarded = GetRewardUpgradeVersion();
        var isTaken = rewarded == change.NewVersion || checker.isVersionUpGrade(change.NewVersion, rewarded);
        if (checker.isVersionUpGrade(change.OldVersion, change.NewVersion) && !isTaken)
            Saved.CommonData.HaveUpgradeRewardMail = true;
    }

    private void OnNotify(OfferWallGetBalance balance) => offerWallPayout.Collect(balance.Amount);

    private static void AskToLogInAgain(string title, string message) =>
        PopName.CommonDialogPanel.Open(CommonPanelData.Notice(title, message, BackToLoginPanel));
}
