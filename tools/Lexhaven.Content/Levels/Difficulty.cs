namespace Lexhaven.Content.Levels;

/// <summary>What a level should ask of the player.</summary>
public readonly record struct Difficulty(int Letters, int Words, int HighestGrade, bool HasCoinWord)
{
    private const int LastBeginnerLevel = 50;
    private const int FirstCoinLevel = 8;
    private const int WaveLength = 5;

    /// <summary>Each stretch has its wheel size, and its boards grow from the first word count to the second.</summary>
    private static readonly (int Start, int End, int Letters, int FewestWords, int MostWords)[] Stretches =
    [
        (1, 4, 3, 2, 2),
        (5, 20, 4, 3, 5),
        (21, 85, 5, 4, 7),
        (86, 230, 6, 6, 10),
        (231, 500, 7, 8, 11),
    ];

    public static int LevelCount => Stretches[^1].End;

    /// <summary>Levels come in waves of five: a breather, three ordinary levels, and a bigger one.</summary>
    public static Difficulty Of(int level)
    {
        var (start, end, letters, fewest, most) = Stretches.First(stretch => level <= stretch.End);
        var words = fewest + (most - fewest + 1) * (level - start) / (end - start + 1);
        var beat = (level - 1) % WaveLength;
        if (letters > 4 && beat == 0)
            (letters, words) = (letters - 1, Math.Max(3, words - 2));
        else if (letters == Level.MaxLetters && beat == 1)
            (letters, words) = (letters - 1, words - 1);
        else if (letters > 4 && beat == WaveLength - 1)
            words++;

        var grade = level <= LastBeginnerLevel ? Vocabulary.Everyday : Vocabulary.Familiar;
        return new Difficulty(letters, words, grade, HasCoinWord: level >= FirstCoinLevel && beat == 2);
    }
}
