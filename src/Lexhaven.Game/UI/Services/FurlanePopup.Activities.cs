/*
 * Decides when the win streak, one-time pass and treasure panels are due, and opens them. The
 * Check methods only mark a service as ready; the Show methods run later, from ShowService, and
 * open the panel. A service may wait in between, so DoShowWinStreakClose looks at the state again.
 * ShowDueWinStreakPanels goes round the queue.
 */
namespace Lexhaven.Game.Services.FurlaneCommon;

// The live events' share of the queue. None of their panels signals its close.
public sealed partial class FurlanePopup
{
    private static WinStreekMgr Streak => WinStreekMgr.Instance;
    private static OneTimePassMgr Pass => OneTimePassMgr.Instance;
    private static GameTreasureMgr Treasure => GameTreasureMgr.Instance;
    private static bool StreakEndedEarly => !string.IsNullOrEmpty(Streak.NoShowEndManualEndId);

    public void DoShowWinStreakOpen()
    {
        PopName.GameWinStreekOpenPanel.Open();
        Streak.Report(OpsEventAction.PopEventPromotion, "", isAuto: true);
    }

    public void DoShowWinStreakClose()
    {
        // An early end takes precedence and uses up its id, so its panel opens once for that id.
        // If neither condition holds any more, nothing opens.
        if (StreakEndedEarly)
        {
            Streak.NoShowEndManualEndId = null;
            PopName.GameWinStreekClosePanel.Open(true);
        }
        else if (Streak.needShowEndPanel())
        {
            PopName.GameWinStreekClosePanel.Open();
            Streak.Report(OpsEventAction.PopEventEnd, "", isAuto: true);
        }
    }

    /// <summary>Outside the queue: the opening panel if it is due, and then the end panel if that is.</summary>
    public void ShowDueWinStreakPanels()
    {
        // Unlike ShowService, this stores nothing while held; a later call has to ask again.
        if (IsHeld)
            return;
        if (Streak.needShowOpenPanel())
            DoShowWinStreakOpen();
        // Not an else: one call can open both panels. An early end alone does not pass this test
        // and is left to the queue.
        if (Streak.needShowEndPanel())
            DoShowWinStreakClose();
    }

    private void CheckWinStreak(FurlanePosData data)
    {
        if (Streak.needShowOpenPanel())
            SetService(FurlaneCommonConst.WinStreekOpen, data);
        if (Streak.needShowEndPanel() || StreakEndedEarly)
            SetService(FurlaneCommonConst.WinStreekClose, data);
    }

    private void CheckOneTimePass(FurlanePosData data, bool passLevel)
    {
        // The opening panel needs a won level, since only CheckServices passes true. After a win
        // this method runs twice, but SetService overwrites by name, so a due payout is still
        // queued once.
        if (passLevel && Pass.isActiveStart() && CommonUtil.IsActivityTimeZone(Pass.m_StartTime, Pass.m_EndTime))
            SetService(FurlaneCommonConst.OneTimePassOpenDialog, data);
        if (Pass.IsPayoutDue)
            SetService(FurlaneCommonConst.OneTimePassCloseDialog, data);
    }

    private void CheckTreasure(FurlanePosData data)
    {
        if (Treasure.IsTreasureMode && Treasure.IsPastLastLevel)
            SetService(FurlaneCommonConst.TreasureDialog, data);
    }

    private static void ShowOneTimePassOpen()
    {
        Pass.ReportOpened(isAuto: true);
        PopName.GameOnePassPanel.Open(1);
    }

    private static void ShowOneTimePassClose()
    {
        PopName.GameOnePassClosePanel.Open();
        Pass.NotShowEndActivityId = null;
        Pass.AddWardByFinish();
    }

    private static void ShowTreasure()
    {
        Treasure.showTreasurePanel();
        Treasure.Report(OpsEventAction.PopMain, "room", isAuto: true);
    }
}
