/*
 * Renders one glyph as a distance field with a byte per texel. The outline is drawn at three times
 * the size, DistanceField measures each sample, and Encode keeps the middle sample of each 3 by 3
 * block.
 */
using SkiaSharp;

namespace Lexhaven.Content;

/// <summary>A glyph's distance field, not yet placed in the atlas.</summary>
internal sealed record GlyphCell(Glyph Glyph, byte[] Texels)
{
    // Odd, so that one sample lies at the very centre of each texel.
    private const int Oversampling = 3;

    public static GlyphCell Render(SKFont font, ushort glyph)
    {
        var advance = font.MeasureText([glyph]) / Font.Em;
        using var outline = font.GetGlyphPath(glyph);
        // A glyph without an outline, such as a space, takes no room in the atlas but keeps its
        // advance.
        if (outline is null || outline.IsEmpty)
            return new GlyphCell(default(Glyph) with { Advance = advance }, []);

        var box = SKRectI.Inflate(SKRectI.Ceiling(outline.TightBounds, outwards: true), Font.Spread, Font.Spread);
        var distances = DistanceField.FromCoverage(Rasterise(outline, box), box.Width * Oversampling);
        return new GlyphCell(
            new Glyph(advance, (float)box.Left / Font.Em, (float)-box.Top / Font.Em, 0, 0, box.Width, box.Height),
            Encode(distances, box.Width, box.Height)
        );
    }

    private static byte[] Rasterise(SKPath outline, SKRectI box)
    {
        var info = new SKImageInfo(box.Width * Oversampling, box.Height * Oversampling, SKColorType.Alpha8);
        // A row stride equal to the width leaves no padding, which DistanceField relies on to find
        // its rows and columns.
        using var bitmap = new SKBitmap(info, info.Width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Scale(Oversampling);
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(outline, paint);
        return bitmap.Bytes;
    }

    private static byte[] Encode(float[] distances, int width, int height)
    {
        const int centre = Oversampling / 2;
        var texels = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // For a width of 10, texel (0, 0) reads index 31, which is row 1, column 1 of a
                // grid 30 wide.
                var distance = distances[((y * Oversampling + centre) * width + x) * Oversampling + centre];
                // Distances count samples, hence the factor Oversampling: the edge gives 0.5,
                // Spread texels outside give 0, and as far inside gives 1.
                var level = 0.5f - distance / (2 * Font.Spread * Oversampling);
                texels[y * width + x] = (byte)MathF.Round(255 * Math.Clamp(level, 0, 1));
            }
        }
        return texels;
    }
}
