namespace Lexhaven.Game.LiveOps;

/// <summary>A win streak's terms: from which level it counts, and the boosters of each streak level.</summary>
public sealed class ActivityConfig
{
    public int playerMinLevel;
    public List<TableWinStreak?> rewardList = [];
}
