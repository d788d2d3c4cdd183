/*
 * Gathers fixed strings so that code can name a setting, a saved value or an asset by constant
 * instead of by literal. The two groups of keys have different counterparts: a Global_ string has
 * to equal the Key of a WordGlobalConfig row, while the extension map's strings have to equal keys
 * that players may already have saved. Changing a string in the second group therefore leaves the
 * old entry unread, whereas renaming only the constant changes no stored data.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>Keys of the word puzzle's settings and saved values, and its fixed asset names.</summary>
public static class WordCommonConst
{
    public const int MaxRewardCount = 3;

    public const string WhiteLetterPrefix = "letter_";
    /// <summary>
    /// Starts with the white prefix as well, so a prefix test for "letter_" also accepts
    /// "letter_black_a"; test for this longer one first.
    /// </summary>
    public const string BlackLetterPrefix = "letter_black_";
    public const string DefaultBGEffect = "BGeffect_01";
    public const string WordBg_Path_Prifix = "WordSubmodule/Export/WordBg";

    // Keys of the "globalset" table.
    public const string Global_CoinWordRatio = "bonus_word_reward";
    public const string Global_FBPop = "fb_pop";
    public const string Global_RateUsPop = "rateus_pop";
    public const string Global_LikeUsPop = "likeus_pop";
    public const string Global_ShuffleAndRandomHint = "shuffle_randomhint";
    public const string Global_SpecificHint = "specific_hint";
    public const string Global_SuperHint = "super_hint";
    public const string Global_HideWord = "hide_word";
    public const string Global_InterstitialLimit = "interstitial_limit";
    public const string Global_BoostRVCountDownTimer = "count_down_timer";
    public const string Global_BoostRVFailTime = "fail_time";
    public const string Global_IOSAuditRateUs = "ios_audit_rateus";

    // Keys of the saved extension map.
    public const string PreUnlockGoodsType = "PreUnlockGoodsType";
    public const string FreeCoinRVLastShowTime = "FreeCoinRVLastShowTime";
    public const string DoubleRVLastShowTime = "DoubleRVLastShowTime";
    public const string BoostRVLastShowTime = "BoostRVLastShowTime";
    public const string Level1RVLastShowTime = "Level1RVLastShowTime";
    public const string Level2RVLastShowTime = "Level2RVLastShowTime";
    public const string Level3RVLastShowTime = "Level3RVLastShowTime";
    public const string Gift1RVLastShowTime = "Gift1RVLastShowTime";
    public const string Gift2RVLastShowTime = "Gift2RVLastShowTime";
    public const string Day1RVLastShowTime = "Day1RVLastShowTime";
    public const string Day2RVLastShowTime = "Day2RVLastShowTime";
    public const string Day3RVLastShowTime = "Day3RVLastShowTime";
    public const string Day4RVLastShowTime = "Day4RVLastShowTime";
    public const string Day5RVLastShowTime = "Day5RVLastShowTime";
    public const string Day6RVLastShowTime = "Day6RVLastShowTime";
}
