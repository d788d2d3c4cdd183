/*
 * Ties constants to the template names given to WordAssets.Template;
 * LevelGuideWindow.HighlightWord, for one, loads C_GuideLetter for its bright copies of cells. The
 * string has to match the asset and can differ from the constant: C_LetterNewHint is
 * "HintLetterNew" and C_GuideFinger is "UI_help".
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>Names of the templates that <see cref="WordAssets.Template"/> loads.</summary>
public static class WordVisualNameConst
{
    public const string C_LetterNew = "LetterNew";
    public const string C_LetterNewDown = "LetterNewDown";
    public const string C_LetterNewIdle = "LetterNewIdle";
    public const string C_BonusWordGroup = "HorizontalBonusWordGroup";
    public const string C_LetterRemind = "Letterremind";
    public const string C_BulbFly = "Bulb_Fly";
    public const string C_BulbHit = "Bulb_Hit";
    public const string C_CoinFly = "Coin_Fly";
    public const string C_FingerCircle = "Finger_Circle";
    public const string C_FingerHit = "Finger_Hit";
    public const string C_LetterNewHint = "HintLetterNew";
    public const string C_GuideLetter = "GuideLetter";
    public const string C_Lightning = "Lightning";
    public const string C_MoneyFly = "Money_Fly";
    public const string C_BoostFly = "Boost_Fly";
    public const string C_GuideFinger = "UI_help";
    public const string HouseGuideeffect_01 = "HouseGuideeffect_01";
    public const string HouseGuideeffect_02 = "HouseGuideeffect_02";
}
