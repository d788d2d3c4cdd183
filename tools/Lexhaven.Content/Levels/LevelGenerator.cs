namespace Lexhaven.Content.Levels;

/// <summary>Makes the game's levels. The same word lists always give the same levels.</summary>
public sealed class LevelGenerator(Vocabulary vocabulary)
{
    private const int Seed = 1859;
    private const int LayoutAttempts = 60;
    private const int RestLevels = 12;

    /// <summary>The finger guide teaches exactly these two words.</summary>
    private static readonly Level Tutorial = new(1, "CAT", 3, 3, [new("CAT", 0, 0, false), new("ACT", 1, 0, true)]);

    private readonly ILookup<string, string> anagrams = vocabulary.BoardWords.ToLookup(Spelling.Sorted);
    private readonly HashSet<string> usedWheels = [];
    private readonly Dictionary<string, (int Times, int LastLevel)> usedWords = [];

    public List<Level> Generate() =>
        [.. Enumerable.Range(1, Difficulty.LevelCount).Select(id => Remember(Framed(id == 1 ? Tutorial : Make(id))))];

    private Level Make(int id)
    {
        var difficulty = Difficulty.Of(id);
        var random = new Random(Seed + id);
        foreach (var longest in LongestWords(id, difficulty))
        {
            var others = WordsWithin(longest)
                .Where(word => word != longest && IsAllowed(word, id, difficulty))
                .OrderBy(word => Cost(word, id))
                .ToList();
            if (Weave(longest, others, difficulty.Words, random) is not { } board)
                continue;
            var level = board.ToLevel(id, Scramble(longest, board.Texts, random));
            return difficulty.HasCoinWord ? WithCoinWord(level) : level;
        }
        throw new InvalidOperationException($"No unused wheel gives a board for level {id}.");
    }

    /// <summary>The words that could give a level its wheel, the most satisfying to find first.</summary>
    private IEnumerable<string> LongestWords(int id, Difficulty difficulty) =>
        anagrams
            .Where(group => group.Key.Length == difficulty.Letters && !usedWheels.Contains(group.Key))
            .SelectMany(group => group)
            .Where(word => IsAllowed(word, id, difficulty) && !vocabulary.IsInflected(word))
            .OrderBy(word => Luck(word, id) + (vocabulary.Grade(word) > Vocabulary.Everyday ? 0.002 : 0));

    private IEnumerable<string> WordsWithin(string wheel)
    {
        var sorted = Spelling.Sorted(wheel);
        return Enumerable
            .Range(0, 1 << sorted.Length)
            .Select(subset => string.Concat(sorted.Where((_, index) => (subset >> index & 1) == 1)))
            .Distinct()
            .SelectMany(letters => anagrams[letters]);
    }

    /// <summary>A word rests for some levels after it was asked for, so that neighbours do not feel alike.</summary>
    private bool IsAllowed(string word, int id, Difficulty difficulty) =>
        vocabulary.Grade(word) <= difficulty.HighestGrade
        && (!usedWords.TryGetValue(word, out var use) || id - use.LastLevel > RestLevels);

    /// <summary>Low for words that are common, long and fresh.</summary>
    private double Cost(string word, int id) =>
        (vocabulary.Grade(word) > Vocabulary.Everyday ? 2.5 : 0)
        + (vocabulary.IsInflected(word) ? 2 : 0)
        + (word.Length == Level.MinLetters ? 1.5 : 0)
        + 0.4 * usedWords.GetValueOrDefault(word).Times
        + Luck(word, id);

    private static Crossword? Weave(string longest, List<string> others, int wordCount, Random random)
    {
        if (others.Count < wordCount - 1)
            return null;

        Crossword? best = null;
        for (var attempt = 0; attempt < LayoutAttempts; attempt++)
        {
            var board = new Crossword(longest, down: attempt % 3 == 2);
            var words = others.Take(wordCount - 1).ToArray();
            random.Shuffle(words);
            if (words.All(word => board.TryAdd(word, random)) && (best is null || board.Beauty > best.Beauty))
                best = board;
        }
        return best;
    }

    /// <summary>
    /// Mixes the letters until the long word cannot be read round the wheel in either direction, and never leaves
    /// them spelling a word of the board, which the wheel would give away.
    /// </summary>
    private static string Scramble(string word, IReadOnlyCollection<string> boardWords, Random random)
    {
        var letters = word.ToCharArray();
        bool ReadsRound(string wheel) => (wheel + wheel).Contains(word, StringComparison.Ordinal);
        bool GivesAway() => boardWords.Contains(new string(letters));

        // Every order of three letters reads round one way or the other, so the tries are limited.
        for (var tries = 0; tries < 20; tries++)
        {
            random.Shuffle(letters);
            if (!GivesAway() && !ReadsRound(new string(letters)) && !ReadsRound(string.Concat(letters.Reverse())))
                break;
        }
        // Some order of the letters spells no word of the board, so this ends.
        while (GivesAway())
            random.Shuffle(letters);
        return new string(letters);
    }

    /// <summary>The screen fits a board to its space, so the narrowest get empty columns to keep their cells modest.</summary>
    private static Level Framed(Level level) =>
        level.Columns > Level.MinLetters
            ? level
            : level with
            {
                Columns = level.Columns + 2,
                Words = [.. level.Words.Select(word => word with { X = word.X + 1 })],
            };

    private static Level WithCoinWord(Level level)
    {
        var coinWord = level.Words.Skip(1).MaxBy(word => word.Text.Length);
        return level with { Words = [.. level.Words.Select(word => word with { PaysCoins = word == coinWord })] };
    }

    private Level Remember(Level level)
    {
        usedWheels.Add(Spelling.Sorted(level.Wheel));
        foreach (var word in level.Words)
            usedWords[word.Text] = (usedWords.GetValueOrDefault(word.Text).Times + 1, level.Id);
        return level;
    }

    /// <summary>
    /// A number from 0 to 1 that depends on nothing but the word and the level, so that banning one word
    /// does not deal every level anew.
    /// </summary>
    private static double Luck(string word, int id)
    {
        var hash = word.Aggregate((ulong)(Seed + id), (sum, letter) => (sum ^ sum >> 29 ^ letter) * 0x9E3779B97F4A7C15);
        return hash / (double)ulong.MaxValue;
    }
}
