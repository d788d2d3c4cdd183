namespace Lexhaven.Game.Puzzle;

// The rows of the word tables. Their fields are named as the file names them.

/// <summary>What one kind of rewarded video pays, and how often it may be shown.</summary>
public sealed class WordRewardVideoConfig
{
    public int Id;
    public int Position_type;
    public int Reward_type;
    public int Reward;
    public int Cd;
    public int Max_times;
    public string Desc = "";
}

/// <summary>One cheer for a found word.</summary>
public sealed class WordComboConfig
{
    public int Id;
    public int Weight;
    public string Name = "";
}

/// <summary>A bonus stage: how many bonus words fill it, and what it pays.</summary>
public sealed class WordExtraWordConfig
{
    public int Stage;
    public int NeedScore;
    public List<int> Reward_type = [];
    public List<int> Reward_count = [];
}

/// <summary>The cash that passing a level pays.</summary>
public sealed class WordCashRewardConfig
{
    public int Level_id;
    public int Token_num;
}

/// <summary>A chest, which fills over a range of levels and opens on the last.</summary>
public sealed class WordChestConfig
{
    public int Chest_id;
    public List<int> Level_range = [];
    public List<int> Reward_id = [];
    public List<int> Reward_num = [];
    public string Name = "";
    public string Desc = "";

    public int ChestStartLevelId { get; private set; }
    public int ChestNextLevelId { get; private set; }
    public int ChestRange => ChestNextLevelId - ChestStartLevelId + 1;

    public void ReadRange() => (ChestStartLevelId, ChestNextLevelId) = (Level_range[0], Level_range[1]);

    public bool OpensAt(int levelId) => levelId >= ChestNextLevelId;
}

/// <summary>The backdrop and colours of a range of levels.</summary>
public sealed class WordThemeConfig
{
    public int Theme_id;
    public List<int> Level_range = [];
    public int Theme_color_id;
    public int Bg_image_id;
}

/// <summary>The effect that drifts over a backdrop.</summary>
public sealed class WordBGEffectConfig
{
    public int Bgid;
    public string Bg_effect_name = "";
}

/// <summary>A theme's line colour, tile, letter shade and wheel plate.</summary>
public sealed class WordThemeColorGroupConfig
{
    public int Id;
    public string Color = "";
    public string Letter_bg_color = "";
    public int Letter_color_id;
    public string Plate_color = "";
    public string Desc = "";
}

/// <summary>A setting; <see cref="WordCommonConst"/> names the keys.</summary>
public sealed class WordGlobalConfig
{
    public string Key = "";
    public string Value = "";
    public string Desc = "";
}

/// <summary>A guide: when it runs, what it shows and what it says.</summary>
public sealed class WordGuideConfig
{
    public int Id;
    public WordGuideBindType BindType;
    public int BindValue;
    public WordGuideActionType ActionType;
    public string ShowKey = "";
}

/// <summary>A level after which the player is sent home to decorate.</summary>
public sealed class WordBackHomeConfig
{
    public int Id;
    public int Back_home;
}

/// <summary>Throws away, once, a saved board whose level has since been changed.</summary>
public sealed class WordClearTagConfig
{
    public int Id;
    public string ClearTag = "";
    public List<int> LevelRange = [];
}
