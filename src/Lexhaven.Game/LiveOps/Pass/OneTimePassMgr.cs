/*
 * Runs the pass's life cycle on top of BaseActivityMgr and keeps its state in Info.
 * SetAcitivityConfigId resets the previous pass when a different id arrives, Active starts the
 * pass unless its id is listed as finished, and DisActive stops it. Starting and stopping both go
 * through SetRunning, which tells listeners through the OneTimePass event.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The one-time pass: points unlock five tiers of rewards, and what is unclaimed at the end is paid at once.</summary>
public sealed partial class OneTimePassMgr : BaseActivityMgr
{
    public OneTimePassInfo Info { get; } = new();
    public OnePassConfig? onePassConfig { get; private set; }

    /// <summary>It is over with points left to pay out, or was ended by hand.</summary>
    public bool IsPayoutDue =>
        actConfig is not null
        && Info.currentActivityId is not null
        && ((Info.RewardTotalCount > 0 && needShowEndPanel()) || NotShowEndActivityId is not null);

    public override void Init()
    {
        initActivity(EActivityType.OPS_EVENT_TYPE_ONE_TIME_PASS);
        base.Init();
    }

    /// <summary>
    /// Also stores the parsed terms, which the tier lookups use. Without an entry the level is
    /// int.MaxValue, so no real player level reaches it.
    /// </summary>
    public override int GetLevelFromJson(string customConfig)
    {
        onePassConfig = ActivityRecords.FirstEntry<OnePassConfig>(customConfig);
        return onePassConfig?.playerMinLevel ?? int.MaxValue;
    }

    public override void SetAcitivityConfigId(string ActivityId)
    {
        if (Info.currentActivityId == ActivityId)
            return;

        // The reset comes first, while Info still names the old activity; the same id returns
        // above and keeps its progress.
        ResetActivity(Info.currentActivityId);
        Info.currentActivityId = ActivityId;
    }

    public override void ResetActivity(string? lastId)
    {
        ForgetTerms();
        // Setting IsShowClosePanel to false clears the flag without listing an activity as
        // finished.
        Info.IsShowOpenPanel = Info.IsShowClosePanel = false;
        DisActive();
    }

    public override void Active()
    {
        if (Info.IsOneTimePassActived)
            return;

        if (Info.HasFinishActivityIds.Contains(Info.currentActivityId ?? ""))
        {
            DebugUtil.Log($"The pass {Info.currentActivityId} is over and stays so.");
            return;
        }

        // Points and claims are emptied before the event fires, so its listeners find a fresh
        // pass.
        ClearProgress();
        SetRunning(true);
    }

    public override void DisActive()
    {
        // The check keeps a pass that is already stopped from firing the event again.
        if (Info.IsOneTimePassActived)
            SetRunning(false);
    }

    public override bool isActiveStart() => Info.IsOneTimePassActived;

    /// <summary>
    /// Ends on reaching the last tier, not on time; an empty tier list gives false.
    /// </summary>
    public override bool isActiveEnd() => IsReached(Tiers.LastOrDefault());

    public override bool needShowOpenPanel() => !Info.IsShowOpenPanel && base.needShowOpenPanel();

    public override bool needShowEndPanel() => !Info.IsShowClosePanel && base.needShowEndPanel();

    public int EnterCount(int level) => Prefs.GetInt("EnterTime_Level" + level.ToInvariant());

    public void ReportOpened(bool isAuto) =>
        FurlaneCommon.Instance.m_BI.OpsEventActionBI(
            OpsEventAction.PopMain,
            Info.OneTimePlayCount,
            OpsEventType.OneTimePass,
            NotReceivedrewardCount().ToInvariant(),
            "",
            isAuto,
            Info.currentActivityId ?? ""
        );

    /// <summary>
    /// The play count returns to 0 on stopping as well as on starting, and both values are written
    /// before listeners run.
    /// </summary>
    private void SetRunning(bool running)
    {
        (Info.IsOneTimePassActived, Info.OneTimePlayCount) = (running, 0);
        EventManager.Fire(EventManagerType.OneTimePass, running);
    }
}
