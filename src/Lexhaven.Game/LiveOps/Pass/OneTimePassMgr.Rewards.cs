/*
 * Works out which tiers the points have reached and pays them. A tier's number is its position in
 * Tiers plus one, and it is claimed while ExchangeRewardsGroup holds 1 under that number.
 * SendReward pays a single tier, and AddWardByFinish runs it over what is left before
 * ClearProgress wipes points and claims.
 */
namespace Lexhaven.Game.LiveOps;

// The tiers, numbered from 1, and their payment.
public sealed partial class OneTimePassMgr
{
    private const int TierCount = 5;
    private const int FirstRowId = 1001;
    private const int StageCount = 4;

    private List<TableMakeBreakthroughReward?> Tiers =>
        onePassConfig?.rewardList ?? [.. TableManager.Instance.GetTable<TableMakeBreakthroughReward>()];

    /// <summary>Pays every tier that was reached and not claimed, and clears the points.</summary>
    public void AddWardByFinish()
    {
        // ToList settles the tiers before SendReward starts changing the claims that
        // UnclaimedTiers reads.
        foreach (var tier in UnclaimedTiers().Where(tier => tier <= TierCount).ToList())
            Log.Guard($"The pass's tier {tier} cannot be paid: ", () => SendReward(tier, false));
        ClearProgress();
    }

    public bool hasReceiveReward(int level) => Info.ExchangeRewardsGroup.GetValueOrDefault(level.ToInvariant()) == 1;

    public void SendReward(int level, bool showAnim)
    {
        // TryAdd is check and mark in one: the claim is recorded before anything is paid, so a
        // second call for the same tier pays nothing.
        if (!Info.ExchangeRewardsGroup.TryAdd(level.ToInvariant(), 1))
            return;

        // Tier 3 gives row 1001 + 3 - 1 = 1003; a level outside 1 to 5 asks for row 0.
        var rowId = level is >= 1 and <= TierCount ? FirstRowId + level - 1 : 0;
        if (breakThroughRewardById(rowId) is not { } row)
            return;

        // Items are parted by "|". Each needs a goods id and a count; further numbers are ignored,
        // and shorter items are skipped.
        foreach (var item in RandomLevelHelper.Instance.RandomGroup(row.rewardGroupId).Split('|'))
        {
            if (item.ToInts() is [var goods, var count, ..])
                Pay(goods, count, level);
        }
    }

    public int NotReceivedrewardCount() => UnclaimedTiers().Count();

    /// <summary>The index of the highest tier reached, or -1.</summary>
    public int checkShowRewardAnim() => Tiers.FindLastIndex(IsReached);

    public TableMakeBreakthrough? breakThroughById(int tableId) => RowOf(onePassConfig?.breakThroughList, tableId);

    public TableMakeBreakthroughReward? breakThroughRewardById(int tableId) =>
        RowOf(onePassConfig?.rewardList, tableId);

    /// <summary>The points for a level won at the given try.</summary>
    public int AddRewardCount(int retryCount) =>
        breakThroughById(FirstRowId + Math.Clamp(retryCount, 1, StageCount) - 1)?.rewardCount.ToInt() ?? 0;

    /// <summary>
    /// The fallback works per row: an id missing from the configured list is still looked up in the
    /// game's table.
    /// </summary>
    private static T? RowOf<T>(List<T?>? configured, int id)
        where T : NumberedRow => configured?.Find(row => row?.id == id) ?? TableManager.Instance.GetTableByID<T>(id);

    /// <summary>
    /// A null tier makes the comparison false, so it never counts as reached.
    /// </summary>
    private bool IsReached(TableMakeBreakthroughReward? tier) => Info.RewardTotalCount >= tier?.conditionArgument;

    /// <summary>
    /// With conditions 50, 100 and 150, 120 points and tier 1 claimed, this yields only 2.
    /// </summary>
    private IEnumerable<int> UnclaimedTiers() =>
        Tiers
            .Index()
            .Where(tier => IsReached(tier.Item) && !hasReceiveReward(tier.Index + 1))
            .Select(tier => tier.Index + 1);

    private void Pay(int goods, int count, int tier)
    {
        var reason = new FurlanePosData(
            FurlanePos.ItemChangeReason_ClaimEventReward,
            tier,
            Info.OneTimePlayCount,
            Info.currentActivityId
        );
        if (goods == GoodsId.InfiniteLife)
            MLifeManager.Instance.life.AddInfiniteLife(count, FurlanePos.ItemChangeReasonAndLevelsReward, reason);
        else
            MUserInfoManager.Instance.AddGoods(goods, count, reason);
    }

    /// <summary>
    /// Both must go together: claims are keyed by bare tier number, so leftovers would block the
    /// next pass's tiers, and leftover points would unlock them at once.
    /// </summary>
    private void ClearProgress()
    {
        MUserInfoManager.Instance.SetGoodsCount(GoodsId.PassPoint, 0);
        Info.ExchangeRewardsGroup.Clear();
    }
}
