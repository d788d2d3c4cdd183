namespace Lexhaven.Content.Levels;

/// <summary>A word on a board: where its first letter lies and which way it runs.</summary>
public readonly record struct PlacedWord(string Text, int X, int Y, bool Down, bool PaysCoins = false)
{
    public (int X, int Y) CellAt(int index) => Down ? (X, Y + index) : (X + index, Y);
}

/// <summary>One level: the wheel's letters and the crossword made from them.</summary>
public sealed record Level(int Id, string Wheel, int Columns, int Rows, IReadOnlyList<PlacedWord> Words)
{
    /// <summary>The largest board whose letters are still easy to read on a phone.</summary>
    public const int MaxColumns = 9,
        MaxRows = 8;

    public const int MinWords = 2,
        MaxWords = 12;

    public const int MinLetters = 3,
        MaxLetters = 7;
}
