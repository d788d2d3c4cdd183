using System.Globalization;
using KorvelSDK.Network.API.Protocol;
using Newtonsoft.Json.Linq;

namespace Lexhaven.Game.Assets;

public enum AppUpdateResult
{
    Newest,
    Suggested,
    Force,
}

// Whether the game itself, as opposed to its content, is too old.
public sealed partial class VersionManager
{
    private const double checkAppVersionCD = 86_400;
    private const string StoreKey = "google";

    private double lastCheckAppVersionTime = -1;
    private AppUpdateResult versionStatus;

    public bool IsAppInReview() => false;

    public int GetIOSVersionCodeOnline() => -1;

    /// <summary>Answers at once with the last known result. A new one arrives as a <see cref="CheckUpdateEvent"/>.</summary>
    public void CheckAppVersion(Action<AppUpdateResult>? callback = null)
    {
        if (!OfflineMode && !IsRecent(lastCheckAppVersionTime, checkAppVersionCD))
        {
            lastCheckAppVersionTime = Time.Real;
            Announce(CheckUpdateEventType.CHECK_UPDATE_EVENT_TYPE_START, AppUpdateResult.Newest);
            APIManager.Instance.Send<CGetConfig, SGetConfig>(
                new() { Route = "minSupportAppVer" },
                reply =>
                {
                    // A server that names no least version leaves the verdict as it was.
                    if (reply.ReadJson() is { } config)
                        versionStatus = Judge(config, KorvelNativeBridge.GetVersionCode());
                    Announce(CheckUpdateEventType.CHECK_UPDATE_EVENT_TYPE_FINISH, versionStatus);
                },
                (error, _, _) =>
                {
                    versionStatus = AppUpdateResult.Newest;
                    Announce(CheckUpdateEventType.CHECK_UPDATE_EVENT_TYPE_FAILURE, versionStatus, error.ToString());
                }
            );
        }
        callback?.Invoke(versionStatus);
    }

    private static AppUpdateResult Judge(JObject config, int appVersionCode)
    {
        // Values are read through their text, because the operator's console stores numbers and objects as either.
        var leastSupported = int.Parse($"{config[StoreKey]}", CultureInfo.InvariantCulture);
        var isForced = config["force"] is { } force && bool.Parse($"{JObject.Parse($"{force}")[StoreKey]}");
        return appVersionCode >= leastSupported ? AppUpdateResult.Newest
            : isForced ? AppUpdateResult.Force
            : AppUpdateResult.Suggested;
    }

    private static void Announce(CheckUpdateEventType type, AppUpdateResult result, string? error = null) =>
        KorvelSDK.EventManager.Instance.Trigger<CheckUpdateEvent>().Data(type, result, error).Trigger();
}
