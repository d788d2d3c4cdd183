/*
 * Picks one of the server's promoted apps, shows it and remembers when and how often it was shown.
 * RequestPromotionConfig fetches the list and the caps, and Apply stores them and starts the
 * picture downloads. CheckPromotion then tries to show an eligible app and, failing that, asks for
 * the list again. The per-app records live in the word extension data, under a prefix plus the
 * app's name, so an app that is renamed starts afresh.
 */
using System.Globalization;
using KorvelSDK.Network.API.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Lexhaven.Game.UI.WordCommonUtils;

namespace Tamsel.Promotion;

/// <summary>Offers one of the maker's other apps, out of a list that the server hands out.</summary>
public sealed class PromotionManager : Manager<PromotionManager>
{
    public const string Key_LastPromotionPopAppName = "LastPromotionPopAppName";
    public const string Key_promoLastPopTime_Prifix = "promoLastPopTime_";
    public const string Key_promoCount__Prifix = "promoCount_";

    /// <summary>Winning this level shows a promotion whatever the caps say.</summary>
    public const int ForcePopLevel = 12;

    private const string StoreScheme = "market";

    /// <summary>
    /// Kept in ascending order of priority, on which the choice in TryPopPromotion relies.
    /// </summary>
    public List<PromotionApp> PromotionApps { get; private set; } = [];
    public bool IsOpen { get; private set; }

    /// <summary>Milliseconds between two shows of one app.</summary>
    public float CoolDownTime { get; set; }
    public int MaxPopTimes { get; set; }

    public void RequestPromotionConfig() =>
        APIManager.Instance.Send<CGetConfig, SGetConfig>(
            new CGetConfig { Route = "crossPromo" },
            reply => Log.Guard("The promotions are malformed: ", () => Apply(reply.ReadJson())),
            (errno, errmsg, reply) => DebugUtil.Log("CGetConfig crossPromo Error {0}  {1}  {2}", errno, errmsg, reply)
        );

    /// <summary>Shows a promotion if there is one to show; otherwise asks the server again for next time.</summary>
    public bool CheckPromotion(bool ignoreCDCheck, bool ignoreRecordCD)
    {
        if (TryPopPromotion(ignoreCDCheck, ignoreRecordCD))
            return true;

        // The answer comes later, so this call still returns false; a new list helps only the next
        // check.
        RequestPromotionConfig();
        return false;
    }

    public bool TryPopPromotion(bool ignoreCDCheck, bool ignoreRecordCD)
    {
        var eligible = PromotionApps.FindAll(app => IsPromotionEnabled(app, ignoreCDCheck));
        var last = GetWordExtensionData(Key_LastPromotionPopAppName);
        // Takes the first eligible app that was not the last one shown, and repeats the last only
        // if nothing else is eligible. With A and B eligible and A shown last, B is chosen, and A
        // the time after.
        if ((eligible.Find(app => app.appName != last) ?? eligible.FirstOrDefault()) is not { } chosen)
            return false;

        PopName.Promo.Open(chosen);
        SetWordExtensionData(Key_LastPromotionPopAppName, chosen.appName);
        GetAsync(chosen.imp_url);
        // Without a record this show counts toward neither the limit nor the cooldown, though the
        // app is still remembered as the last one shown.
        if (!ignoreRecordCD)
            AddPromotionWatchCount(chosen.appName);
        return true;
    }

    public bool IsPromotionEnabled(PromotionApp? app, bool ignoreCD)
    {
        // The first reason that applies wins. An app without a record passes both caps, because a
        // comparison with null is false. The picture is asked for last, as asking starts its
        // download.
        var refusal =
            app is null ? "there is no app"
            : !IsPlatformSupport(app) ? "it is for other platforms"
            : IsAppInstalled(app) ? "it is installed"
            : MUserInfoManager.Instance.GetLevel() < app.minLevel ? "the level is too low"
            : !ignoreCD && Recorded(Key_promoCount__Prifix, app.appName) >= MaxPopTimes ? "it was shown often enough"
            : !ignoreCD
            && Recorded(Key_promoLastPopTime_Prifix, app.appName) is { } shown
            && Elapsed.Since(shown, Clock.UnixMilliseconds) < CoolDownTime
                ? "it is cooling down"
            : PictureOf(app) is null ? "its picture has not come, or is none"
            : null;
        if (refusal is not null)
            DebugUtil.LogError("Promotion {0} is not shown: {1}", app?.appName, refusal);
        return refusal is null;
    }

