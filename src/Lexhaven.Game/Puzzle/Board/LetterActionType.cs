namespace Lexhaven.Game.Puzzle;

/// <summary>The animations of a single letter.</summary>
public enum LetterActionType
{
    Appear,
    Horizontal,
    Vertical,
    End,
    Start,
    Idle,
}
