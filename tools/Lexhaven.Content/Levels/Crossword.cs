/*
 * Builds a board word by word: the constructor lays the first word at the origin, and TryAdd
 * places each further one across a word already there. PlacesFor proposes positions, Crossings
 * rejects those that break the rules, and a score picks among the rest. Add keeps the words, the
 * letter map and the bounds in step, so a new word must go through it. Coordinates may be negative
 * until ToLevel shifts them.
 */
namespace Lexhaven.Content.Levels;

/// <summary>A crossword under construction, on an endless grid: words touch only where they cross.</summary>
public sealed class Crossword
{
    private readonly Dictionary<(int X, int Y), char> letters = [];
    private readonly List<PlacedWord> words = [];
    private Bounds bounds = new(0, 0, 0, 0);

    public Crossword(string firstWord, bool down) => Add(new PlacedWord(firstWord, 0, 0, down));

    /// <summary>Higher for boards that are tightly woven, small, and shaped like the space they are shown in.</summary>
    public double Beauty
    {
        get
        {
            // A shared cell counts twice in the word lengths but once in letters: two five-letter
            // words that cross once give 10 - 9 = 1.
            var crossings = words.Sum(word => word.Text.Length) - letters.Count;
            // Square boards and those one column wider than high both give 0.5, the least
            // possible.
            var lopsidedness = Math.Abs(bounds.Columns - bounds.Rows - 0.5);
            return 6 * crossings - 0.25 * bounds.Columns * bounds.Rows - lopsidedness;
        }
    }

    /// <summary>Adds the word where it crosses the most and spreads the board the least, if it fits anywhere.</summary>
    public bool TryAdd(string text, Random random)
    {
        var (best, bestScore) = ((PlacedWord?)null, double.MinValue);
        foreach (var place in PlacesFor(text))
        {
            var grown = bounds.With(place);
            if (grown.Columns > Level.MaxColumns || grown.Rows > Level.MaxRows || Crossings(place) is not { } crossings)
                continue;
            // The random part stays below 6, half the worth of a crossing, so it varies the board
            // without outweighing a crossing by itself.
            var score = 12 * crossings - 0.3 * grown.Columns * grown.Rows + 6 * random.NextDouble();
            if (score > bestScore)
                (best, bestScore) = (place, score);
        }
        if (best is { } found)
            Add(found);
        return best is not null;
    }

    public IReadOnlyCollection<string> Texts => [.. words.Select(word => word.Text)];

    /// <summary>
    /// Moves the top left corner to (0, 0): with Left at -2, a word at X = -2 lands at 0.
    /// </summary>
    public Level ToLevel(int id, string wheel) =>
        new(
            id,
            wheel,
            bounds.Columns,
            bounds.Rows,
            [.. words.Select(word => word with { X = word.X - bounds.Left, Y = word.Y - bounds.Top })]
        );

    private void Add(PlacedWord word)
    {
        words.Add(word);
        bounds = bounds.With(word);
        for (var i = 0; i < word.Text.Length; i++)
            letters[word.CellAt(i)] = word.Text[i];
    }

    /// <summary>
    /// The new word runs at right angles to the one it meets, and starts index cells back so that
    /// the equal letters share a cell.
    /// </summary>
    private IEnumerable<PlacedWord> PlacesFor(string text) =>
        from other in words
        from at in Enumerable.Range(0, other.Text.Length)
        from index in Enumerable.Range(0, text.Length)
        where text[index] == other.Text[at]
        let cell = other.CellAt(at)
        select other.Down
            ? new PlacedWord(text, cell.X - index, cell.Y, Down: false)
            : new PlacedWord(text, cell.X, cell.Y - index, Down: true);

    /// <summary>How many words it would cross, or null when it would clash with a word or lie against one.</summary>
    private int? Crossings(PlacedWord word)
    {
        // A letter just before or after would make the word read longer than it is.
        if (letters.ContainsKey(word.CellAt(-1)) || letters.ContainsKey(word.CellAt(word.Text.Length)))
            return null;

        var crossings = 0;
        for (var i = 0; i < word.Text.Length; i++)
        {
            if (letters.TryGetValue(word.CellAt(i), out var letter))
            {
                // Two filled cells in a row are refused even if both letters match, as the word
                // would then lie along another instead of crossing it.
                var runsAlongAnother = letters.ContainsKey(word.CellAt(i + 1));
                if (letter != word.Text[i] || runsAlongAnother)
                    return null;
                crossings++;
            }
            else if (HasNeighbour(word.CellAt(i), sideways: word.Down))
                return null;
        }
        return crossings;
    }

    private bool HasNeighbour((int X, int Y) cell, bool sideways) =>
        sideways
            ? letters.ContainsKey((cell.X - 1, cell.Y)) || letters.ContainsKey((cell.X + 1, cell.Y))
            : letters.ContainsKey((cell.X, cell.Y - 1)) || letters.ContainsKey((cell.X, cell.Y + 1));

    private readonly record struct Bounds(int Left, int Top, int Right, int Bottom)
    {
        public int Columns => Right - Left + 1;
        public int Rows => Bottom - Top + 1;

        public Bounds With(PlacedWord word)
        {
            var (x, y) = word.CellAt(word.Text.Length - 1);
            return new(Math.Min(Left, word.X), Math.Min(Top, word.Y), Math.Max(Right, x), Math.Max(Bottom, y));
        }
    }
}
