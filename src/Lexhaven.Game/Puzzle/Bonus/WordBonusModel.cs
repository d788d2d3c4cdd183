namespace Lexhaven.Game.Puzzle;

/// <summary>Real words that are not on the board. They fill stages, and a full stage pays.</summary>
public sealed class WordBonusModel : Manager<WordBonusModel>
{
    private readonly Dictionary<int, WordExtraWordConfig> table = [];
    private int maxStage;

    /// <summary>How full the stage is; above 1 when more words were found while it waited to be claimed.</summary>
    public float Progress => (float)WordSave.Bonus.Current / Math.Max(1, WordSave.Bonus.Total);

    public void Init(List<WordExtraWordConfig> stages)
    {
        table.Clear();
        foreach (var row in stages)
            table[row.Stage] = row;
        maxStage = table.Keys.DefaultIfEmpty().Max();
    }

    /// <summary>The last stage repeats for ever; a gap in the table falls back to the first.</summary>
    public WordExtraWordConfig GetConfigByStage(int stage) =>
        table.GetValueOrDefault(stage) ?? table[stage > maxStage ? maxStage : 1];

    public bool CheckIsBonusWord(string text) =>
        text != "" && CopyConfigManager.Instance.BonusDic.TryGetValue(text[0], out var words) && words.Contains(text);

    /// <summary>Counts the word towards the stage, unless it was found before in this level.</summary>
    public bool AddBonusWordToStorage(string word)
    {
        var (bonus, level) = (WordSave.Bonus, LevelCollection.Instance);
        var key = WordSave.KeyOf(level.LevelId);
        bonus.History.TryAdd(key, new StorageBonusStage());
        var found = bonus.History[key].Map;
        if (found.GetValueOrDefault(word))
            return false;

        found[word] = true;
        bonus.Current++;
        level.GameMainUIController?.RefreshBonusProcess();
        if (bonus.Current >= bonus.Total)
            PopName.BonusWordsUI.Open();
        return true;
    }

    public void GoToNextStage()
    {
        var bonus = WordSave.Bonus;
        bonus.Stage++;
        bonus.Current = 0;
        bonus.Total = GetConfigByStage(bonus.Stage).NeedScore;
    }

    public List<string> GetFindBonusList(int levelId) =>
        WordSave.Bonus.History.TryGetValue(WordSave.KeyOf(levelId), out var found) ? [.. found.Map.Keys] : [];

    /// <summary>The current stage's reward: counts by goods id, in the table's order.</summary>
    public OrderedDictionary<int, int> GetRewardCfg()
    {
        var stage = GetConfigByStage(WordSave.Bonus.Stage);
        return new(stage.Reward_type.Zip(stage.Reward_count, KeyValuePair.Create));
    }
}
