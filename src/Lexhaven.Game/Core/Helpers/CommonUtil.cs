/*
 * Turns the server's clock into countdowns and activity checks, formats durations, converts texts
 * and builds the invite link. Time checks meet in SecondsUntil, which compares whole seconds since
 * the Unix epoch, so the device's clock plays no part in them. Dates are expected in UTC, because
 * the subtraction from the epoch does not convert time zones.
 */
using System.Net;
using System.Text;
using static System.FormattableString;

namespace Lexhaven.Game.Core;

/// <summary>Server time, the game's time texts and the invite link.</summary>
public static class CommonUtil
{
    /// <summary>The game's id at the social network; the stand-in needs none.</summary>
    public const string FBid = "";

    private const int Hour = 3600;
    private const int Minute = 60;
    private const string InvitePage = "share/invite/index.html";

    public static readonly DateTime UtcStartTime = DateTime.UnixEpoch;

    public static long ServerTimeMillsecond() => (long)APIManager.Instance.GetServerTime();

    public static long ServerTimeSecond() => ServerTimeMillsecond() / 1000;

    /// <summary>
    /// Rounds to the nearest second, with halves going to the even one, whereas ServerTimeSecond
    /// cuts the fraction off.
    /// </summary>
    public static long DateTime2Seconds(DateTime utc) => Convert.ToInt64((utc - UtcStartTime).TotalSeconds);

    public static DateTime Millisecond2Datetime(ulong milliseconds) => UtcStartTime.AddMilliseconds(milliseconds);

    public static DateTime Second2Datetime(ulong seconds) => UtcStartTime.AddSeconds(seconds);

    /// <summary>Whether the server's time is within the span, both ends included.</summary>
    public static bool IsActivityTimeZone(DateTime start, DateTime end) =>
        SecondsUntil(start) <= 0 && SecondsUntil(end) >= 0;

    /// <summary>
    /// At the exact second of the end this is already true while IsActivityTimeZone still is too.
    /// </summary>
    public static bool IsActivityEndZone(DateTime end) => SecondsUntil(end) <= 0;

    public static string CountDown(DateTime end, out bool isEnd)
    {
        // The saturating cast caps a far-off end at the largest int, where a plain cast could wrap
        // to a negative time.
        var left = SecondsUntil(end);
        isEnd = left < 1;
        return isEnd ? "Finished" : displayTimeStr(int.CreateSaturating(left));
    }

    /// <summary>"59:59", and from an hour on "01:00:00".</summary>
    public static string displayTimeStr(int seconds)
    {
        // Minutes are taken from what is left after whole hours: 3725 gives "02:05" here and
        // "01:02:05" with the hour in front.
        var withinHour = Invariant($"{seconds % Hour / Minute:d2}:{seconds % Minute:d2}");
        return seconds / Hour == 0 ? withinHour : Invariant($"{seconds / Hour:d2}:{withinHour}");
    }

    public static string SecondToTimeFormat(int seconds) => displayTimeStr(seconds);

    /// <summary>"1H2M05S", leaving out what is zero.</summary>
    public static string TimeFormat(int seconds) =>
        HoursAndMinutes(seconds, "H", "M") + (seconds % Minute > 0 ? $"{seconds % Minute:d2}S" : "");

    /// <summary>
    /// Seconds are dropped, not rounded: 3659 shows one hour and no minutes, and anything under 60
    /// gives an empty text.
    /// </summary>
    public static string TimeFormatForInfiniteLife(int seconds) =>
        HoursAndMinutes(
            seconds,
            LocaleConfigManager.Instance.GetLocalizedString("&key.UI_HUD_CURRENCY_Energies_Hour"),
            LocaleConfigManager.Instance.GetLocalizedString("&key.UI_HUD_CURRENCY_Energies_Minute")
        );

    public static string fillFormat(long value) => (value > 9 ? "" : "0") + value.ToInvariant();

    /// <summary>
    /// Gives null for an empty text as well as for null; ToBase64String turns that into an empty
    /// array.
    /// </summary>
    public static byte[]? ToBytes(string? text) => string.IsNullOrEmpty(text) ? null : Encoding.UTF8.GetBytes(text);

    public static string ToBase64String(string? text) => Convert.ToBase64String(ToBytes(text) ?? []);

    /// <summary>
    /// Null decodes to an empty text, but a text that is not valid Base64 throws a FormatException.
    /// </summary>
    public static string UnBase64String(string? text) => Encoding.UTF8.GetString(Convert.FromBase64String(text ?? ""));

    public static string ParseId(string text) => text.Split(':')[0];

    public static bool isAndroid() => true;

    public static void Log(object? message) => Engine.Log.Info($"{message}");

    /// <summary>The tracked link that credits this player with whoever follows it.</summary>
    /// <param name="kind">"Invite" or "Share".</param>
    public static string CombineUrl(string kind)
    {
        var playerId = Saved.Common.PlayerId;
        var tracker = SDK.GetInstance().dataProvider?.GetTrackerUrl(kind);
        var landingPage = ConfigurationController.Instance.Res_Server_URL_Release + InvitePage;
        // Only the exact kind "Invite" goes without a redirect. The landing page and the deep link
        // are encoded because each is a value inside the outer query, where a bare "&" would end
        // it early.
        var redirect = kind == "Invite" ? "" : $"&redirect={WebUtility.UrlEncode(landingPage)}";
        var deepLink = WebUtility.UrlEncode($"quillmere://b?route={InvitePage}&invitor={playerId}");
        return $"{tracker}?label={playerId}{redirect}&deeplink={deepLink}";
    }

    private static long SecondsUntil(DateTime utc) => DateTime2Seconds(utc) - ServerTimeSecond();

    private static string HoursAndMinutes(int seconds, string hourUnit, string minuteUnit) =>
        (seconds >= Hour ? $"{seconds / Hour}{hourUnit}" : "")
        + (seconds % Hour >= Minute ? $"{seconds % Hour / Minute}{minuteUnit}" : "");
}
