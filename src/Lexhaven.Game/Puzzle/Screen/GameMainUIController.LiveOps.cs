namespace Lexhaven.Game.Puzzle;

// Where live events and promotions meet a level.
public sealed partial class GameMainUIController
{
    public ActivityButtonListController? ActivityButtonListController { get; private set; }

    private void SetUpActivities() =>
        ActivityButtonListController = Node["ActivityUI/InsertActivityGroup"].Add<ActivityButtonListController>();

    /// <summary>True when the piggy bank takes over; it runs the award's routine once its own window has closed.</summary>
    private static bool TryFeedPiggyBank(IEnumerable<Wait> award) => PiggyBankActivityModel.Instance.TryShowFill(award);

    private static void RefreshActivities()
    {
        ActivityRequest.Instance.RequestActivityInfosFromServer(() => DebugUtil.Log("请求活动配置数据完成"));
        PiggyBankActivityModel.Instance.TryShowFull();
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
