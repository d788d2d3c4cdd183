namespace Lexhaven.Game.Puzzle;

/// <summary>The level in play: its model, its table rows and the screen that shows it.</summary>
public sealed class LevelCollection : Manager<LevelCollection>
{
    /// <summary>0 when no level is open.</summary>
    public int LevelId { get; private set; }

    public ThemeInfo? ThemeInfo { get; private set; }
    public WordChestConfig? ChestConfig { get; private set; }
    public WordCashRewardConfig? CashRewardConfig { get; private set; }
    public GameModel? core { get; private set; }
    public GameMainUIController? GameMainUIController { get; set; }

    /// <summary>The theme of the level played before.</summary>
    public ThemeInfo? FrontThemeInfo { get; private set; }

    /// <summary>The windows open over the level; the wheel ignores the finger while there are any.</summary>
    public int TopUICount
    {
        get;
        set => field = Math.Max(0, value);
    }

    /// <summary>Counts the clearings of that count: a <see cref="WheelBlock"/> held before the last is gone.</summary>
    public int HoldRound { get; private set; }

    public bool NeedForceBackHome { get; private set; }

    /// <summary>The model, for code that only runs inside a level.</summary>
    public static GameModel Model => Instance.core ?? throw NoLevel();

    /// <summary>The level screen, for code that only runs inside a level.</summary>
    public static GameMainUIController Screen => Instance.GameMainUIController ?? throw NoLevel();

    /// <summary>The theme, for code that only runs inside a level.</summary>
    public static ThemeInfo Theme => Instance.ThemeInfo ?? throw NoLevel();

    /// <summary>Makes a level the current one. When it cannot be played this logs why, changes nothing and gives false.</summary>
    public bool Init(int levelId)
    {
        if (levelId == LevelId && core is not null)
            return true;

        var model = new GameModel();
        if (!model.Init(levelId) || WordThemeModel.Instance.GetThemeByLevelId(levelId) is not { } theme)
        {
            Log.Error($"Level {levelId} is missing or malformed.");
            return false;
        }

        (FrontThemeInfo, ThemeInfo) = (ThemeInfo, theme);
        LevelId = levelId;
        ChestConfig = WordChestModel.Instance.GetChestByLevelId(levelId);
        CashRewardConfig = WordChestModel.Instance.GetCashRewardCfg(levelId);
        core = model;
        ClearHolds();
        NeedForceBackHome = WordCommonConfigManager.Instance.BackHomeList.Contains(levelId);
        return true;
    }

    public void Reset()
    {
        LevelId = 0;
        ClearHolds();
        ThemeInfo = FrontThemeInfo = null;
        ChestConfig = null;
        CashRewardConfig = null;
        core = null;
        GameMainUIController = null;
        NeedForceBackHome = false;
    }

    public bool IsSameThemeWithFront() => ThemeInfo is not null && ThemeInfo.ThemeId == FrontThemeInfo?.ThemeId;

    private void ClearHolds()
    {
        TopUICount = 0;
        HoldRound++;
    }

    private static InvalidOperationException NoLevel() => new("No level is open.");
}
