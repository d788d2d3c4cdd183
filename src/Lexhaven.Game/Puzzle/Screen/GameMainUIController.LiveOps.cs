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
        // TODO(Plugins): false at once when won and levelId is not ForcePopLevel; else log the line for the case
        // and give PromotionManager.CheckPromotion(ignoreCDCheck: won, false).
        return false;
    }
}
