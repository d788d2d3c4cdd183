/*
 * Holds the settings of the outside plug-ins as plain data, one class for each. Every concrete
 * block hands its own constant to the base class, which keeps it as pluginName; AdjustPlugin
 * requests its block with the same constant. Ad networks share the weights and placement lists of
 * AdsPluginInfoBase and add their own ids or keys where they have them. AdjustConfigInfo also
 * looks up its tokens.
 */
namespace Vantle;

/// <summary>
/// What the two texts mean depends on the list: placement and floor for ads, name and token for
/// events and trackers. A floor is therefore text here, and a reader must convert it.
/// </summary>
public sealed record KVPair(string key, string value);

/// <summary>One plug-in's block of the configuration.</summary>
public abstract class PluginsInfoBase(string name)
{
    /// <summary>
    /// Set from the constructor but not read-only, so it can be overwritten later.
    /// </summary>
    public string pluginName = name;
}

/// <summary>An ad network's block. Each pair is a placement and its eCPM floor.</summary>
public abstract class AdsPluginInfoBase(string name) : PluginsInfoBase(name)
{
    public int adsWeight;
    public int interstitialWeight;
    /// <summary>
    /// The lists are kept apart by platform and by ad kind. They start empty and not null, so they
    /// can be looped over before any are filled in.
    /// </summary>
    public KVPair[] iOSInterstitialPlacementsWithEcpmFloor = [];
    public KVPair[] AndroidInterstitialPlacementsWithEcpmFloor = [];
    public KVPair[] iOSRewardedPlacementsWithEcpmFloor = [];
    public KVPair[] AndroidRewardedPlacementsWithEcpmFloor = [];
}

public sealed class AdjustConfigInfo() : PluginsInfoBase(Constants.Adjust)
{
    public string appToken = "";
    /// <summary>
    /// AdjustPlugin.TrackEvent uses its event id as the key, so "purchase" needs a pair here to be
    /// sent.
    /// </summary>
    public KVPair[] events = [];
    public KVPair[] trackers = [];

    /// <summary>An event's token, or the empty text.</summary>
    public string GetValue(string eventName) => Lookup(events, eventName);

    public string GetTrackerToken(string trackerName) => Lookup(trackers, trackerName);

    /// <summary>
    /// Case matters, and the first of duplicate keys wins: with ("purchase", "a") before
    /// ("purchase", "b"), "purchase" gives "a" and "Purchase" gives the empty text. The array
    /// itself must not be null.
    /// </summary>
    private static string Lookup(KVPair[] pairs, string name) =>
        pairs.FirstOrDefault(pair => pair.key == name)?.value ?? "";
}

public sealed class AdmobConfigInfo() : AdsPluginInfoBase(Constants.Admob)
{
    public string iOSAppID = "";
    public string AndroidAppID = "";
}

public sealed class AdColonyConfigInfo() : AdsPluginInfoBase(Constants.AdColony)
{
    public string iOSAppID = "";
    public string iOSZoneID = "";
    public string AndroidAppID = "";
    public string AndroidZoneID = "";
}

/// <summary>
/// Needs nothing beyond the shared weights and placements.
/// </summary>
public sealed class AudienceConfigInfo() : AdsPluginInfoBase(Constants.Audience);

public sealed class FirebaseConfigInfo() : PluginsInfoBase(Constants.FireBase);

public sealed class FacebookConfigInfo() : PluginsInfoBase(Constants.FaceBook)
{
    public string AppID = "";
}

public sealed class ChartboostConfigInfo() : AdsPluginInfoBase(Constants.Chartboost)
{
    public string iOSAppID = "";
    public string iOSAppSecret = "";
    public string AndroidAppID = "";
    public string AndroidAppSecret = "";
    /// <summary>
    /// Both switches are off until the configuration turns them on.
    /// </summary>
    public bool supportRewardVideo;
    public bool supportInterstitial;
}

public sealed class IronSourceConfigInfo() : AdsPluginInfoBase(Constants.IronSource)
{
    public string iOSAppKey = "";
    public string AndroidAppKey = "";
}

public sealed class EngineAdsConfigInfo() : AdsPluginInfoBase(Constants.EngineAds)
{
    public string iOSAppID = "";
    public string AndroidAppID = "";
}

public sealed class OneSignalConfigInfo() : PluginsInfoBase(Constants.OneSignal)
{
    public string appID = "";
}

public sealed class AppLovinConfigInfo() : AdsPluginInfoBase(Constants.AppLovin)
{
    public string SDKKey = "";
}

public sealed class MAXConfigInfo() : AdsPluginInfoBase(Constants.MAX)
{
    public string SDKKey = "";
}

public sealed class TapjoyConfigInfo() : AdsPluginInfoBase(Constants.TAPJOY)
{
    public string iOSSDKKey = "";
    public string AndroidSDKKey = "";
}

/// <summary>
/// The key and domain serve both platforms, while the app id differs between them.
/// </summary>
public sealed class AIHelpConfigInfo() : PluginsInfoBase(Constants.AIHelp)
{
    public string AppKey = "";
    public string Domain = "";
    public string AndroidAppId = "";
    public string iOSAppId = "";
}
