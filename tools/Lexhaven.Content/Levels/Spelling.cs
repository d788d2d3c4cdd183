namespace Lexhaven.Content.Levels;

/// <summary>Questions about the letters of words.</summary>
public static class Spelling
{
    /// <summary>The letters in alphabetical order, which is the same for all anagrams.</summary>
    public static string Sorted(string word) => string.Concat(word.Order());

    public static bool CanSpell(string wheel, string word) =>
        word.All(letter => word.AsSpan().Count(letter) <= wheel.AsSpan().Count(letter));

    public static bool IsPluralOf(string word, string singular) => word == singular + "S" || word == singular + "ES";
}
