namespace Lexhaven.Game.Puzzle;

/// <summary>Flags that the puzzle shares with the rest of the game until it quits.</summary>
public static class WordGlobal
{
    private static readonly PerRun<int> showFitLine = new();
    private static readonly PerRun<Vector3> startImage = new();
    private static readonly PerRun<int> ignoredInterstitials = new();
    private static readonly PerRun<bool> leftForFanPage = new();

    /// <summary>Above 0 the level screen shows the lines that the board is fitted between.</summary>
    public static ref int isShowFitLine => ref showFitLine.Value;

    /// <summary>Where the daily award's boosts start their flight.</summary>
    public static ref Vector3 startImagePos => ref startImage.Value;

    /// <summary>How many more times the shop may close, after a purchase, without offering a video.</summary>
    public static ref int ignoreInterstitialADCount => ref ignoredInterstitials.Value;

    /// <summary>The player left for the fan page, so the return should show no interstitial.</summary>
    public static ref bool backgroundFromLikeUS => ref leftForFanPage.Value;
}
