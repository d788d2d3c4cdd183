/*
 * Shapes each ordered pair of characters from space to '~' and keeps the pairs in which the first
 * glyph's advance differs from its plain one, as a fraction of the em.
 */
using HarfBuzzSharp;

namespace Lexhaven.Content;

/// <summary>Reads a typeface's kerning by shaping each pair of printable ASCII characters.</summary>
internal static class KerningTable
{
    public static Dictionary<(char, char), float> Read(string file)
    {
        using var blob = Blob.FromFile(file);
        using var face = new Face(blob, 0);
        using var font = new HarfBuzzSharp.Font(face);
        using var buffer = new HarfBuzzSharp.Buffer();
        var kerning = new Dictionary<(char, char), float>();
        for (var left = ' '; left <= '~'; left++)
        {
            for (var right = ' '; right <= '~'; right++)
            {
                buffer.ClearContents();
                buffer.AddUtf16($"{left}{right}");
                buffer.GuessSegmentProperties();
                font.Shape(buffer);
                // After shaping, Codepoint holds a glyph index, not a character.
                var plain = font.GetHorizontalGlyphAdvance(buffer.GlyphInfos[0].Codepoint);
                // A pair that shapes to a single glyph, as a ligature does, is skipped. An advance
                // of 570 against a plain 600 in a 1000-unit face gives -0.03.
                if (buffer.GlyphPositions is [var first, _] && first.XAdvance != plain)
                    kerning[(left, right)] = (float)(first.XAdvance - plain) / face.UnitsPerEm;
            }
        }
        return kerning;
    }
}
