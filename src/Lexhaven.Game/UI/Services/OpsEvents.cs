/*
 * Fixes the numbers by which a live event and a player's step in it are reported, one class for
 * the kind of event and one for the action. They are plain integer constants, so renumbering one
 * changes what the same action is reported as.
 */
namespace Lexhaven.Game.Services.FurlaneCommon;

/// <summary>The kinds of live event, as analytics numbers them.</summary>
public static class OpsEventType
{
    public const int GameFeature = 0;
    public const int Tcollection = 1;
    public const int Challenge = 2;
    public const int Install = 3;
    public const int Retention = 4;
    public const int Sale = 5;
    public const int Poll = 6;
    public const int Recall = 7;
    public const int Endless = 8;
    public const int Announcement = 9;
    public const int WinStreak = 10;
    public const int OneTimePass = 11;
    public const int PiggyBank = 12;
}

/// <summary>What a player did in a live event, as analytics numbers it.</summary>
public static class OpsEventAction
{
    public const int ShowIcon = 0;
    public const int PopMain = 1;
    public const int Play = 2;
    public const int ViewReward = 3;
    public const int ClaimReward = 4;
    public const int PopHelp = 5;
    public const int PopRank = 6;
    public const int Purchase = 7;
    public const int ClaimPurchase = 8;
    /// <summary>
    /// The numbering jumps from 8 to 13, so a value here can't be worked out from its place in the
    /// list.
    /// </summary>
    public const int RefreshReward = 13;
    public const int RefreshConfirm = 14;
    public const int PopEventPromotion = 15;
    public const int PopEventEnd = 16;
    public const int QuitPopup = 17;
    public const int QuitNo = 18;
    public const int QuitYes = 19;
    public const int RewardReadyPopup = 20;
}
