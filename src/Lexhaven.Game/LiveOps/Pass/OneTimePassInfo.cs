/*
 * Gives the pass one place to read and write its state, which lives in the saved record, in Prefs
 * and in the player's goods. Nothing is cached here, so a change made to those stores elsewhere
 * shows at the next read. One setter, IsShowClosePanel, calls back into OneTimePassMgr.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The pass's view of the save profile.</summary>
public sealed class OneTimePassInfo
{
    private const string RemainKey = "key_lastRewardLevel";
    private const string ResetCoinKey = "key_ResetConsumeCoin";

    public string? currentActivityId
    {
        get => Record.CurrentActivityId;
        set => Record.CurrentActivityId = value;
    }

    public bool IsOneTimePassActived
    {
        get => Record.IsActived;
        set => Record.IsActived = value;
    }

    public int OneTimePlayCount
    {
        get => Record.ActivityPlayCount;
        set => Record.ActivityPlayCount = value;
    }

    /// <summary>The opening pop-up has shown.</summary>
    public bool IsShowOpenPanel
    {
        // The stored field holds true once the panel has shown, and that makes
        // OneTimePassMgr.needShowOpenPanel() return false.
        get => Record.NeedShowOpenPanel;
        set => Record.NeedShowOpenPanel = value;
    }

    /// <summary>The end pop-up has shown. Setting it records the activity as finished.</summary>
    public bool IsShowClosePanel
    {
        get => Record.NeedShowEndPanel;
        set
        {
            Record.NeedShowEndPanel = value;
            // NotShowEndActivityId takes precedence over the current id. Setting false writes only
            // the flag, and the Contains check keeps a repeated true from listing an id twice.
            var finished = OneTimePassMgr.Instance.NotShowEndActivityId ?? currentActivityId;
            if (value && finished is not null && !HasFinishActivityIds.Contains(finished))
                HasFinishActivityIds.Add(finished);
        }
    }

    /// <summary>The claimed tiers: each tier's number, with the value 1.</summary>
    public StorageDictionary<string, int> ExchangeRewardsGroup => Record.ExchangeRewardsGroup;

    public StorageList<string> HasFinishActivityIds => Record.HasFinishActivityIds;

    /// <summary>The pass points.</summary>
    public int RewardTotalCount => MUserInfoManager.Instance.GetGoodsCount(GoodsId.PassPoint);

    /// <summary>
    /// The Prefs key carries no activity id, so successive passes share one value.
    /// </summary>
    public int RewardRemainTotalCount
    {
        get => Prefs.GetInt(RemainKey);
        set => Prefs.SetInt(RemainKey, value);
    }

    public int ResetConsumeCoin
    {
        get => Prefs.GetInt(ResetCoinKey);
        set => Prefs.SetInt(ResetCoinKey, value);
    }

    private static StorageOneTimePassData Record => Saved.Deco.OneTimePassData;
}
