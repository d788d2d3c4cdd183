namespace Lexhaven.Game.UI;

/// <summary>What the rules of the rate-us, like-us and connect prompts share.</summary>
public static class Popupbase
{
    public const int OneHourSeconds = 3600;

    /// <summary>A stored time with more digits than this is in milliseconds, left by an older version.</summary>
    public const int TimeStampLengthValve = 10;

    public const string RateUsTimeKey = "LastShowRateUsTimestamp";
    public const string LikeUsTimeKey = "LastShowLikeUsTimestamp";
    public const string FbBingTimeKey = "LastShowFbBingTimestamp";

    public static int GetLevel() => ModuleCaller.GetLevel();

    public static long GetTimestamp() => Clock.UnixSeconds;

    public static void StoreShowTime(string key) => Prefs.SetString(key, GetTimestamp().ToInvariant());
}
