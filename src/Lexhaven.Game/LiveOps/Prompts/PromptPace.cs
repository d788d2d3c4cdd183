using System.Globalization;

namespace Lexhaven.Game.LiveOps;

/// <summary>How often a prompt may come back. Each keeps the time of its last showing under a preference key.</summary>
public static class PromptPace
{
    private const string Never = "0";

    public static bool HasPlayedEnoughToday(int levels) => Saved.CommonData.TodayCompleteLevelNumber >= levels;

    public static bool HasRested(string key, int hours)
    {
        var stored = Prefs.GetString(key);
        if (stored == "" || stored.Length > Popupbase.TimeStampLengthValve)
            Prefs.SetString(key, stored = Never);

        return !long.TryParse(stored, CultureInfo.InvariantCulture, out var shown)
            || Elapsed.Since(shown, Popupbase.GetTimestamp()) > hours * Popupbase.OneHourSeconds;
    }
}
