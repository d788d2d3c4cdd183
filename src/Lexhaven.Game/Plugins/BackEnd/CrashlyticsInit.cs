/*
 * Starts the back end in two stages. The first frame asks for a dependency check; OnChecked then
 * subscribes to push and links, marks FirebaseState as initialized and fetches the configuration.
 * Meanwhile OnUpdate waits for storage, back end and player id before it reports the id a single
 * time.
 */
namespace Vantle;

/// <summary>Brings the back end up, listens to its push and links, and tells it the player's id once there is one.</summary>
public sealed class CrashlyticsInit : Component
{
    private bool userIdSet;

    protected override void OnFirstFrame() =>
        Host.Current.Get<IBackEnd>().CheckDependencies(Outside.OnMainThread<string?>(OnChecked));

    protected override void OnUpdate()
    {
        // Checked every frame, since these become ready in no fixed order. A PlayerId of 0 means
        // there is none to report yet.
        if (
            userIdSet
            || !StorageManager.Instance.Inited
            || !FirebaseState.Instance.Initialized
            || Saved.Common.PlayerId == 0
        )
            return;

        userIdSet = true;
        Outside.Tell<IBackEnd>(suite => suite.SetUserId(Saved.Common.PlayerId.ToInvariant()));
    }

    private static void OnChecked(string? problem)
    {
        // Initialized stays false after a problem, so FirebaseState.Tell goes on dropping calls.
        if (problem is not null)
        {
            DebugUtil.Log("Firebase Plugin.Initialized5");
            Log.Error($"Could not resolve all Firebase dependencies: {problem}");
            return;
        }

        DebugUtil.Log("Firebase Plugin.Initialized1");
        var suite = Host.Current.Get<IBackEnd>();
        suite.PushTokenReceived += Outside.OnMainThread<string>(OnTokenReceived);
        suite.PushMessageReceived += Outside.OnMainThread<string>(OnMessageReceived);
        suite.LinkReceived += Outside.OnMainThread<Uri>(OnDynamicLink);
        DebugUtil.Log("Firebase Plugin.Initialized2");
        // Has to precede the fetch, which would be dropped while the flag is false.
        FirebaseState.Instance.Initialized = true;
        ChangeableConfig.Instance.FetchDataAsync(fetchImmediately: false);
        DebugUtil.Log("Firebase Plugin.Initialized4");
    }

    /// <summary>
    /// The event is raised in any case; the token is stored just when a StorageCommon is found.
    /// </summary>
    private static void OnTokenReceived(string token)
    {
        KorvelSDK.EventManager.Instance.Trigger<FirebaseInstanceIdReceived>().Data(token).Trigger();
        StorageManager.Instance.FindStorage<StorageCommon>()?.FirebaseInstanceId = token;
    }

    private static void OnMessageReceived(string sender) =>
        DebugUtil.Log("Firebase Received a new message from: {0}", sender);

    private static void OnDynamicLink(Uri link)
    {
        DebugUtil.Log("Received dynamic link {0}", link);
        DebugUtil.Log("Received dynamic link Host {0}", link.Host);
        DebugUtil.Log("Received dynamic link HostType {0}", link.HostNameType);
        DebugUtil.Log("Received dynamic link Query {0}", link.Query);
        // Passes on the query alone, including its leading question mark.
        DeepLinkPlugin.Announce(link.Query);
    }
}
