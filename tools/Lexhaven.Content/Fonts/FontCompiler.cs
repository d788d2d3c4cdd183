using SkiaSharp;

namespace Lexhaven.Content;

/// <summary>Bakes a list of typefaces into one <see cref="Font"/>.</summary>
public sealed class FontCompiler() : ContentCompiler(".font.yaml")
{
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

    public override IEnumerable<string> SharedInputs => ["fonts"];

    public override IEnumerable<CompiledAsset> Compile(SourceFile source)
    {
        var faces = source.Yaml()["faces"]?.Items ?? throw source.At().Error("A font needs a list of faces.");
        var cells = new SortedDictionary<char, GlyphCell>();
        foreach (var face in faces)
        {
            using var typeface =
                SKTypeface.FromFile(FileOf(face)) ?? throw face.Error($"'{face.Text}' is not a typeface.");
            AddMissingGlyphs(typeface, cells);
        }
        // This waits until all faces are read, as any of them may supply the character.
        if (!cells.ContainsKey(Font.Missing))
            throw source.At().Error($"No typeface has '{Font.Missing}', which stands in for missing characters.");

        var glyphs = Arrange(cells);
        // Kerning is read from the first face only, the one whose glyphs take precedence over the
        // others.
        var font = new Font(glyphs, KerningTable.Read(FileOf(faces.First())), AtlasWidth, Paint(cells, glyphs));
        return [CompiledAsset.Of<Font>(source.Name, font.Write)];

        string FileOf(Yaml face) => Path.Combine(source.ContentFolder, face.Text);
    }

    private static void AddMissingGlyphs(SKTypeface typeface, SortedDictionary<char, GlyphCell> cells)
    {
        using var font = new SKFont(typeface, Font.Em) { Hinting = SKFontHinting.None, LinearMetrics = true };
        foreach (var (first, last) in Ranges)
        {
            // The highest range ends at 0xFFEF, so the char counter can step past its end without
            // wrapping round to 0.
            for (var character = (char)first; character <= last; character++)
            {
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
        foreach (var (character, (glyph, _)) in cells.OrderByDescending(cell => cell.Value.Glyph.Height))
        {
            // The closed shelf moves y down by its tallest glyph, which is its first one because
            // of the sort.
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
        var atlas = new byte[AtlasWidth * glyphs.Values.Max(glyph => glyph.Y + glyph.Height)];
        foreach (var (character, glyph) in glyphs)
        {
            for (var row = 0; row < glyph.Height; row++)
            {
                // Cell rows lie Width bytes apart, but atlas rows AtlasWidth: a glyph at (100, 20)
                // has its row 3 at 23 * 2048 + 100.
                var texels = cells[character].Texels.AsSpan(row * glyph.Width, glyph.Width);
                texels.CopyTo(atlas.AsSpan((glyph.Y + row) * AtlasWidth + glyph.X));
            }
        }
        return atlas;
    }
}
