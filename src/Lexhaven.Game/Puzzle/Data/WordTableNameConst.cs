/*
 * Names the tables of the word configuration, so each string has to match the file exactly. Some
 * differ from their constant's name: C_ThemesColorGroupTableName is "themecolorgroup" and
 * C_ClearTagTableName is "cleartags".
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>The tables of the word configuration file.</summary>
public static class WordTableNameConst
{
    public const string C_RewardVideoTableName = "rewardvideo";
    public const string C_ComboTableName = "combo";
    public const string C_ExtraWordTableName = "extraword";
    public const string C_LevelsTableName = "levels";
    public const string C_BackHomeTableName = "backhome";
    public const string C_ChestsTableName = "chests";
    public const string C_ThemesTableName = "themes";
    public const string C_BGEffectTableName = "bgeffect";
    public const string C_ThemesColorGroupTableName = "themecolorgroup";
    public const string C_GlobalSetTableName = "globalset";
    public const string C_GuideTableName = "guide";
    public const string C_ClearTagTableName = "cleartags";
}
