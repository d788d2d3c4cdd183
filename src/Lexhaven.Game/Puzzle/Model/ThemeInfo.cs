namespace Lexhaven.Game.Puzzle;

/// <summary>How a range of levels looks.</summary>
public sealed class ThemeInfo(WordThemeConfig theme, WordThemeColorGroupConfig colors, WordBGEffectConfig? effect)
{
    public int ThemeId => theme.Theme_id;
    public int ThemeStartLevelId { get; } = theme.Level_range[0];
    public int ThemeNextLevelId { get; } = theme.Level_range[1];
    public int ThemeRange => ThemeNextLevelId - ThemeStartLevelId + 1;

    /// <summary>The colour of the traced line.</summary>
    public Color OringnalColor { get; } = WordCommonUtils.HexToColor(colors.Color);

    /// <summary>For wheel letters that are not chosen, which lie straight on the plate.</summary>
    public string? TouchLetterPathPrefix =>
        colors.Letter_color_id switch
        {
            1 => WordCommonConst.WhiteLetterPrefix,
            2 => WordCommonConst.BlackLetterPrefix,
            _ => null,
        };

    public string SelectLetterPathPrefix => WordCommonConst.WhiteLetterPrefix;
    public string LetterBgPath => colors.Letter_bg_color;
    public string PlatePath => colors.Plate_color;
    public string BgEffectName => effect?.Bg_effect_name ?? WordCommonConst.DefaultBGEffect;

    /// <summary>Loaded on first use: a sitting sees one or two backdrops, and each fills the screen.</summary>
    public Sprite? BgSprite =>
        field ??= AssetLoaderUtils.Instance.GetSprite(WordCommonConst.WordBg_Path_Prifix, $"bg{theme.Bg_image_id}");
}
