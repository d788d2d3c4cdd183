namespace Lexhaven.Engine;

/// <summary>Reads <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c>. Anything else in angle brackets is plain text.</summary>
internal static class ColorTags
{
    private const string Opening = "<color=";
    private const string Closing = "</color>";

    /// <summary>Applies a tag at the start of the text to the open colours; gives its length, or 0 for no tag.</summary>
    public static int Read(ReadOnlySpan<char> text, List<Color> open)
    {
        if (text.StartsWith(Closing) && open.Count > 0)
        {
            open.RemoveAt(open.Count - 1);
            return Closing.Length;
        }

        if (!text.StartsWith(Opening) || text.IndexOf('>') is not (> 0 and var end))
            return 0;
        if (!Color.TryParse(text[Opening.Length..end].Trim('"'), out var color))
            return 0;
        open.Add(color);
        return end + 1;
    }
}
