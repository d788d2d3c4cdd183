using System.Text;

namespace Lexhaven.Content.Levels;

/// <summary>The words that the game knows, each with its SCOWL grade: 10 is the commonest, 70 is rare.</summary>
public sealed class Vocabulary
{
    public const int Everyday = 20;
    public const int Familiar = 35;
    private const int Rare = 70;

    private static readonly int[] Grades = [10, Everyday, Familiar, 40, 50, 55, 60, Rare];
    private static readonly string[] BoardSpellings = ["english", "american"];
    private static readonly string[] OtherSpellings = ["british", "variant_1"];

    private readonly SortedDictionary<string, int> grades = new(StringComparer.Ordinal);
    private readonly WordBans bans;

    public Vocabulary(string scowlFolder, WordBans bans)
    {
        this.bans = bans;
        foreach (var grade in Grades)
        foreach (var word in Read(scowlFolder, BoardSpellings, grade))
            grades.TryAdd(word, grade);

        // Accepted from the player, but never asked for.
        foreach (var word in Grades.SelectMany(grade => Read(scowlFolder, OtherSpellings, grade)))
            grades.TryAdd(word, Rare);
    }

    public IEnumerable<string> All => grades.Keys;

    /// <summary>Words that are fair to ask for: well known, pleasant, and not merely another word with an S.</summary>
    public IEnumerable<string> BoardWords =>
        All.Where(word => IsFamiliar(word) && !bans.IsOffBoards(word) && !IsPlural(word));

    public int Grade(string word) => grades[word];

    /// <summary>True for the likes of TAKING and NICER, which are duller to find than their stems.</summary>
    public bool IsInflected(string word) =>
        word switch
        {
            [.. var root, 'I', 'E', 'D' or 'R'] => IsFamiliar(root + "Y"),
            [.. var root, 'E', 'D'] => IsStem(root),
            [.. var root, 'I', 'N', 'G'] => IsStem(root),
            [.. var root, 'E', 'S', 'T'] => IsStem(root),
            _ => false,
        };

    private bool IsPlural(string word) =>
        word switch
        {
            [.., 'S', 'S'] => false,
            [.. var root, 'I', 'E', 'S'] when IsFamiliar(root + "Y") => true,
            [.. var root, 'E', 'S'] when IsFamiliar(root) => true,
            [.. var root, 'S'] => IsFamiliar(root),
            _ => false,
        };

    private bool IsStem(string root) =>
        IsFamiliar(root) || IsFamiliar(root + "E") || (root is [.., var a, var b] && a == b && IsFamiliar(root[..^1]));

    private bool IsFamiliar(string word) => grades.GetValueOrDefault(word, Rare) <= Familiar;

    private IEnumerable<string> Read(string folder, string[] spellings, int grade) =>
        spellings
            .SelectMany(spelling => File.ReadLines(Path.Combine(folder, $"{spelling}-words.{grade}"), Encoding.Latin1))
            .Where(word => word.Length is >= Level.MinLetters and <= Level.MaxLetters)
            .Where(word => word.All(char.IsAsciiLetterLower))
            .Select(word => word.ToUpperInvariant())
            .Where(word => !bans.IsRefused(word));
}
