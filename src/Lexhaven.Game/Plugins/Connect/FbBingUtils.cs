/*
 * Decides whether it is time to suggest connecting Facebook. The thresholds come from one row of
 * the login table, and the time of the last suggestion is kept in preferences.
 */
namespace Lexhaven.Game.Plugins;

/// <summary>When to suggest connecting an account.</summary>
public static class FbBingUtils
{
    public const string LastShowFbBingTimestamp = Popupbase.FbBingTimeKey;

    /// <summary>After this many suggestions the like-us prompt no longer waits for a connected account.</summary>
    public const int ConnectFacebookTimesLimit = 3;

    private const int DeafultFaceBookConfigID = 1;

    public static TableFBLogin Rules => TableManager.Instance.GetRequired<TableFBLogin>(DeafultFaceBookConfigID);

    /// <summary>
    /// All conditions must hold. The level must exceed the unlock level: with 10 in the table,
    /// level 10 is refused and 11 passes. Passing false skips only the test of today's play.
    /// </summary>
    public static bool Check_If_Should_Show_FbBing(bool checkCompleteLevel) =>
        !AccountManager.Instance.HasBindFacebook
        && Popupbase.GetLevel() > GetStartShowFbBingLevel()
        && !Saved.CommonData.ConnectFacebook
        && (!checkCompleteLevel || PromptPace.HasPlayedEnoughToday(GetCompleteLevelNumber()))
        && PromptPace.HasRested(LastShowFbBingTimestamp, Rules.IntervalHourEachTime);

    public static int GetStartShowFbBingLevel() => Rules.UnlockLevel;

    public static int GetCompleteLevelNumber() => Rules.TheFirstPopLevelNumber;

    /// <summary>
    /// Resets a stamp longer than the limit to "0"; one of exactly that length is kept.
    /// </summary>
    public static void CheckTimeStampForOlderVersion()
    {
        if (Prefs.GetString(LastShowFbBingTimestamp).Length > Popupbase.TimeStampLengthValve)
            Prefs.SetString(LastShowFbBingTimestamp, "0");
    }
}
