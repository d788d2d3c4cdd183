/*
 * Reads the time and zone afresh from the host's TimeProvider on each access, and converts between
 * UTC and local time by the zone's offset.
 */
namespace Lexhaven.Engine;

/// <summary>The device's wall clock and time zone.</summary>
public static class Clock
{
    public static DateTime UtcNow => Host.Current.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => ToLocal(UtcNow);

    public static long UnixMilliseconds => Host.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds();
    public static long UnixSeconds => Host.Current.Clock.GetUtcNow().ToUnixTimeSeconds();
    public static TimeZoneInfo Zone => Host.Current.Clock.LocalTimeZone;

    public static DateTime ToLocal(DateTime utc) =>
        Shift(utc, Zone.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)), DateTimeKind.Unspecified);

    public static DateTime ToUtc(DateTime local) =>
        Shift(local, -Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)), DateTimeKind.Utc);

    /// <summary>
    /// Works in ticks and clamps, because DateTime throws outside its range: at offset -5 hours,
    /// DateTime.MinValue stays at tick 0.
    /// </summary>
    private static DateTime Shift(DateTime time, TimeSpan by, DateTimeKind kind) =>
        new(Math.Clamp(time.Ticks + by.Ticks, 0, DateTime.MaxValue.Ticks), kind);
}
