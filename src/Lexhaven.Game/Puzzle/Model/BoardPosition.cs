namespace Lexhaven.Game.Puzzle;

/// <summary>A column and a row of the board, counted from the top left.</summary>
public readonly record struct BoardPosition(int X, int Y)
{
    public static readonly BoardPosition None = new(-1, -1);
}
