/*
 * Gets the activity list from the preferences until it expires and from the server after that,
 * then shares it out by type among the win streak, the pass and the piggy bank.
 * RequestActivityInfosFromServer reads the cache and limits the expiry before it chooses between
 * the two. A reply replaces both the list and the cache, while an error falls back on the list at
 * hand. Each way ends in Dispatch, which runs CheckAllConfig and then the caller's callback.
 */
using System.Globalization;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.LiveOps;

/// <summary>Fetches the server's activities, caches them briefly, and hands each to the feature that runs it.</summary>
public sealed class ActivityRequest : BaseManager<ActivityRequest>
{
    public const string ConfigsKey = "ACTIVITY_JSON_CONFIGS";
    public const string ExpiryKey = "ACTIVITY_EXPIRE_TIME";

    private List<ActivityServerConfig>? activityConfigs = [];

    /// <param name="requestFinished">Runs after the dispatch, wherever the list came from.</param>
    public void RequestActivityInfosFromServer(Action? requestFinished = null)
    {
        // Needed even when the server is asked, because the error path hands out this list.
        ReadCache();
        LimitExpiry();
        if (IsLocalConfigValid(Prefs.GetString(ExpiryKey)))
            Dispatch(server: false);
        else
            APIManager.Instance.Send<CGetActivities, SGetActivities>(new CGetActivities(), OnReply, OnError);

        void OnReply(SGetActivities reply)
        {
            activityConfigs = [.. reply.Activities.Select(ActivityServerConfig.From)];
            Prefs.SetString(ConfigsKey, FieldJson.Write(activityConfigs));
            Dispatch(server: true);
            // Saved after the dispatch: if handing out the new list throws, the old expiry stays
            // and the next request asks the server again.
            Prefs.SetString(
                ExpiryKey,
                (Utils.TotalSeconds() + MUserInfoManager.SeverActivityDataFetchCD).ToInvariant()
            );
        }

        void OnError(ErrorCode code, string message, SGetActivities? reply)
        {
            Log.Warning($"No activities from the server, so the cached ones serve: {code} {message} {reply}");
            Dispatch(server: false);
        }

        void Dispatch(bool server)
        {
            CheckAllConfig(activityConfigs, server);
            requestFinished?.Invoke();
        }
    }

    public void CheckAllConfig(List<ActivityServerConfig>? configs, bool server)
    {
        // A missing or empty list means that nothing is running, so the win streak and the pass
        // are switched off.
        if (configs is null or [])
        {
            NoConfigHandler();
            return;
        }

        // Null entries are dropped, and malformed ones land under NONE, which is not read below. A
        // type without records gives an empty group, so the win streak and the pass still hear
        // that they have none.
        var byType = configs.OfType<ActivityServerConfig>().ToLookup(TypeOf);
        WinStreekMgr.Instance.SetAcitivityConfigs([.. byType[EActivityType.OPS_EVENT_TYPE_WIN_STREAK]], server);
        OneTimePassMgr.Instance.SetAcitivityConfigs([.. byType[EActivityType.OPS_EVENT_TYPE_ONE_TIME_PASS]], false);
        // Just the first piggy bank record counts.
        if (byType[EActivityType.OPS_EVENT_TYPE_NEW_PIGGY_BANK].FirstOrDefault() is { } piggyBank)
            StartPiggyBank(piggyBank);
    }

    public void NoConfigHandler()
    {
        WinStreekMgr.Instance.DeActiveWinStreek();
        OneTimePassMgr.Instance.DisActive();
    }

    /// <summary>
    /// A list read from the cache can hold null entries, hence the check on the entry itself. An
    /// unknown id gives null.
    /// </summary>
    public ActivityServerConfig? GetActivityConfigById(string? activityId) =>
        activityConfigs?.Find(config => config?.ActivityId == activityId);

    /// <summary>
    /// Takes the moment of expiry, not the time of fetching as the check in ActivityCommonUtils
    /// does. An empty or unreadable text counts as expired and so leads to a request.
    /// </summary>
    public bool IsLocalConfigValid(string? timeout) =>
        long.TryParse(timeout, CultureInfo.InvariantCulture, out var expiry) && expiry > Utils.TotalSeconds();

    // An expiry saved while the clock ran ahead would keep the list from being asked for as long.
    private static void LimitExpiry()
    {
        // Without a readable expiry there is nothing to limit, and the validity check will fail
        // anyway.
        if (!long.TryParse(Prefs.GetString(ExpiryKey), CultureInfo.InvariantCulture, out var expiry))
            return;
        var limited = Elapsed.CacheExpiry(expiry, Utils.TotalSeconds(), MUserInfoManager.SeverActivityDataFetchCD);
        if (limited != expiry)
            Prefs.SetString(ExpiryKey, limited.ToInvariant());
    }

    private static EActivityType TypeOf(ActivityServerConfig config)
    {
        // A record has to be sound and of a known type; otherwise it is logged and sorted under
        // NONE, so one bad record does not hold up the rest.
        if (config.IsSound && Enum.TryParse<EActivityType>(config.ActivityType, out var type))
            return type;

        Log.Error($"The activity '{config.ActivityId}' of type '{config.ActivityType}' is malformed and skipped.");
        return EActivityType.NONE;
    }

    private static void StartPiggyBank(ActivityServerConfig config)
    {
        PiggyBankActivityModel.Instance.InitFromServerData(
            config.ActivityId,
            config.ActivityType,
            config.StartTime,
            config.EndTime,
            config.RewardEndTime,
            config.ManualEnd,
            config.Config,
            ""
        );
        // Fired once the model has its new fields, because the button list reacts by asking the
        // model whether to show a button.
        EventManager.Fire(EventManagerType.ActivityUpdate);
    }

    private void ReadCache()
    {
        // With no saved text the list becomes null, whereas an unreadable text keeps the list
        // already in memory.
        var text = Prefs.GetString(ConfigsKey);
        activityConfigs =
            text == ""
                ? null
                : ActivityJson.Read<List<ActivityServerConfig>>(text, "The cached activity list") ?? activityConfigs;
    }
}
