namespace Lexhaven.Game.LiveOps;

/// <summary>When to ask for a like.</summary>
public static class LikeUsUtils
{
    /// <summary>A player without a connected account is offered that this often before being asked for a like.</summary>
    private const int ConnectOffersFirst = 3;

    public static TableLikeUs Rules => TableManager.Instance.GetRequired<TableLikeUs>(1);

    private static bool IsOpen => Popupbase.GetLevel() > Rules.UnlockLevel && !Saved.CommonData.LikeUs;

    private static bool IsConnectingSettled =>
        AccountManager.Instance.HasBindFacebook || Saved.CommonData.ConnectFacebookNumber >= ConnectOffersFirst;

    private static bool HasRested => PromptPace.HasRested(Popupbase.LikeUsTimeKey, Rules.IntervalHourEachTime);

    public static bool If_Should_Show_Like_Us(bool checkCompleteLevelNumer) =>
        IsOpen
        && IsConnectingSettled
        && (!checkCompleteLevelNumer || PromptPace.HasPlayedEnoughToday(Rules.TheFirstPopLevelNumber))
        && HasRested;

    public static bool If_Should_Show_Like_Us_CommingSoon() =>
        IsOpen && (IsConnectingSettled || !Prefs.Has(Popupbase.LikeUsTimeKey)) && HasRested;

    public static void LikedUs() => Saved.CommonData.LikeUs = true;
}
