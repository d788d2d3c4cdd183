namespace Lexhaven.Game.Puzzle;

/// <summary>A board cell that holds a letter.</summary>
public sealed class CellInfo(char letter, IReadOnlyDictionary<string, WordInfo> boardWords)
{
    public char Letter => letter;
    public bool Found { get; private set; }

    /// <summary>The words that pass through this cell: two at a crossing.</summary>
    public List<string> DependWords { get; } = [];

    public bool IsInCoinWord => DependWords.Any(word => boardWords[word].IsCoin);
    public bool IsInFoundWord => DependWords.Any(word => boardWords[word].Found);

    public void Reveal()
    {
        if (Found)
            return;
        foreach (var word in DependWords)
            boardWords[word].FoundCount++;
        Found = true;
    }
}
