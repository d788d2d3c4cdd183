/*
 * Formats seconds as culture-independent text; both duration forms go through Duration, which
 * turns negative input into zero.
 */
using static System.FormattableString;

namespace Lexhaven.Game.Core;

/// <summary>Texts for durations and dates given in seconds.</summary>
public static class TimeSpanExtensions
{
    public static string GetTimeStringByHourMinSec(this long seconds)
    {
        var span = Duration(seconds);
        // Days are folded into the hours, which may pass two digits: 90000 seconds give 25:00:00.
        return Invariant($"{span.Days * 24 + span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}");
    }

    public static string GetTimeStringBy_DHMS(this long seconds)
    {
        var span = Duration(seconds);
        // Here 90000 seconds give 1D:01:00:00.
        return Invariant($"{span.Days}D:{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}");
    }

    public static string GetDateTimeString(this long secondsSince1970) =>
        Invariant($"{Utils.ParseTime(secondsSince1970):yyyy/M/d HH:mm:ss}");

    private static TimeSpan Duration(long seconds) => TimeSpan.FromSeconds(Math.Max(seconds, 0));
}
