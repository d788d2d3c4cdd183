/*
 * Builds a font in memory from the .ttf files of a folder. The main typeface is read first and the
 * others only fill its gaps, so each character has one source. The rendered cells are then packed
 * into an atlas of fixed width, painted at the places found, and written together with the main
 * typeface's kerning.
 */
using SkiaSharp;

namespace Lexhaven.Content;

/// <summary>Bakes the typefaces of a folder into the game's one <see cref="Font"/>.</summary>
public static class FontBuilder
{
    private const string MainFace = "Quicksand-Bold.ttf";
    private const int AtlasWidth = 2048;

    // Latin with its accents, punctuation, currency signs, arrows and symbols, and Chinese.
    private static readonly IReadOnlyList<(int First, int Last)> Ranges =
    [
        (0x20, 0x7E),
        (0xA0, 0x17F),
        (0x2010, 0x27FF),
        (0x3000, 0x9FFF),
        (0xFF00, 0xFFEF),
    ];

    /// <summary>Takes each character from the main typeface, or else from the first other one that has it.</summary>
    public static byte[] Build(string folder)
    {
        var mainFace = Path.Combine(folder, MainFace);
        var cells = new SortedDictionary<char, GlyphCell>();
        // Prepending after the sort puts the main typeface first, and Distinct drops its second
        // listing. Sorted names make the choice of fallback independent of the order in which the
        // file system lists them.
        foreach (var file in Directory.GetFiles(folder, "*.ttf").Order().Prepend(mainFace).Distinct())
            AddMissingGlyphs(file, cells);

        var glyphs = Arrange(cells);
        using var output = new MemoryStream();
        new Font(glyphs, KerningTable.Read(mainFace), AtlasWidth, Paint(cells, glyphs)).Write(output);
        return output.ToArray();
    }

    private static void AddMissingGlyphs(string file, SortedDictionary<char, GlyphCell> cells)
    {
        using var typeface = SKTypeface.FromFile(file) ?? throw new InvalidDataException($"{file}:1: not a font");
        using var font = new SKFont(typeface, Font.Em) { Hinting = SKFontHinting.None, LinearMetrics = true };
        foreach (var (first, last) in Ranges)
        {
            for (var character = (char)first; character <= last; character++)
            {
                // Glyph 0 means that the typeface lacks the character, which leaves it open for a
                // later file.
                if (!cells.ContainsKey(character) && font.GetGlyph(character) is not 0 and var glyph)
                    cells[character] = GlyphCell.Render(font, glyph);
            }
        }
    }

    private static Dictionary<char, Glyph> Arrange(SortedDictionary<char, GlyphCell> cells)
    {
        var glyphs = new Dictionary<char, Glyph>();
        int x = 0,
            y = 0,
            shelfHeight = 0;
        // Tallest first, so that neighbours on a shelf have similar heights and little space is
        // lost. The sort is stable, so ties stay in character order.
        foreach (var (character, (glyph, _)) in cells.OrderByDescending(cell => cell.Value.Glyph.Height))
        {
            // At x = 2030 a glyph 30 wide would end at 2060, past 2048, so it starts the next
            // shelf.
            if (x + glyph.Width > AtlasWidth)
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            glyphs[character] = glyph with { X = x, Y = y };
            x += glyph.Width;
            shelfHeight = Math.Max(shelfHeight, glyph.Height);
        }
        return glyphs;
    }

    private static byte[] Paint(SortedDictionary<char, GlyphCell> cells, Dictionary<char, Glyph> glyphs)
    {
        // The atlas reaches down to the lowest glyph edge; with no glyphs at all, Max throws.
        var atlas = new byte[AtlasWidth * glyphs.Values.Max(glyph => glyph.Y + glyph.Height)];
        foreach (var (character, glyph) in glyphs)
        {
            for (var row = 0; row < glyph.Height; row++)
            {
                var texels = cells[character].Texels.AsSpan(row * glyph.Width, glyph.Width);
                texels.CopyTo(atlas.AsSpan((glyph.Y + row) * AtlasWidth + glyph.X));
            }
        }
        return atlas;
    }
}
