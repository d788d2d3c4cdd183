namespace Lexhaven.Game.Puzzle;

// Where live events and promotions meet a level.
public sealed partial class GameMainUIController
{
    private void SetUpActivities()
    {
        // TODO(LiveOps): add ActivityButtonListController to Node["ActivityUI/InsertActivityGroup"] and keep it in a property of that name.
    }

    /// <summary>True when the piggy bank takes over; it runs the award's routine once its own window has closed.</summary>
    private static bool TryFeedPiggyBank(IEnumerable<Wait> award)
    {
        // TODO(LiveOps): when the piggy bank is open and below RewardUp, open "PiggyBankRewardAni" with the routine and give true.
        return false;
    }

    private static void RefreshActivities()
    {
        // TODO(LiveOps): RequestActivityInfosFromServer (its callback logs "请求活动配置数据完成"); when the piggy bank is open and
        // full, set IsAutoOpenFullWindow, open "PiggyBankMainUI" and call SetData(true, null).
    }

    private static bool TryShowPromotion(bool won, int levelId)
    {
        if (won && levelId != PromotionManager.ForcePopLevel)
            return false;

        DebugUtil.LogError(
            won
                ? "promotion ======> word第12关卡回到Home关卡时，弹交叉推广"
                : "promotion ======> word关卡未完成回到home关卡时，弹交叉推广"
        );
        return PromotionManager.Instance.CheckPromotion(ignoreCDCheck: won, ignoreRecordCD: false);
    }
}
