namespace Lexhaven.Game.LiveOps;

/// <summary>A pass's terms. The tables stand in for a list that it leaves out.</summary>
public sealed class OnePassConfig
{
    public int playerMinLevel;
    public int resetCoinCount;
    public List<TableMakeBreakthrough?>? breakThroughList;
    public List<TableMakeBreakthroughReward?>? rewardList;
}
