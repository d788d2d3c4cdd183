/*
 * Checks one finished level and returns its faults as sentences; an empty result means that the
 * level passes. Size, wheel and word checks look at the level's lists, while GridFaults lays the
 * letters out on a grid and compares what can be read there with what is listed. No check stops
 * the others, so one mistake can be reported in several ways.
 */
namespace Lexhaven.Content.Levels;

/// <summary>What makes a single level fair and readable.</summary>
public sealed class LevelRules(IReadOnlySet<string> dictionary, WordBans bans)
{
    /// <summary>The first level, whose guide teaches the very word that its wheel spells.</summary>
    private const int GuideLevel = 1;

    public IEnumerable<string> Faults(Level level) =>
        [
            .. SizeFaults(level),
            .. WheelFaults(level),
            .. level.Words.SelectMany(word => WordFaults(level, word.Text)),
            .. GridFaults(level),
        ];

    private static IEnumerable<string> SizeFaults(Level level)
    {
        if (level.Wheel.Length is < Level.MinLetters or > Level.MaxLetters)
            yield return $"the wheel has {level.Wheel.Length} letters";
        if (level.Words.Count is < Level.MinWords or > Level.MaxWords)
            yield return $"the board has {level.Words.Count} words";
        if (level.Columns > Level.MaxColumns || level.Rows > Level.MaxRows)
            yield return "the board is too large to read";
    }

    private static IEnumerable<string> WheelFaults(Level level)
    {
        // Only the exact order of letters counts: a wheel TAC may stand beside the word CAT, but a
        // wheel CAT may not.
        if (level.Id != GuideLevel && level.Words.Any(word => word.Text == level.Wheel))
            yield return $"the wheel spells {level.Wheel}, which gives that word away";
    }

    private IEnumerable<string> WordFaults(Level level, string word)
    {
        if (!Spelling.CanSpell(level.Wheel, word))
            yield return $"{word} cannot be spelled from {level.Wheel}";
        if (!dictionary.Contains(word))
            yield return $"{word} is not in the dictionary";
        if (bans.IsOffBoards(word))
            yield return $"{word} is banned from boards";
        // Faults runs this for each listed word, so a word listed twice is reported twice.
        if (level.Words.Count(other => other.Text == word) > 1)
            yield return $"{word} is listed twice";
        // The fault names the singular: with CAT and CATS on the board, the report is about CAT.
        if (level.Words.Any(other => Spelling.IsPluralOf(other.Text, word)))
            yield return $"{word} is beside its plural";
    }

    private static IEnumerable<string> GridFaults(Level level)
    {
        var grid = new Dictionary<(int X, int Y), char>();
        foreach (var word in level.Words)
        foreach (var (index, letter) in word.Text.Index())
        {
            var cell = word.CellAt(index);
            if (cell.X < 0 || cell.X >= level.Columns || cell.Y < 0 || cell.Y >= level.Rows)
                yield return $"{word.Text} leaves the board";
            // The first letter placed in a cell stays there, and a later word must bring the same
            // one. Cells outside the board are added too, so the checks below still see the whole
            // word.
            if (!grid.TryAdd(cell, letter) && grid[cell] != letter)
                yield return $"{word.Text} disagrees with the word that it crosses";
        }

        // Runs builds its words without the coin flag, so the flag is cleared here; otherwise a
        // coin word would never equal its run.
        var listed = level.Words.Select(word => word with { PaysCoins = false }).ToHashSet();
        var runs = Runs(grid).ToHashSet();
        // CAT across the top row with DOG right beneath it also makes the downward runs CD, AO and
        // TG, and each is a fault.
        foreach (var run in runs.Except(listed))
            yield return $"the letters {run.Text} touch but are not a listed word";
        // A listed CAT whose last letter is followed by an S reads as the run CATS, so CAT itself
        // is missing from the runs.
        foreach (var word in listed.Except(runs))
            yield return $"{word.Text} does not stand on its own";
        // The keys are copied into a new set because IsConnected empties the set that it is given.
        if (!IsConnected([.. grid.Keys]))
            yield return "the board is in more than one piece";
    }

    /// <summary>Every unbroken line of two or more letters.</summary>
    private static IEnumerable<PlacedWord> Runs(Dictionary<(int X, int Y), char> grid) =>
        from cell in grid.Keys
        from down in new[] { false, true }
        let start = new PlacedWord("", cell.X, cell.Y, down)
        where !grid.ContainsKey(start.CellAt(-1)) && grid.ContainsKey(start.CellAt(1))
        let cells = Enumerable.Range(0, grid.Count).Select(start.CellAt).TakeWhile(grid.ContainsKey)
        select start with
        {
            Text = string.Concat(cells.Select(at => grid[at])),
        };

    /// <summary>
    /// Floods outwards from one cell, removing each cell it reaches; whatever remains belongs to
    /// another piece. An empty grid counts as connected.
    /// </summary>
    private static bool IsConnected(HashSet<(int X, int Y)> unreached)
    {
        var frontier = new Stack<(int X, int Y)>(unreached.Take(1));
        while (frontier.TryPop(out var cell))
        {
            // Fails for cells off the grid and for cells already visited, which is what ends the
            // loop.
            if (!unreached.Remove(cell))
                continue;
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                frontier.Push((cell.X + dx, cell.Y + dy));
        }
        return unreached.Count == 0;
    }
}
