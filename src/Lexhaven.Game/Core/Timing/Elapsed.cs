namespace Lexhaven.Game.Core;

/// <summary>How long ago something last happened, for the cool-downs of videos, ads and prompts.</summary>
public static class Elapsed
{
    /// <summary>
    /// The time from then to now, in their unit. A then later than now, left by a clock that ran ahead and was put
    /// right, counts as long past: otherwise whatever it holds back would stay locked for as long as the clock ran
    /// ahead.
    /// </summary>
    public static long Since(long then, long now) => then > now ? long.MaxValue : now - then;
}