    /// <summary>
    /// Stops at the first app that passes, and like any such check may start a picture download.
    /// </summary>
    public bool IsHavePromotionCanPop(bool ignoreCD) => PromotionApps.Exists(app => IsPromotionEnabled(app, ignoreCD));

    public bool TryPlayPormotionApp(PromotionApp? app)
    {
        // The store scheme is allowed for this address only; pictures and pings must be http or
        // https.
        if (app is null || IsAppInstalled(app) || !IsSafe(app.url, StoreScheme))
            return false;

        AppLinks.OpenUrl(app.url);
        return true;
    }

    public bool IsAppInstalled(PromotionApp app) => KorvelNativeBridge.IsAppInstalled(app.appId);

    public bool IsPlatformSupport(PromotionApp app) => app.platforms.Contains((int)DeviceHelper.GetPlatform());

    /// <summary>
    /// The bytes are ignored here, as the call is made only to start the downloads.
    /// </summary>
    public void CheckDownloadImage() => PromotionApps.FindAll(IsPlatformSupport).ForEach(app => PictureOf(app));

    public void AddPromotionWatchCount(string appName)
    {
        // A missing count is taken as 0, so the first show stores 1. Count and time are written
        // together, since IsPromotionEnabled reads both.
        SetWordExtensionData(
            Key_promoCount__Prifix + appName,
            ((Recorded(Key_promoCount__Prifix, appName) ?? 0) + 1).ToInvariant()
        );
        SetWordExtensionData(Key_promoLastPopTime_Prifix + appName, Clock.UnixMilliseconds.ToInvariant());
    }

    /// <summary>The impression ping. Nobody waits for it.</summary>
    public static HttpTransfer? GetAsync(string uri) => IsSafe(uri) ? Http.Send(new HttpRequest(uri)) : null;

    /// <summary>The picture's bytes once they have come; asking starts their download.</summary>
    public static byte[]? PictureOf(PromotionApp app) =>
        IsSafe(app.iconURL)
        && NetworkFileIOManager.Instance.GetFileBytesWithUrl(app.iconURL) is { } bytes
        && Png.HasSignature(bytes)
            ? bytes
            : null;

    /// <param name="config">None, from a server that promotes nothing, empties the list.</param>
    private void Apply(JObject? config)
    {
        // Only the list is emptied; the caps keep their last values.
        if (config is null)
        {
            PromotionApps = [];
            return;
        }

        // A missing member throws, which the guard around Apply logs. The list is assigned last,
        // so a malformed one leaves the earlier apps in place.
        IsOpen = (int)config["popUpLevel"]! == 1;
        // The server counts in minutes: 30 becomes 1,800,000 milliseconds.
        CoolDownTime = (long)config["cooldownMinutes"]! * TimeSpan.MillisecondsPerMinute;
        MaxPopTimes = (int)config["maxPopTimes"]!;
        // Ignoring nulls keeps the empty strings and lists that PromotionApp starts with, so later
        // checks meet no null fields.
        var reader = new JsonSerializer { NullValueHandling = NullValueHandling.Ignore };
        // The lowest number comes first, and equal priorities keep the server's order.
        PromotionApps = [.. config["apps"]!.ToObject<List<PromotionApp>>(reader)!.OrderBy(app => app.priority)];
        CheckDownloadImage();
    }

    /// <summary>
    /// Null means there is no record or one that is not a number, which callers treat as never
    /// shown.
    /// </summary>
    private static long? Recorded(string prefix, string appName) =>
        long.TryParse(GetWordExtensionData(prefix + appName), CultureInfo.InvariantCulture, out var value)
            ? value
            : null;

    // The addresses come from the server, and must not be able to name a local file or program.
    private static bool IsSafe(string address, string? extraScheme = null)
    {
        var isSafe =
            Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme is "http" or "https" || uri.Scheme == extraScheme);
        if (!isSafe)
            Log.Error($"A promotion's address was refused: '{address}'");
        return isSafe;
    }

    /// <summary>
    /// Filled from the server's JSON by field name, so renaming a field cuts it off from its value.
    /// </summary>
    public sealed class PromotionApp
    {
        public int priority;
        public string iconURL = "";
        public string appName = "";
        public string appId = "";
        public string url = "";
        public string des = "";
        public string scheme = "";
        public string imp_url = "";
        public int rType;
        public int rValue;
        public List<int> platforms = [];
        public int minLevel;
        public int maxLevel;
    }
}
