namespace Lexhaven.Game.LiveOps;

/// <summary>How far a piggy's bars are filled.</summary>
public static class PiggyBar
{
    /// <summary>Any coins at all show at least this much, since a thinner sliver looks like none.</summary>
    private const float Least = 0.07f;

    private const float BuyMark = 0.6f;

    public static float Even(float holdings, int capacity) => holdings > 0 ? Math.Max(holdings / capacity, Least) : 0;

    /// <summary>The threshold always lies at the same mark, whatever share of the capacity it is.</summary>
    public static float WithMark(int holdings, int threshold, int capacity) =>
        holdings >= 1 && (float)holdings / capacity < Least ? Least
        : holdings > threshold ? float.Lerp(BuyMark, 1, (float)(holdings - threshold) / (capacity - threshold))
        : BuyMark * holdings / threshold;
}
