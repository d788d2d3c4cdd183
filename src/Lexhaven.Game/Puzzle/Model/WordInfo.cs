namespace Lexhaven.Game.Puzzle;

/// <summary>A word of the board in play. It is found once all its cells are revealed, by whatever means.</summary>
public sealed class WordInfo(WordConfig word)
{
    public string Str => word.Str;
    public int Dir => word.Dir;
    public int X => word.X;
    public int Y => word.Y;
    public bool IsCoin => word.IsCoinStr;
    public List<BoardPosition> Positions { get; } = [.. Enumerable.Range(0, word.Str.Length).Select(word.PositionOf)];

    public int FoundCount { get; set; }
    public bool Found => FoundCount >= Str.Length;
}
