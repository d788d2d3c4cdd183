namespace Lexhaven.Game.Puzzle;

/// <summary>A board word as the level file places it.</summary>
public sealed record WordConfig(string Str, int Dir, int X, int Y, bool IsCoinStr)
{
    public const int Across = 0;
    public const int Down = 1;

    public BoardPosition PositionOf(int letter) => Dir == Across ? new(X + letter, Y) : new(X, Y + letter);
}
