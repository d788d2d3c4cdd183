namespace Lexhaven.Game.Core;

/// <summary>
/// Saved times read by a clock that may have been put back since: how long ago something last happened, for the
/// cool-downs of videos, ads and prompts, and when a cache of a known life goes stale.
/// </summary>
public static class Elapsed
{
    /// <summary>
    /// The time from then to now, in their unit. A then later than now, left by a clock that ran ahead and was put
    /// right, counts as long past: otherwise whatever it holds back would stay locked for as long as the clock ran
    /// ahead.
    /// </summary>
    public static long Since(long then, long now) => then > now ? long.MaxValue : now - then;

    /// <summary>
    /// A cache's expiry, or now plus its life when it lies further off than that, in their unit. One saved while the
    /// clock ran ahead would otherwise stretch by as much as the clock had been ahead. Keep what it gives, so that
    /// the expiry then comes. Only for what costs nothing to fetch again: a clock set back reads the same as one that
    /// ran ahead, so a deadline that the player loses by must never pass through here.
    /// </summary>
    public static long CacheExpiry(long until, long now, long life) =>
        until > now && until - now > life ? now + life : until;
}
