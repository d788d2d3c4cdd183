/*
 * Applies the activity records to the saved streak. SetAcitivityConfigs deals with manual ends
 * first, then passes records to ActiveCheck, which replaces the saved activity if the id differs,
 * takes over its times and terms, and starts or stops the streak. ActiveWinStreek and
 * DeActiveWinStreek do the switching and fire the events; a finished id is remembered in the
 * profile and cannot start again.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The win streak: which activity is current, whether its streak runs, and whose end is yet to be told.</summary>
public sealed partial class WinStreekMgr : BaseManager<WinStreekMgr>
{
    private const string ManualEndKey = "WINSTREAK_ACTIVITY_ID_ManualEnd";

    public WinStreekInfo Info { get; } = new();

    /// <summary>An activity that was ended by hand or replaced, until its end pop-up has shown.</summary>
    public string? NoShowEndManualEndId { get; set; }

    /// <summary>
    /// Start and end begin the wrong way round, so there is no valid period until a record has been
    /// applied.
    /// </summary>
    public DateTime m_StartTime { get; private set; } = DateTime.MaxValue;
    public DateTime m_EndTime { get; private set; } = DateTime.MinValue;
    public int StartMinLevel { get; private set; } = 30;
    public string CurrentActivityId { get; private set; } = "";
    public ActivityConfig? actConfig { get; private set; }

    private bool HasFinishedSaved => Info.HasFinishActivityIds.Contains(Info.SavedWinStreakId ?? "");

    public override void Init()
    {
        CurrentActivityId = Info.SavedWinStreakId ?? "";
        base.Init();
    }

    public void SetAcitivityConfigs(List<ActivityServerConfig> activityConfigs, bool server)
    {
        var endedByHand = ActivityRecords.TakeNewManualEnds(activityConfigs, ManualEndKey);
        // Must come before the loop, as ActiveCheck can overwrite the saved id that is to be
        // ended.
        if (Info.SavedWinStreakId is { } saved && endedByHand.Contains(saved) && !HasFinishedSaved)
            EndEarly();

        // The saved id is passed as a function because ActiveCheck can change it during the loop.
        foreach (var config in ActivityRecords.InTurn(activityConfigs, () => Info.SavedWinStreakId))
            ActiveCheck(config);
        // TrueForAll is also true for an empty list, so receiving no records ends the streak.
        if (activityConfigs.TrueForAll(config => config.ManualEnd))
            End();
    }

    /// <summary>Makes a record the current one.</summary>
    public void ActiveCheck(ActivityServerConfig lconfig)
    {
        CurrentActivityId = lconfig.ActivityId;
        if (CurrentActivityId != Info.SavedWinStreakId)
            ReplaceSaved(lconfig);

        // Set after ReplaceSaved, which can reach End and overwrite both times.
        m_StartTime = CommonUtil.Millisecond2Datetime(lconfig.StartTime);
        m_EndTime = CommonUtil.Millisecond2Datetime(lconfig.EndTime);
        StartMinLevel = StartLevel(lconfig.Config);
        if (MUserInfoManager.Instance.GetLevel() < StartMinLevel)
            return;

        // ReplaceSaved clears IsShowOpenPanel, so a new activity does not start here until that
        // flag has been set.
        if (Info.IsShowOpenPanel && IsActivityTimeZone(m_StartTime, m_EndTime))
            ActiveWinStreek();
        if (SecondsPast(m_EndTime) > 0)
            DeActiveWinStreek();
    }

    public void ActiveWinStreek()
    {
        if (Info.IsWinStreekActived)
            return;

        if (HasFinishedSaved)
        {
            DebugUtil.Log($"The win streak {Info.SavedWinStreakId} is over and stays so.");
            return;
        }

        Info.IsWinStreekActived = true;
        // PlayWinStreekCount is reset only here, so it outlasts the end of a streak and reports
        // can still carry it.
        Info.WinStreekLevel = Info.PlayWinStreekCount = lastStreakLevel = 0;
        EventManager.Fire(EventManagerType.WinSteakStart);
    }

    public void DeActiveWinStreek()
    {
        if (!Info.IsWinStreekActived)
            return;

        // The id is recorded once; ActiveWinStreek refuses to restart an activity found in this
        // list.
        if (!HasFinishedSaved)
            Info.HasFinishActivityIds.Add(Info.SavedWinStreakId ?? "");
        Info.IsWinStreekActived = false;
        Info.WinStreekLevel = lastStreakLevel = 0;
        EventManager.Fire(EventManagerType.WinSteakEnd);
    }

    public bool IsWinStreekActived() => Info.IsWinStreekActived;

    public bool needShowOpenPanel() => false;

    public bool needShowEndPanel() => false;

    /// <summary>Takes the terms from a configuration text. Without any, no level is high enough.</summary>
    public int StartLevel(string config)
    {
        // Also replaces actConfig, the source of sortBoosters' rows. When it becomes null, the
        // boosters come from the table.
        actConfig = ActivityRecords.FirstEntry<ActivityConfig>(config);
        return actConfig?.playerMinLevel ?? int.MaxValue;
    }

    public bool IsActivityTimeZone(DateTime startTime, DateTime endTime) =>
        CommonUtil.IsActivityTimeZone(startTime, endTime);

    /// <summary>
    /// True from the end itself up to 86400 seconds later, both included.
    /// </summary>
    public bool IsActivityEndZone(DateTime endTime) => SecondsPast(endTime) is >= 0 and <= TimeSpan.SecondsPerDay;

    /// <param name="action">One of <see cref="OpsEventAction"/>.</param>
    public void Report(int action, string detail, bool isAuto) =>
        FurlaneCommon.Instance.m_BI.OpsEventActionBI(
            action,
            Info.PlayWinStreekCount,
            OpsEventType.WinStreak,
            "room",
            detail,
            isAuto,
            CurrentActivityId
        );

    /// <summary>
    /// Negative before the given time, 0 at it and positive after, by the server's clock.
    /// </summary>
    private static long SecondsPast(DateTime time) => CommonUtil.ServerTimeSecond() - CommonUtil.DateTime2Seconds(time);

    private void ReplaceSaved(ActivityServerConfig next)
    {
        var isEndUntold =
            !string.IsNullOrEmpty(Info.SavedWinStreakId)
            && !Info.IsShowClosePanel
            && ActivityRequest.Instance.GetActivityConfigById(Info.SavedWinStreakId) is not null;
        // With 20 hours left for the next activity the old one is ended early, with 30 hours it is
        // not. The signed subtraction lets an end already past count as less than a day.
        if (isEndUntold && (long)next.EndTime - CommonUtil.ServerTimeMillsecond() < TimeSpan.MillisecondsPerDay)
            EndEarly();

        // Both flags describe the saved activity, so they start afresh with the new id. The id
        // changes last because EndEarly still needs the old one.
        Info.IsShowClosePanel = Info.IsShowOpenPanel = false;
        Info.SavedWinStreakId = next.ActivityId;
    }

    private void EndEarly()
    {
        End();
        // Noted even if the streak was not running, when DeActiveWinStreek does nothing.
        NoShowEndManualEndId = Info.SavedWinStreakId;
    }

    private void End()
    {
        DeActiveWinStreek();
        (m_StartTime, m_EndTime) = (DateTime.MaxValue, ActivityRecords.AMinuteAgo);
    }
}
