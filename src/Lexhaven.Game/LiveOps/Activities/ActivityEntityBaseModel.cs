/*
 * Keeps what the server says about one activity, and works out from it which phase is on and how
 * much time is left. InitFromServerData has to run first, since both phase checks give false until
 * then. Times are in milliseconds and are compared with the server's time, not the device's.
 * Subclasses may override the initialisation and the phase checks.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>An activity's server fields, and its two phases: open for play, then open for its reward only.</summary>
public abstract class ActivityEntityBaseModel<T> : Manager<T>
    where T : ActivityEntityBaseModel<T>, new()
{
    private bool initedFromServer;

    public string ActivityId { get; private set; } = "";
    public EActivityType ActivityType { get; private set; }
    public ulong StartTime { get; private set; }
    public ulong EndTime { get; private set; }
    public ulong RewardEndTime { get; private set; }
    public bool ManualEnd { get; private set; }
    public string SubActivityType { get; private set; } = "";

    /// <summary>What the activity's progress is saved under.</summary>
    public string StorageKey { get; private set; } = "Activity_";

    private static ulong Now => APIManager.Instance.GetServerTime();

    public virtual void InitFromServerData(
        string activityId,
        string activityType,
        ulong startTime,
        ulong endTime,
        ulong rewardEndTime,
        bool manualEnd,
        string? configJson,
        string? activitySubType
    )
    {
        (ActivityId, StorageKey) = (activityId, "Activity_" + activityId);
        // An unknown type is only logged: ActivityType keeps its previous value, and the remaining
        // fields are still taken over.
        if (Enum.TryParse<EActivityType>(activityType, out var type))
            ActivityType = type;
        else
            Log.Error($"The activity '{activityId}' has the unknown type '{activityType}'.");

        (StartTime, EndTime, RewardEndTime, ManualEnd) = (startTime, endTime, rewardEndTime, manualEnd);
        SubActivityType = activitySubType ?? "";
        initedFromServer = true;
    }

    public virtual bool IsActivityOpened() => IsNowBetween(StartTime, EndTime);

    public virtual bool IsActivityInReward() => IsNowBetween(EndTime, RewardEndTime);

    /// <summary>
    /// Looks at the clock alone, so time can be left even for an activity that was ended by hand.
    /// </summary>
    public long GetActivityLeftTime() => Until(EndTime);

    public long GetActivityRewardLeftTime() => Until(RewardEndTime);

    public string GetActivityLeftTimeString() => ActivityCommonUtils.FormatLongToTimeStr(GetActivityLeftTime());

    public string GetActivityRewardLeftTimeString() =>
        ActivityCommonUtils.FormatLongToTimeStr(GetActivityRewardLeftTime());

    /// <summary>Whole days from the start to a time, or to now.</summary>
    public long GetDayNum(long timeStamp = 0) =>
        ((timeStamp > 0 ? timeStamp : (long)Now) - (long)StartTime) / TimeSpan.MillisecondsPerDay;

    /// <summary>
    /// The casts come before the subtraction because an unsigned difference would wrap round for a
    /// time in the past. Such a time gives 0.
    /// </summary>
    private static long Until(ulong time) => Math.Max(0, (long)time - (long)Now);

    /// <summary>
    /// Both bounds are exclusive, so at the exact millisecond of EndTime neither phase is on. A
    /// manual end shuts both phases at once.
    /// </summary>
    private bool IsNowBetween(ulong start, ulong end) => initedFromServer && !ManualEnd && start < Now && Now < end;
}
