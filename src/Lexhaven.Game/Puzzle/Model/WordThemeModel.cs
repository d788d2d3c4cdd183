namespace Lexhaven.Game.Puzzle;

/// <summary>Knows every theme, and which one a level wears.</summary>
public sealed class WordThemeModel : Manager<WordThemeModel>
{
    public Dictionary<int, ThemeInfo> ThemeInfoTable { get; } = [];

    public void Init(
        List<WordThemeConfig> themes,
        List<WordThemeColorGroupConfig> colorGroups,
        List<WordBGEffectConfig> effects
    )
    {
        ThemeInfoTable.Clear();
        foreach (var theme in themes)
        {
            var colors = colorGroups.First(group => group.Id == theme.Theme_color_id);
            var effect = effects.Find(row => row.Bgid == theme.Bg_image_id);
            ThemeInfoTable[theme.Theme_id] = new ThemeInfo(theme, colors, effect);
        }
    }

    /// <summary>Only start levels count, so the last theme runs on for ever and the first covers what is before it.</summary>
    public ThemeInfo? GetThemeByLevelId(int levelId)
    {
        var id = 0;
        while (ThemeInfoTable.TryGetValue(id + 1, out var next) && levelId >= next.ThemeStartLevelId)
            id++;
        return ThemeInfoTable.GetValueOrDefault(id) ?? ThemeInfoTable.GetValueOrDefault(1);
    }
}
