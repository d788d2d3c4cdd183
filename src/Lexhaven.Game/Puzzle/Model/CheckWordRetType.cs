namespace Lexhaven.Game.Puzzle;

/// <summary>What a traced text turned out to be.</summary>
public enum CheckWordRetType
{
    WORD_FOUND,
    WORD_NOT_FOUND,
    WORD_REPEAT,
    WORD_BONUS_FOUND,
    WORD_BONUS_REPEAT,
}
