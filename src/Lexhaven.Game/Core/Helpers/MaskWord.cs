/*
 * Keeps lower-cased words together with their proper prefixes, so that a scan can stop at the
 * first piece that begins no listed word. SetWord and SetWords fill the dictionary; Check and
 * Format then try each start through LongestWordAt.
 */
namespace KorvelSDK;

/// <summary>Finds and masks listed words in a text, in any case.</summary>
public static class MaskWord
{
    // True for a listed word, false for what only begins one.
    private static readonly PerRun<Dictionary<string, bool>> wordDict = new(() => []);

    public static void SetWord(string word)
    {
        word = word.ToLowerInvariant();
        for (var length = 1; length < word.Length; length++)
            wordDict.Value.TryAdd(word[..length], false);
        // Overwrites the false that a longer word may have left, while TryAdd above spares the
        // true of a shorter one, so "ab" and "abc" can come in either order.
        wordDict.Value[word] = true;
    }

    public static void SetWords(IEnumerable<string> words)
    {
        foreach (var word in words)
            SetWord(word);
    }

    /// <summary>Whether the text is free of listed words.</summary>
    public static bool Check(string text)
    {
        var lower = text.ToLowerInvariant();
        return Enumerable.Range(0, lower.Length).All(start => LongestWordAt(lower, start) == 0);
    }

    public static string Format(string text, char mask = '*')
    {
        var lower = text.ToLowerInvariant();
        var masked = text.ToCharArray();
        for (var start = 0; start < masked.Length; )
        {
            var length = LongestWordAt(lower, start);
            Array.Fill(masked, mask, start, length);
            // Jumps past a masked word, or by one where none begins, since a step of 0 would never
            // end.
            start += Math.Max(length, 1);
        }
        return new string(masked);
    }

    private static int LongestWordAt(string text, int start)
    {
        var longest = 0;
        for (var end = start + 1; end <= text.Length; end++)
        {
            if (!wordDict.Value.TryGetValue(text[start..end], out var isWord))
                break;
            if (isWord)
                longest = end - start;
        }
        return longest;
    }
}
