using System.Runtime.InteropServices;

namespace Lexhaven.Engine;

/// <summary>A text broken into lines. Everything is measured in ems, so one layout serves any font size.</summary>
internal sealed class TextLayout
{
    // Forgives the rounding in a box that was sized to this very text.
    private const float Tolerance = 0.001f;

    private readonly List<Letter> letters = [];
    private readonly List<Color> openColors = [];

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public List<TextLine> Lines { get; } = [];

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether some word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    public void SetText(Font font, string text, bool readTags, float letterSpacing)
    {
        letters.Clear();
        openColors.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            if (readTags && character == '<' && ColorTags.Read(text.AsSpan(i), openColors) is > 0 and var length)
            {
                i += length - 1;
                continue;
            }

            if (letters.Count > 0)
                CollectionsMarshal.AsSpan(letters)[^1].Advance +=
                    font.Kerning(letters[^1].Character, character) + letterSpacing;
            var glyph = character is '\n' or '\r' ? default : font[character == '\t' ? ' ' : character];
            letters.Add(new Letter(character, glyph, glyph.Advance, openColors.Count > 0 ? openColors[^1] : null));
        }
    }

    public void Break(float maxWidth)
    {
        Lines.Clear();
        (Width, SplitsWord) = (0, false);
        var start = 0;
        while (true)
        {
            var end = EndOfLine(start, maxWidth + Tolerance);
            AddLine(start, end);
            if (end == letters.Count)
                return;
            start = letters[end].Character == '\n' ? end + 1 : end;
        }
    }

    public float Measure(int start, int end)
    {
        var width = 0f;
        foreach (ref readonly var letter in Letters[start..end])
            width += letter.Advance;
        return width;
    }

    private int EndOfLine(int start, float maxWidth)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < letters.Count; i++)
        {
            var character = letters[i].Character;
            if (character == '\n')
                return i;
            if (i > start && CanBreakBetween(letters[i - 1].Character, character))
                lastBreak = i;
            width += letters[i].Advance;
            if (width <= maxWidth || i == start || character == ' ')
                continue;
            SplitsWord |= lastBreak == start;
            return lastBreak == start ? i : lastBreak;
        }
        return letters.Count;
    }

    private void AddLine(int start, int end)
    {
        var inkEnd = end;
        while (inkEnd > start && letters[inkEnd - 1].Character == ' ')
            inkEnd--;
        Lines.Add(new TextLine(start, end, Measure(start, inkEnd)));
        Width = Math.Max(Width, Lines[^1].Width);
    }

    private static bool CanBreakBetween(char before, char after) =>
        after != ' '
        && (before == ' ' || (before == '-' && char.IsLetter(after)) || after is >= '\u4E00' and <= '\u9FFF');
}

/// <summary>A character ready to be drawn, with the colour that a tag gave it.</summary>
internal record struct Letter(char Character, Glyph Glyph, float Advance, Color? Color);

/// <summary>The letters from <paramref name="Start"/> up to, but without, <paramref name="End"/>.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
