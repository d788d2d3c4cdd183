using System.Globalization;

namespace KorvelSDK;

// Device time. Counts are since 1970-01-01 UTC.
public static partial class Utils
{
    private const long SecondsPerDay = TimeSpan.SecondsPerDay;

    private static TimeSpan SinceEpoch => Clock.UtcNow - DateTime.UnixEpoch;

    public static DateTime Now() => Clock.UtcNow;

    /// <summary>Rounded to the nearest second.</summary>
    public static long TotalSeconds() => Convert.ToInt64(SinceEpoch.TotalSeconds);

    public static long TotalMilliseconds() => Convert.ToInt64(SinceEpoch.TotalMilliseconds);

    /// <summary>Whole milliseconds, unmoved by summer time and by travel.</summary>
    public static long GetTimeStamp() => Clock.UnixMilliseconds;

    public static double Countdown(DateTime utc) => (utc - Clock.UtcNow).TotalSeconds;

    public static double Countdown(long seconds) => seconds - SinceEpoch.TotalSeconds;

    public static double PastTime(DateTime utc) => -Countdown(utc);

    public static DateTime ParseTime(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static DateTime ParseTimeMilliSecond(double milliseconds) =>
        DateTime.UnixEpoch.AddMilliseconds(milliseconds);

    public static DateTime ParseTimeFromNow(double seconds) => Clock.UtcNow.AddSeconds(seconds);

    public static int GetDayBySeconds(long seconds) => (int)(seconds / SecondsPerDay);

    public static int GetDayInterval(long a, long b) => Math.Abs(GetDayBySeconds(a) - GetDayBySeconds(b));

    public static bool IsSameDay(long a, long b) => GetDayInterval(a, b) == 0;

    /// <summary>The next UTC midnight, in seconds.</summary>
    public static long GetTomorrowTimestamp() => (Clock.UnixSeconds / SecondsPerDay + 1) * SecondsPerDay;

    public static string GetDateString() => Clock.Now.ToString(CultureInfo.CurrentCulture);

    /// <summary>A moment as local time, by the offset that holds now.</summary>
    public static string GetTimeStampDateString(double milliseconds, string format) =>
        (ParseTimeMilliSecond(milliseconds) + Clock.Zone.GetUtcOffset(Clock.UtcNow)).ToString(format);

    /// <summary>
    /// Fills %d, %h, %m, %s and %ms, or the doubled forms of the first four, which pad to two digits. What a missing
    /// unit would have held stays in the next smaller one. A plain %m also takes the start of a %ms.
    /// </summary>
    public static string GetTimeString(string template, int seconds)
    {
        var text = template;
        var hasDays = Fill('d', seconds / SecondsPerDay);
        var hasHours = Fill('h', hasDays ? seconds / 3600 % 24 : seconds / 3600);
        var hasMinutes = Fill('m', hasHours ? seconds / 60 % 60 : seconds / 60);
        var hasSeconds = Fill('s', hasMinutes ? seconds % 60 : seconds);
        return text.Replace("%ms", (hasSeconds ? 0 : seconds * 1000L).ToInvariant());

        bool Fill(char unit, long value)
        {
            var (padded, plain, before) = ($"%{unit}{unit}", $"%{unit}", text);
            text = text.Contains(padded)
                ? text.Replace(padded, CommonUtil.fillFormat(value))
                : text.Replace(plain, value.ToInvariant());
            return text != before;
        }
    }
}
