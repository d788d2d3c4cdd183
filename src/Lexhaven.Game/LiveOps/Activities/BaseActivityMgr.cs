/*
 * Holds one activity's current record with the times and level read from it, and answers from
 * these whether a panel is due. initActivity has to come first, since it sets the type whose name
 * is the key of the stored record. Later lists go through SetAcitivityConfigs, which hands the
 * records one by one to SetAcitivityConfig; that takes over a new id and lets ReadTerms refresh
 * the times. Subclasses join in through the virtual methods.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>Keeps an activity's current record over restarts, and knows when its opening and its end are due.</summary>
public abstract class BaseActivityMgr : BaseManager<OneTimePassMgr>, IActivityManager
{
    private const string ManualEndKeyPrefix = "CUSTOM_ACTIVITY_ID_CONFIG_";

    public DateTime m_StartTime { get; private set; } = DateTime.MaxValue;
    public DateTime m_EndTime { get; private set; } = DateTime.MaxValue;
    public int StartMinLevel { get; private set; } = int.MaxValue;
    public ActivityServerConfig? actConfig { get; private set; }

    /// <summary>The current activity's id, once the server has ended it by hand and until the player is told.</summary>
    public string? NotShowEndActivityId { get; set; }

    public EActivityType activityType { get; private set; }

    /// <summary>
    /// StartMinLevel is int.MaxValue until terms are read, so a player at any ordinary level fails
    /// this test and neither panel is due before then.
    /// </summary>
    private bool HasLevel => MUserInfoManager.Instance.GetLevel() >= StartMinLevel;

    public virtual void initActivity(EActivityType type)
    {
        activityType = type;
        var stored = Prefs.GetString(type.ToString());
        if (
            stored != ""
            && ActivityJson.Read<ActivityServerConfig>(stored, "The stored activity") is { IsSound: true } config
        )
            ReadTerms(actConfig = config);
    }

    public void SetAcitivityConfigs(List<ActivityServerConfig> activityConfigs, bool server)
    {
        // Checked before the loop below, because the loop can make another activity current, and
        // the one ended by hand would then no longer be found in actConfig.
        var endedByHand = ActivityRecords.TakeNewManualEnds(activityConfigs, ManualEndKeyPrefix + activityType);
        if (actConfig is not null && endedByHand.Contains(actConfig.ActivityId))
        {
            End();
            NotShowEndActivityId = actConfig.ActivityId;
        }

        foreach (var config in ActivityRecords.InTurn(activityConfigs, () => actConfig?.ActivityId))
            SetAcitivityConfig(config);
        // TrueForAll also holds for an empty list, so a list without records ends the activity
        // too.
        if (activityConfigs.TrueForAll(config => config.ManualEnd))
            End();
    }

    public void SetAcitivityConfig(ActivityServerConfig? config)
    {
        if (config is null)
        {
            resetStartAndEndTime();
            return;
        }

        // The hook runs while actConfig still holds the previous record, so an override can
        // compare the two ids.
        if (actConfig?.ActivityId != config.ActivityId)
        {
            SetAcitivityConfigId(config.ActivityId);
            Prefs.SetString(activityType.ToString(), FieldJson.Write(config));
            actConfig = config;
        }

        ReadTerms(config);
    }

    /// <summary>
    /// Leaves the activity ended, with its end a minute in the past, whereas ForgetTerms puts the
    /// end at DateTime.MaxValue as if no activity were known.
    /// </summary>
    public void resetStartAndEndTime() => (m_StartTime, m_EndTime) = (DateTime.MaxValue, ActivityRecords.AMinuteAgo);

    public virtual int GetLevelFromJson(string customConfig) => 0;

    public virtual void ResetActivity(string? lastId) { }

    /// <summary>Another activity is about to become the current one.</summary>
    public virtual void SetAcitivityConfigId(string ActivityId) { }

    public virtual void Active() { }

    public virtual void DisActive() { }

    public virtual bool isActiveStart() => false;

    public virtual bool isActiveEnd() => false;

    public virtual bool needShowOpenPanel() => HasLevel && CommonUtil.IsActivityTimeZone(m_StartTime, m_EndTime);

    public virtual bool needShowEndPanel() => HasLevel && CommonUtil.IsActivityEndZone(m_EndTime);

    protected void ForgetTerms() =>
        (m_StartTime, m_EndTime, StartMinLevel) = (DateTime.MaxValue, DateTime.MaxValue, int.MaxValue);

    private void ReadTerms(ActivityServerConfig config)
    {
        StartMinLevel = GetLevelFromJson(config.Config);
        m_StartTime = CommonUtil.Millisecond2Datetime(config.StartTime);
        m_EndTime = CommonUtil.Millisecond2Datetime(config.EndTime);
    }

    /// <summary>
    /// Leaves actConfig in place, which SetAcitivityConfigs relies on to note the ended id
    /// afterwards.
    /// </summary>
    private void End()
    {
        DisActive();
        resetStartAndEndTime();
    }
}
