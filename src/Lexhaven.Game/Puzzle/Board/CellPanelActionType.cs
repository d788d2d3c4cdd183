namespace Lexhaven.Game.Puzzle;

/// <summary>What the board can play on a word's cells.</summary>
public enum CellPanelActionType
{
    Correct,
    Wrong,
    Repeat,
    HintLastWord,
}
