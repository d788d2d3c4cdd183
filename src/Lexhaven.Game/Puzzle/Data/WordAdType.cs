namespace Lexhaven.Game.Puzzle;

/// <summary>The kinds of rewarded video. Their names are keys of the saved daily counters.</summary>
public enum WordAdType
{
    FreeCoinReward = 1,
    DoubleReward,
    BoostReward,
    LevelReward1,
    LevelReward2,
    LevelReward3,
    GiftReward1,
    GiftReward2,
    Day1Reward,
    Day2Reward,
    Day3Reward,
    Day4Reward,
    Day5Reward,
    Day6Reward,
}
