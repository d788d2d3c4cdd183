namespace Lexhaven.Game.Puzzle;

/// <summary>Looks up what passing a level pays.</summary>
public sealed class WordChestModel : Manager<WordChestModel>
{
    private static WordCommonConfigManager Tables => WordCommonConfigManager.Instance;

    public WordChestConfig? GetChestByLevelId(int levelId) =>
        Tables.WordChestConfigs.Find(chest => chest.ChestStartLevelId <= levelId && levelId <= chest.ChestNextLevelId);

    /// <summary>Counts by goods id, in the table's order.</summary>
    public OrderedDictionary<int, int> GetChestRewardCfg(int levelId) =>
        GetChestByLevelId(levelId) is { } chest ? new(chest.Reward_id.Zip(chest.Reward_num, KeyValuePair.Create)) : [];

    public WordCashRewardConfig? GetCashRewardCfg(int levelId) =>
        Tables.WordCashRewardConfigs.Find(row => row.Level_id == levelId);
}
