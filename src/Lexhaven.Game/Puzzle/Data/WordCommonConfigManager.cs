/*
 * Loads the word game's tables from one JSON file and adjusts the saved profile to them.
 * ReadConfigs empties the tables, fills them from the file, hands the bonus and theme rows to
 * their models, and only then updates the saved state through InitWordStorage and ClearSnap. That
 * order matters, because InitWordStorage asks WordBonusModel for the current stage's score. With
 * no file text the tables stay empty and the saved state is left alone.
 */
using Newtonsoft.Json.Linq;
using static Lexhaven.Game.Puzzle.WordTableNameConst;

namespace Lexhaven.Game.Puzzle;

/// <summary>Holds the twelve word tables, and brings the saved word state in line with them at start-up.</summary>
public sealed class WordCommonConfigManager : Manager<WordCommonConfigManager>
{
    public List<WordRewardVideoConfig> WordRewardVideoConfigs { get; private set; } = [];
    public List<WordComboConfig> WordComboConfigs { get; private set; } = [];
    public List<WordExtraWordConfig> WordExtraWordConfigs { get; private set; } = [];
    public List<WordCashRewardConfig> WordCashRewardConfigs { get; private set; } = [];
    public List<WordChestConfig> WordChestConfigs { get; private set; } = [];
    public List<WordThemeConfig> WordThemeConfigs { get; private set; } = [];
    public List<WordBGEffectConfig> WordBGEffectConfigs { get; private set; } = [];
    public List<WordThemeColorGroupConfig> WordThemeColorGroupConfigs { get; private set; } = [];
    public List<WordGlobalConfig> WordGlobalConfigs { get; private set; } = [];
    public List<WordGuideConfig> WordGuideConfigs { get; private set; } = [];
    public List<WordBackHomeConfig> WordBackHomeConfigs { get; private set; } = [];
    public List<WordClearTagConfig> WordClearTagConfigs { get; private set; } = [];

    /// <summary>The kinds of video, in the order in which a profile gets their daily counters.</summary>
    private static readonly string[] SavedKinds =
    [
        nameof(WordAdType.DoubleReward),
        .. Enum.GetNames<WordAdType>().Where(kind => kind != nameof(WordAdType.DoubleReward)),
    ];

    /// <summary>The levels after which the player is sent home.</summary>
    public List<int> BackHomeList { get; private set; } = [];

    public void Init() => InitConfigs();

    public void InitConfigs() => ReadConfigs(WordAssets.Text("WordSubmodule/Export/Configs/CommonConfig/worddata"));

    /// <summary>Replaces the tables with the file's, and brings the saved word state in line with them.</summary>
    public void ReadConfigs(string? json)
    {
        // Emptied first, so that a file gone since the last reading leaves no tables behind.
        ReadTables([]);
        if (string.IsNullOrEmpty(json))
        {
            Log.Error("Load worddata config error!");
            return;
        }
        ReadTables(JObject.Parse(json));
        WordBonusModel.Instance.Init(WordExtraWordConfigs);
        WordThemeModel.Instance.Init(WordThemeConfigs, WordThemeColorGroupConfigs, WordBGEffectConfigs);
        InitWordStorage();
        ClearSnap();
    }

    /// <summary>
    /// The first row with the key counts, and a missing key gives null.
    /// </summary>
    public string? Setting(string key) => WordGlobalConfigs.Find(row => row.Key == key)?.Value;

    /// <summary>Null when the setting is missing, which makes every comparison with it false.</summary>
    public int? IntSetting(string key) => Setting(key)?.ToInt();

    /// <summary>
    /// Fills gaps in a profile without resetting its counters, so running it again on the same
    /// tables changes nothing.
    /// </summary>
    public void InitWordStorage()
    {
        var saved = Saved.Word;
        foreach (var kind in SavedKinds)
        {
            saved.RewardLastShowDay.TryAdd(kind, "");
            saved.RewardTodayCounter.TryAdd(kind, 0);
        }
        var bonus = saved.StorageWordBonus;
        bonus.Stage = Math.Max(1, bonus.Stage);
        // Read from the table each time, so a changed score reaches a stage already begun: with 8
        // words found and NeedScore raised from 10 to 12, progress goes from 0.8 to about 0.67.
        bonus.Total = WordBonusModel.Instance.GetConfigByStage(bonus.Stage).NeedScore;
    }

    public void ClearSnap()
    {
        // Read once, so that clearing the snapshot for one row does not change the level the later
        // rows are tested against.
        var level = Saved.Word.StorageWordSnapShot.Level;
        foreach (var row in WordClearTagConfigs)
        {
            if (!string.IsNullOrEmpty(WordCommonUtils.GetWordExtensionData(row.ClearTag)))
                continue;
            // Both ends count: a range of 5 to 9 clears a snapshot of level 9 but not of level 10.
            if (row.LevelRange[0] <= level && level <= row.LevelRange[1])
                WordSave.WriteSnapshot(levelId: 0, []);
            // Set even when the level was outside the range, so a player who reaches those levels
            // later keeps the snapshot.
            WordCommonUtils.SetWordExtensionData(row.ClearTag, "done");
        }
    }

    private void ReadTables(JObject file)
    {
        // A table missing from the file gives an empty list, which is also how an empty object
        // clears them all.
        List<T> Table<T>(string name) => file[name]?.ToObject<List<T>>() ?? [];

        WordRewardVideoConfigs = Table<WordRewardVideoConfig>(C_RewardVideoTableName);
        WordComboConfigs = Table<WordComboConfig>(C_ComboTableName);
        WordExtraWordConfigs = Table<WordExtraWordConfig>(C_ExtraWordTableName);
        WordCashRewardConfigs = Table<WordCashRewardConfig>(C_LevelsTableName);
        WordBackHomeConfigs = Table<WordBackHomeConfig>(C_BackHomeTableName);
        WordChestConfigs = Table<WordChestConfig>(C_ChestsTableName);
        WordThemeConfigs = Table<WordThemeConfig>(C_ThemesTableName);
        WordBGEffectConfigs = Table<WordBGEffectConfig>(C_BGEffectTableName);
        WordThemeColorGroupConfigs = Table<WordThemeColorGroupConfig>(C_ThemesColorGroupTableName);
        WordGlobalConfigs = Table<WordGlobalConfig>(C_GlobalSetTableName);
        WordGuideConfigs = Table<WordGuideConfig>(C_GuideTableName);
        WordClearTagConfigs = Table<WordClearTagConfig>(C_ClearTagTableName);

        // Derived from the table just read, so the emptying pass clears it too.
        BackHomeList = WordBackHomeConfigs.ConvertAll(row => row.Back_home);
        WordChestConfigs.ForEach(chest => chest.ReadRange());
    }
}
