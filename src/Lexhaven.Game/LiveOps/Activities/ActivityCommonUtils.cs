/*
 * Formats time spans, reads numbers from text, judges whether fetched data is still fresh, and
 * arranges or animates activity nodes. The helpers keep no state of their own. FormatLongToTimeStr
 * and GetTimeStamp work in milliseconds, whereas IsLocalConfigValid compares seconds.
 */
using System.Globalization;
using static System.FormattableString;

namespace Lexhaven.Game.LiveOps;

/// <summary>The time texts, conversions and window motions that the activities share.</summary>
public static class ActivityCommonUtils
{
    private const int HalfAnHour = 30;

    /// <summary>A span of milliseconds as "01:02:03"; from a day on as "1d 1h", or in full as "1d 01:01".</summary>
    public static string FormatLongToTimeStr(long l, bool usingFullFormat = false)
    {
        // A negative span counts as zero and fractions of a second are dropped. 90,061,000 ms
        // splits into 1 day and 3,661 seconds, which is 01:01:01.
        var (days, rest) = Math.DivRem(Math.Max(l, 0) / 1000, TimeSpan.SecondsPerDay);
        var time = TimeSpan.FromSeconds(rest);
        if (days == 0)
            return Invariant($"{time.Hours:D2}:{time.Minutes:D2}:{time.Seconds:D2}");

        var dayText = days.ToInvariant() + "&key.UI_common_time_d".Localized();
        if (usingFullFormat)
            return Invariant($"{dayText} {time.Hours:D2}:{time.Minutes:D2}");

        // In the first hour past a whole day, 30 minutes or more round up: a day and 40 minutes
        // reads "1d 1h", a day and 20 minutes just "1d".
        var hours = time is { Hours: 0, Minutes: >= HalfAnHour } ? 1 : time.Hours;
        return hours == 0 ? dayText : $"{dayText} {hours.ToInvariant()}{"&key.UI_common_time_h".Localized()}";
    }

    public static List<int> StringToIntList(string? str)
    {
        if (str is null)
            Log.Error("There is no text to read numbers from.");
        // Null gives an empty list. An unreadable part becomes 0 instead of vanishing, so the
        // others keep their index: "3,x,5" gives 3, 0, 5.
        return [.. str?.Split(',').Select(StringToInt) ?? []];
    }

    public static int StringToInt(string? x) => int.TryParse(x, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public static long GetTimeStamp() => Clock.UnixMilliseconds;

    /// <summary>Whether what was fetched at the device second <paramref name="timeout"/> is still fresh.</summary>
    public static bool IsLocalConfigValid(string? timeout, int CdTime) =>
        long.TryParse(timeout, CultureInfo.InvariantCulture, out var fetched)
        && Elapsed.Since(fetched, Utils.TotalSeconds()) < MUserInfoManager.SeverActivityDataFetchCD;

    public static void AddChild(Node? parent, Node? obj)
    {
        if (parent && obj)
            obj.ChangeParent(parent, reset: true);
    }

    public static IEnumerable<Wait> SetActivityLayoutVertical()
    {
        yield return Wait.EndOfFrame;
        foreach (
            var layout in UIMainController.Opened?.Node["TitleBar/ActivityUI"].ComponentsInTree<ColumnLayout>() ?? []
        )
            layout.Rebuild();
    }

    public static void TweenOpen(Node t)
    {
        // A motion still running would work against the new one, and could have left the window at
        // a partial scale.
        t.KillTweens();
        t.LocalScale = Vector3.One;
        WordCommonUtils.TweenOpen(t);
    }

    public static void TweenClose(Node t, Action? callback) => WordCommonUtils.TweenClose(t, callback);
}
