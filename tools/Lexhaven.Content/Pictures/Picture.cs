/*
 * Describes an SVG or PNG drawing and renders it on request. Describe finds the name, canvas size
 * and scale without a full decode, Pixels and StandsAlone follow from those, and Render produces
 * the bitmap later. SVG work is passed to SvgFile, while PNG files are handled here.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Lexhaven.Content;

/// <summary>A drawing's size and borders in canvas pixels, known without rendering it.</summary>
internal sealed partial record Picture(SourceFile Source, string Name, Vector2 Size, Vector4 Slice, float Scale)
{
    public const float AtlasScale = 2;
    private const float BigScale = 1.5f;
    /// <summary>
    /// An area in canvas units: 500 by 400 is 200,000, above the limit of 176,400, and gets the
    /// lower scale; 400 by 400 stays at the atlas scale.
    /// </summary>
    private const float BigArea = 420 * 420;
    private const float BigSide = 1000;
    /// <summary>
    /// Counted in rendered pixels: at scale 2, an 80 by 80 drawing has exactly 25,600 and may still
    /// share a page.
    /// </summary>
    private const int MostSharedPixels = 160 * 160;

    /// <summary>
    /// A whole page is decoded and held while any one of its sprites shows, so only small pictures share one.
    /// </summary>
    public bool StandsAlone =>
        Pixels.Width * Pixels.Height > MostSharedPixels || Math.Max(Pixels.Width, Pixels.Height) > BigSide;

    /// <summary>
    /// Rounded up so that a fraction of a pixel is not cut off: a width of 10.3 at scale 2 gives
    /// 21.
    /// </summary>
    public SKSizeI Pixels => new((int)MathF.Ceiling(Size.X * Scale), (int)MathF.Ceiling(Size.Y * Scale));

    public static Picture Describe(SourceFile source) =>
        source.Extension == ".svg" ? SvgFile.Describe(source) : DescribePng(source);

    public static float ScaleFor(Vector2 size) => IsBigAt(size) ? BigScale : AtlasScale;

    public SKBitmap Render() => Source.Extension == ".svg" ? SvgFile.Render(Source, Pixels) : Decode(Source);

    private static bool IsBigAt(Vector2 size) => size.X * size.Y > BigArea || Math.Max(size.X, size.Y) > BigSide;

    private static Picture DescribePng(SourceFile source)
    {
        var bounds = SKBitmap.DecodeBounds(source.Bytes);
        if (bounds.IsEmpty)
            throw source.At().Error("Not a PNG picture.");
        // A file "icon@4x" that is 200 pixels wide becomes "icon", 50 canvas units wide at scale
        // 4. Without a suffix the atlas scale is assumed.
        var suffix = ScaleSuffix().Match(source.Name);
        var scale = suffix.Success ? int.Parse(suffix.Groups[1].Value) : AtlasScale;
        var size = new Vector2(bounds.Width, bounds.Height) / scale;
        return new Picture(source, ScaleSuffix().Replace(source.Name, ""), size, Vector4.Zero, scale);
    }

    private static SKBitmap Decode(SourceFile source) =>
        SKBitmap.Decode(source.Bytes) ?? throw source.At().Error("The PNG picture is damaged.");

    [GeneratedRegex("@([124])x$")]
    private static partial Regex ScaleSuffix();
}
