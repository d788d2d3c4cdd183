/*
 * Maps the type name of a request to the endpoint that serves it. Build joins the shared rows of
 * APIConfig.Load with the rows of the product tables that the configuration selects, and
 * APIEntries exposes the result. APIManager looks a request up here by its runtime type name and
 * fails it with ApiNotExistsError when there is no row, so a new HTTP request needs a row before
 * it can be sent.
 */
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Net;

/// <summary>Where a request goes, and how.</summary>
/// <param name="uri">The path after the server's base address.</param>
/// <param name="method">Sent as "x-method"; the HTTP method is always POST.</param>
/// <param name="scheme">Informative only: the base address carries the scheme.</param>
/// <param name="timeout">Seconds. The build's own time-out applies when it is longer.</param>
/// <param name="gzip">A large body may be compressed.</param>
/// <param name="ignoreAuth">The request goes out without a login.</param>
public sealed record APIEntry(
    string uri = "/",
    string method = "POST",
    string scheme = "https",
    int timeout = 10,
    bool gzip = false,
    bool ignoreAuth = false
);

/// <summary>The endpoint table, by request name. A subclass adds the rows of one product.</summary>
public class APIConfig
{
    private static readonly PerRun<Dictionary<string, APIEntry>> entries = new(Build);

    public static IReadOnlyDictionary<string, APIEntry> APIEntries => entries.Value;

    /// <summary>
    /// Load is static and so cannot be overridden; the table of each product is reached through a
    /// delegate listed here. A new subclass has no effect until it is added to this array.
    /// </summary>
    private static Dictionary<string, APIEntry> Build()
    {
        (string Name, Func<Dictionary<string, APIEntry>> Load)[] products =
        [
            (nameof(Lex_havenAPIConfig), Lex_havenAPIConfig.Load),
        ];
        var chosen = ConfigurationController.Instance.APIConfigClassName;
        // An empty class name takes the rows of all listed products. A name that matches none adds
        // nothing and raises no error, which leaves the shared rows alone.
        var additions = products
            .Where(product => string.IsNullOrEmpty(chosen) || product.Name == chosen)
            .SelectMany(product => product.Load());
        // This constructor throws ArgumentException on a duplicate key. A product table can
        // therefore add rows but not replace a shared one, and two product tables loaded together
        // must not overlap either.
        return new(Load().Concat(additions));
    }

    /// <summary>
    /// A row that gives only a path is a POST with 10 seconds, no compression and a login required.
    /// Several requests may share a path and differ by method: "/api/profile" is GET for
    /// CGetProfile, POST for CCreateProfile and PUT for CUpdateProfile. CLogin has to ignore the
    /// login, because a request that needs one is refused while the player is logged out. Within
    /// this initializer a repeated key silently replaces the earlier row, unlike a clash with a
    /// product table, which throws.
    /// </summary>
    public static Dictionary<string, APIEntry> Load() =>
        new()
        {
            [nameof(CHeartBeat)] = new("/api/heart_beat", "GET"),
            [nameof(CGetConfig)] = new("/client_config", "GET", scheme: "http", ignoreAuth: true),
            [nameof(CSendEvents)] = new("/bi", gzip: true, ignoreAuth: true),
            [nameof(CLogin)] = new("/api/account/login", timeout: 20, ignoreAuth: true),
            [nameof(CBindFacebook)] = new("/api/account/facebook", timeout: 20),
            [nameof(CUnbindFacebook)] = new("/api/account/facebook/logout"),
            [nameof(CBindEmail)] = new("/api/account/email"),
            [nameof(CUnbindEmail)] = new("/api/account/email/logout"),
            [nameof(CBindApple)] = new("/api/account/apple"),
            [nameof(CUnbindApple)] = new("/api/account/apple/logout"),
            [nameof(CInviteFinished)] = new("/api/account/invite_finished"),
            [nameof(CBindFirebase)] = new("/api/account/bind_firebase"),
            [nameof(CGetPlayerProperties)] = new("/api/account/player_properties", "GET"),
            [nameof(CGetProfile)] = new("/api/profile", "GET"),
            [nameof(CCreateProfile)] = new("/api/profile", timeout: 20, gzip: true),
            [nameof(CUpdateProfile)] = new("/api/profile", "PUT", gzip: true),
            [nameof(CPreparePayment)] = new("/api/payment/prepare", timeout: 20),
            [nameof(CVerifyPayment)] = new("/api/payment/verify", timeout: 60, gzip: true),
            [nameof(CFulfillPayment)] = new("/api/payment/fulfill", timeout: 20),
            [nameof(CListUnfulfilledPayments)] = new("/api/payment/unfulfilled", "GET", timeout: 20),
            [nameof(CSendUserComplainMessage)] = new("/api/user_complain"),
            [nameof(CListUserComplainMessage)] = new("/api/user_complain", "GET"),
            [nameof(CCheckUserComplainMessage)] = new("/api/user_complain/check", "GET"),
            [nameof(CListMail)] = new("/api/mail", "GET"),
            [nameof(CClaimMail)] = new("/api/mail/claim"),
            [nameof(CListGifts)] = new("/api/gift", "GET"),
            [nameof(CSendGifts)] = new("/api/gift/send"),
            [nameof(CClaimGifts)] = new("/api/gift/claim"),
            [nameof(CAskGifts)] = new("/api/gift/ask"),
            [nameof(CReplyGifts)] = new("/api/gift/reply"),
            [nameof(CClaimCoupon)] = new("/api/coupon/claim"),
            [nameof(CGetAdMediationConfigs)] = new("/api/ad_mediation", "GET"),
            [nameof(CGetActivities)] = new("/api/activity", "GET"),
            [nameof(CGetResActivities)] = new("/api/activity/res_activity", "GET"),
            [nameof(CListAnnouncements)] = new("/announcement", "GET", ignoreAuth: true),
            [nameof(CListLeaderboard)] = new("/api/leaderboard", "GET"),
            [nameof(CGetLeaderboardMeInfo)] = new("/api/leaderboard/me", "GET"),
            [nameof(CListLeaderboardFriends)] = new("/api/leaderboard/friends", "GET"),
            [nameof(CUpdateLeaderboard)] = new("/api/leaderboard"),
            [nameof(CUploadFile)] = new("/api/helpers/upload_file", timeout: 30, gzip: true),
            [nameof(CGetBundles)] = new("/api/bundle_activity", "GET"),
            [nameof(CGetResBundles)] = new("/api/bundle_activity/res_bundles", "GET"),
            [nameof(CGetNewResBundles)] = new("/api/bundle_activity/new_res_bundles", "GET"),
            [nameof(CGetShopConfig)] = new("/api/shop", "GET"),
            [nameof(CGetTestGroups)] = new("/api/account/test_groups", "GET", timeout: 60),
        };
}

/// <summary>Lexhaven needs no endpoint of its own.</summary>
public sealed class Lex_havenAPIConfig : APIConfig
{
    /// <summary>
    /// Must stay even while empty. Without it, Lex_havenAPIConfig.Load would mean the inherited
    /// method, Build would join the shared rows with themselves, and the duplicate keys would
    /// throw.
    /// </summary>
    public static new Dictionary<string, APIEntry> Load() => [];
}
