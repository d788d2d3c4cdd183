/*
 * Lets the prompt appear only above the unlock level, before any rating is recorded and after the
 * rest interval; the daily level count applies only on request.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>When to ask for a rating.</summary>
public static class RateUsUtils
{
    public static bool Check_If_Should_Show_RatedUs(bool checkCompleteLevelNumer)
    {
        var rules = TableManager.Instance.GetRequired<TableRateUs>(1);
        return Popupbase.GetLevel() > rules.UnlockLevel
            && !Saved.CommonData.RateUs
            && (!checkCompleteLevelNumer || PromptPace.HasPlayedEnoughToday(rules.TheFirstPopLevelNumber))
            && PromptPace.HasRested(Popupbase.RateUsTimeKey, rules.IntervalHourEachTime);
    }
}
