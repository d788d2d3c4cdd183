/*
 * Answers questions about the device mostly from one DeviceFacts record, which the host's IDevice
 * supplies. Screen shape, time and network state are asked for afresh on each call, while the
 * facts and the resolution text are held in PerRun values. The device id also involves the saved
 * profile, and notifications go out through the native bridge as activity calls named by text.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Platform = KorvelSDK.Network.API.Protocol.Platform;

namespace Lexhaven.Game.Core;

/// <summary>Facts about the device, for logins, analytics and support.</summary>
public static class DeviceHelper
{
    private const float WideScreenRatio = 1.5f;

    private static readonly PerRun<DeviceFacts> facts = new(() => Host.Current.Get<IDevice>().Facts);
    private static readonly PerRun<string> resolution = new(() => $"{Screen.Width} x {Screen.Height}");

    public enum NetworkStatus
    {
        Unknown,
        NoNetwork,
        Cellular,
        Wifi,
    }

    /// <summary>Read once, on first use.</summary>
    public static DeviceFacts Facts => facts.Value;

    public static int s_mainOSVersion => OSVersionPart(0);
    public static int s_secondaryOSVersion => OSVersionPart(1);

    /// <summary>The id that the profile remembers; the first call with a profile stores the device's own.</summary>
    public static string GetDeviceId()
    {
        // With no profile yet, the device's own id is returned but not stored, so a later call can
        // give a different id once a profile that remembers another one is there.
        if (StorageManager.Instance.FindStorage<StorageCommon>() is not { } common)
            return Facts.DeviceId;
        if (string.IsNullOrEmpty(common.DeviceId))
            common.DeviceId = Facts.DeviceId;
        return common.DeviceId;
    }

    public static string GetAppVersion() => Facts.AppVersion;

    /// <summary>In megabytes.</summary>
    public static long GetTotalMemory() => Facts.MemoryMegabytes;

    public static string GetDeviceModel() => Facts.Model;

    public static string GetDeviceType() => KorvelNativeBridge.getDeviceType();

    public static string GetCPU() => Facts.Processor;

    public static string GetLanguage() => Facts.Language;

    public static string GetRegion() => Facts.Language;

    public static string GetCountry() => Facts.Language;

    public static string GetOSName() => Facts.OperatingSystem;

    public static string GetOSVersion() => Facts.OperatingSystem;

    public static string GetResolution() => resolution.Value;

    public static string GetTimezone() => Clock.Zone.StandardName is { Length: > 0 } name ? name : "UNKNOWN";

    public static string GetPlatformString() => "Google";

    public static Platform GetPlatform() => Platform.Google;

    public static NetworkStatus GetNetworkStatus() =>
        APIManager.Instance.GetNetworkStatus() switch
        {
            NetworkReachability.NotReachable => NetworkStatus.NoNetwork,
            NetworkReachability.CarrierData => NetworkStatus.Cellular,
            NetworkReachability.LocalArea => NetworkStatus.Wifi,
            _ => NetworkStatus.Unknown,
        };

    public static bool IsNative() => true;

    public static bool IsIOSOrAndroid() => true;

    public static bool IsFullScreenIOS() => false;

    public static string GetSchemeParams() => "";

    public static string GetLocalIp() => "0.0.0.0";

    public static float GetScreenWHRate() => Screen.Size.X / Screen.Size.Y;

    /// <summary>
    /// The limit itself counts as true: 2048 x 1536 gives about 1.33 and passes, 1920 x 1080 gives
    /// about 1.78 and does not.
    /// </summary>
    public static bool IsWideScreenDevice() => GetScreenWHRate() <= WideScreenRatio;

    public static ulong CurrentTimeMillis() => (ulong)Clock.UnixMilliseconds;

    public static void ScheduleLocalNotification(int id, string title, string message, int seconds, bool sound) =>
        CallActivityFunction("ScheduleLocalNotification", id.ToInvariant(), title, message, seconds.ToInvariant());

    public static void CancelNotification(int id) => CallActivityFunction("CancelNotification", id.ToInvariant());

    /// <summary>
    /// The bridge is looked up inside the try as well, so a failure there or in the call is only
    /// logged, and the caller cannot tell that nothing happened.
    /// </summary>
    public static void CallActivityFunction(string method, params object?[] arguments)
    {
        try
        {
            Host.Current.Get<INativeBridge>().CallActivity(method, arguments);
        }
        catch (Exception failure)
        {
            DebugUtil.LogError(failure);
        }
    }

    private static int OSVersionPart(int index)
    {
        // For "API-33" the group holds "33", so part 0 is 33 and part 1 is 0. Without a match the
        // group's value is empty text, which splits into no parts at all.
        var version = Regex.Match(Facts.OperatingSystem, @"API-([\d|\.]*)", RegexOptions.IgnoreCase).Groups[1].Value;
        var part = version.Split('.', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(index);
        // A part that does not exist arrives as null, which TryParse rejects just as it does a
        // number too large for an int; both give 0.
        return int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}
