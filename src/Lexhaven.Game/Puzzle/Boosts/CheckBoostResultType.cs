namespace Lexhaven.Game.Puzzle;

/// <summary>How a hint could be paid for.</summary>
public enum CheckBoostResultType
{
    NO = 1,
    EnoughBoost,
    EnoughCoin,
}
