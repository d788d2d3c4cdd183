namespace Lexhaven.Game.Puzzle;

/// <summary>Works out how large a board's cells can be in the space that it has.</summary>
public static class BoardFit
{
    private const float Overshoot = 1;

    /// <summary>The distance from one cell to the next. A wide board leaves a column's worth of margin.</summary>
    public static float Unit(float width, float height, int columns, int rows)
    {
        var isWide = columns >= rows;
        var across = isWide ? columns + 1 : columns;
        return GetBiggerUnit(
            Math.Min(width, height),
            Math.Max(width, height),
            Math.Min(across, rows),
            Math.Max(across, rows),
            widthLonger: width >= height,
            widthCountBigger: isWide
        );
    }

    /// <summary>Of the four ways to divide a side by a count, the largest that fits both ways.</summary>
    public static float GetBiggerUnit(
        float shortTotal,
        float longTotal,
        int shortCount,
        int longCount,
        bool widthLonger,
        bool widthCountBigger
    )
    {
        var (forLongCount, forShortCount) =
            widthLonger == widthCountBigger ? (longTotal, shortTotal) : (shortTotal, longTotal);
        var alwaysFits = shortTotal / longCount;
        float[] candidates = [shortTotal / shortCount, longTotal / shortCount, longTotal / longCount];
        return candidates
            .Where(unit =>
                unit * longCount - Overshoot <= forLongCount && unit * shortCount - Overshoot <= forShortCount
            )
            .Append(alwaysFits)
            .Max();
    }
}
