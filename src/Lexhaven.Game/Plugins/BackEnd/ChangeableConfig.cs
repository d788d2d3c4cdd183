/*
 * Looks configuration values up in the back end first and in locally recorded defaults second, and
 * settles the player's test group. FetchDataAsync starts a fetch whose outcome reaches
 * FetchComplete; success activates the values and then fixes the group through onFetchSuccess.
 * SetGroupId brings the server's choice, which replaces a group taken from the configuration.
 * Until FirebaseState is initialized, fetches are dropped and lookups fall back to the defaults.
 */
namespace KorvelSDK.Asset;

/// <summary>The remote configuration, and the test group: the configuration may propose one, the server decides.</summary>
public sealed class ChangeableConfig
{
    public const string KEY_GROUP = "group";
    public const string DEFAULT_GROUP = "";

    private static readonly TimeSpan cacheExpiry = TimeSpan.FromHours(12);

    private readonly Dictionary<string, string> defaults = [];
    private string m_groupId = DEFAULT_GROUP;
    private bool m_isTarget;

    public static ChangeableConfig Instance => CommonSingleton<ChangeableConfig>.Instance;

    public bool HasNewRemoteData { get; set; }

    /// <summary>
    /// A held group wins over the remote one, and DEFAULT_GROUP is the last resort.
    /// </summary>
    public string GetGroups() => m_groupId != "" ? m_groupId : Remote(KEY_GROUP) ?? DEFAULT_GROUP;

    /// <summary>Takes the server's word. An empty one leaves the group held for the rest of this run.</summary>
    public void SetGroupId(string? groupId)
    {
        m_isTarget = !string.IsNullOrEmpty(groupId);
        if (m_isTarget)
            Prefs.SetString(KEY_GROUP, m_groupId = groupId!);
        else
            Prefs.Delete(KEY_GROUP);
        Prefs.Flush();
        SetDataTrakerGroupId(groupId);
    }

    /// <summary>
    /// Does nothing for a null or empty group, or where the build has no attribution plug-in.
    /// </summary>
    public void SetDataTrakerGroupId(string? groupId)
    {
        if (string.IsNullOrEmpty(groupId) || SDK.GetInstance().adjustPlugin is not { } attribution)
            return;

        attribution.SetPartnerParameter("abtests", groupId);
        DebugUtil.Log("Attribution reports the group {0}.", groupId);
    }

    public void FetchDataAsync(bool fetchImmediately)
    {
        DebugUtil.Log(
            FirebaseState.Instance.Initialized
                ? "Fetching the remote configuration."
                : "The back end is not ready to fetch."
        );
        // Zero accepts no cached values. A normal release call passes twelve hours, while a debug
        // build behaves as if fetchImmediately were set.
        var expiry = fetchImmediately || BuildInfo.IsDebug ? TimeSpan.Zero : cacheExpiry;
        // Dropped when the back end is not ready, and then FetchComplete is not called either.
        FirebaseState.Instance.Tell(suite => suite.FetchConfig(expiry, Outside.OnMainThread<FetchInfo>(FetchComplete)));
    }

    public void FetchComplete(FetchInfo fetch)
    {
        switch (fetch)
        {
            case { Status: FetchStatus.Pending }:
                DebugUtil.Log("Latest Fetch call still pending.");
                break;
            case { Status: FetchStatus.Failure, Reason: FetchFailure.Throttled }:
                DebugUtil.Log("Fetch throttled until " + fetch.ThrottledUntil);
                break;
            case { Status: FetchStatus.Failure, Reason: FetchFailure.Error }:
                DebugUtil.Log("Fetch failed for unknown reason");
                break;
            case { Status: FetchStatus.Success }:
                // Must come before onFetchSuccess, which reads the group from the activated
                // values.
                Outside.Tell<IBackEnd>(suite => suite.ActivateFetchedConfig());
                HasNewRemoteData = true;
                onFetchSuccess();
                DebugUtil.Log("Remote data loaded and ready (last fetch time {0}).", fetch.FetchTime);
                break;
        }
    }

    /// <summary>
    /// Holds the group that applies now, so later fetches cannot move the player to another;
    /// SetGroupId still can.
    /// </summary>
    public void onFetchSuccess() => m_groupId = GetGroups();

    public string? GetRemoteStringValue(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            return Remote(key) ?? defaults.GetValueOrDefault(key);

        DebugUtil.LogWarning("ChangeableConfig: key must not be null or empty");
        return null;
    }

    /// <summary>Records a local default, and gives the value that holds.</summary>
    public string? AddChangeableConfig(string? key, string? value)
    {
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(value))
            return null;

        defaults[key] = value;
        return GetRemoteStringValue(key);
    }

    public bool IsTargetPlayer() => m_isTarget || Prefs.GetString(KEY_GROUP) != "";

    public bool EnableDefaultConfig() => true;

    /// <summary>
    /// An empty remote text counts as absent, so that it cannot hide a local default.
    /// </summary>
    private static string? Remote(string key) =>
        FirebaseState.Instance.Initialized
        && Outside.Ask((IBackEnd suite) => suite.GetConfigValue(key)) is { Length: > 0 } value
            ? value
            : null;
}
