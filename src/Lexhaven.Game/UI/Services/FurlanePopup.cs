namespace Lexhaven.Game.Services.FurlaneCommon;

/// <summary>
/// The queue of recurring pop-ups. A few moments of the game may make some of them ready; they then show one at a
/// time, lowest priority number first, each when the one before it signals its close.
/// </summary>
public sealed partial class FurlanePopup
{
    public const int TempInterstitialAdWeight = 0;
    public const int TempDailyBonus = 1;
    public const int TempConnectFacebook = 2;
    public const int TempRateUsWeight = 3;
    public const int TempLikeUsWeight = 4;
    public const int TempStarterPack = 5;
    public const int TempOneTimePassClose = 6;
    public const int TempOneTimePassOpen = 7;
    public const int TempWinStreekClose = 8;
    public const int TempWinStreekOpen = 9;
    public const int TempTreasureDialog = 10;
    public const int CurrentMaxService = 11;

    private static readonly PerRun<FurlanePopup> instance = new(() => new FurlanePopup());

    /// <summary>The services, at the index of their priority.</summary>
    private static readonly string[] m_PopupServices =
    [
        FurlaneCommonConst.InterstitialAds,
        FurlaneCommonConst.DailyBonus,
        FurlaneCommonConst.ConnectFacebook,
        FurlaneCommonConst.RateUs,
        FurlaneCommonConst.LikeUs,
        FurlaneCommonConst.StarterPack,
        FurlaneCommonConst.OneTimePassCloseDialog,
        FurlaneCommonConst.OneTimePassOpenDialog,
        FurlaneCommonConst.WinStreekClose,
        FurlaneCommonConst.WinStreekOpen,
        FurlaneCommonConst.TreasureDialog,
    ];

    private readonly Dictionary<string, FurlanePosData> m_PopupReadyToShow = [];

    private FurlanePopup() => m_PopupClose = CheckCurrentPopupList;

    public static FurlanePopup Instance => instance.Value;

    /// <summary>A pop-up of the queue invokes this when it closes.</summary>
    public Action m_PopupClose { get; set; }

    private static FurlaneCommon Hooks => FurlaneCommon.Instance;

    public void CheckPopupEvents(FurlanePosData data, bool isWin = false)
    {
        switch (data.m_Pos)
        {
            case FurlanePos.GameResumeFromBackground
            or FurlanePos.WordEnterNextLevel
            or FurlanePos.WordPassLevel
            or FurlanePos.WordBackDeco when Hooks.m_Ads.ShouldShowInterstitial(data):
                ShowService(FurlaneCommonConst.InterstitialAds, data);
                break;
            case FurlanePos.EnterIntoMainScene or FurlanePos.WordBackDeco:
                CheckDailyBonus(data);
                CheckCurrentPopupList();
                break;
            case FurlanePos.ChapterCompleteGetAwarded:
                CheckAfterChapter(data);
                CheckCurrentPopupList();
                break;
            case FurlanePos.WordPassLevel:
                CheckAfterLevel(data, isWin);
                CheckCurrentPopupList();
                break;
        }
    }

    /// <summary>Shows the most urgent of the ready services, if there is one.</summary>
    public void CheckCurrentPopupList()
    {
        if (IsHeld)
            return;
        foreach (var service in m_PopupServices)
        {
            if (!m_PopupReadyToShow.Remove(service, out var data))
                continue;

            ShowService(service, data);
            return;
        }
    }

    public void SetService(string service, FurlanePosData data) => m_PopupReadyToShow[service] = data;

    /// <summary>Drops what is ready, for a profile that another one has replaced.</summary>
    public void Forget() => m_PopupReadyToShow.Clear();

    /// <summary>Keeps the count of levels won today, which the prompts' rules read.</summary>
    public void CheckCompleteLevelTime(bool completeLevel)
    {
        var saved = Saved.CommonData;
        if (saved.LastCompleteMatchDay != Saved.Today)
            (saved.TodayCompleteLevelNumber, saved.LastCompleteMatchDay) = (0, Saved.Today);
        if (completeLevel)
            saved.TodayCompleteLevelNumber++;
    }

    // The player's choice between two saves comes first: what would cover it waits until it is made.
    private static bool IsHeld => ProfileSelectPanelController.IsWaiting;

    private void ShowService(string service, FurlanePosData data)
    {
        if (IsHeld)
        {
            SetService(service, data);
            return;
        }

        switch (service)
        {
            case FurlaneCommonConst.InterstitialAds:
                GamePauseManager.Instance.GameLeadPause(data.m_Callback);
                Hooks.m_Ads.TryShowInterstitial(data);
                break;
            case FurlaneCommonConst.DailyBonus:
                PopName.GameDailyAwardPanel.Open();
                break;
            case FurlaneCommonConst.ConnectFacebook:
                Hooks.m_UI.ShowContactBF(data.m_Callback);
                break;
            case FurlaneCommonConst.RateUs:
                Popupbase.StoreShowTime(Popupbase.RateUsTimeKey);
                Hooks.m_UI.ShowRateUSUI(data.m_Callback, autoShow: true);
                break;
            case FurlaneCommonConst.LikeUs:
                Hooks.m_UI.ShowLikeUsUI(data.m_Callback);
                break;
            case FurlaneCommonConst.StarterPack:
                break;
            case FurlaneCommonConst.OneTimePassCloseDialog:
                ShowOneTimePassClose();
                break;
            case FurlaneCommonConst.OneTimePassOpenDialog:
                ShowOneTimePassOpen();
                break;
            case FurlaneCommonConst.WinStreekClose:
                DoShowWinStreakClose();
                break;
            case FurlaneCommonConst.WinStreekOpen:
                DoShowWinStreakOpen();
                break;
            case FurlaneCommonConst.TreasureDialog:
                ShowTreasure();
                break;
            default:
                data.m_Callback?.Invoke();
                break;
        }
    }
}
