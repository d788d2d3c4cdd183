/*
 * Answers whether a word is refused outright or only kept off boards, from two text files under
 * the content folder's "words" folder. Lookups are case-sensitive, and Vocabulary asks in
 * capitals, so the lists must yield capitals.
 */
namespace Lexhaven.Content.Levels;

/// <summary>The hand-kept lists of words that the game refuses outright, or accepts but never asks for.</summary>
public sealed class WordBans(IEnumerable<string> refused, IEnumerable<string> offBoards)
{
    private readonly HashSet<string> refused = [.. refused];
    private readonly HashSet<string> offBoards = [.. offBoards];

    public static WordBans Load(string contentFolder) =>
        new(Read(contentFolder, "refused.rot13.txt").Select(Rot13), Read(contentFolder, "off-boards.txt"));

    /// <summary>
    /// Refusing a word also refuses it with an S added, but refusing a plural leaves its singular
    /// alone.
    /// </summary>
    public bool IsRefused(string word) =>
        refused.Contains(word) || (word is [.. var singular, 'S'] && refused.Contains(singular));

    public bool IsOffBoards(string word) => offBoards.Contains(word) || IsRefused(word);

    private static IEnumerable<string> Read(string contentFolder, string name) =>
        File.ReadLines(Path.Combine(contentFolder, "words", name))
            .Where(line => !line.StartsWith('#'))
            .SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Works on the capitals A to Z only: N is 13, plus 13 is 26, which wraps to 0 and gives A.
    /// </summary>
    private static string Rot13(string word) => string.Concat(word.Select(c => (char)('A' + (c - 'A' + 13) % 26)));
}
