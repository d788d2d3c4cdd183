/*
 * Handles a drawing in two separate steps. Describe parses and lints the XML and takes size, slice
 * borders and scale from the root's attributes, without drawing anything. Render later rasterises
 * the same text at a given pixel size and does no linting of its own. Faults in the drawing are
 * thrown as content errors at a position in the source.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Lexhaven.Content;

/// <summary>Reads and rasterises SVG drawings.</summary>
internal static class SvgFile
{
    public static Picture Describe(SourceFile source)
    {
        var root = Parse(source);
        SvgLint.Check(source, root);
        var size = new Vector2(Numbers(source, root, "width", 1)[0], Numbers(source, root, "height", 1)[0]);
        var slice = root.Attribute("data-slice") is null
            ? default
            : new Vector4(Numbers(source, root, "data-slice", 4));
        // X and Z are borders across the width, Y and W across the height. Borders of 8 and 12
        // just fit a width of 20; 8 and 13 are refused.
        if (size.X <= 0 || size.Y <= 0 || slice.X + slice.Z > size.X || slice.Y + slice.W > size.Y)
            throw At(source, root).Error("The drawing is empty, or smaller than its slice borders.");
        var scale = root.Attribute("data-scale") is null
            ? Picture.ScaleFor(size)
            : Numbers(source, root, "data-scale", 1)[0];
        return new Picture(source, source.Name, size, slice, scale);
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Render(SourceFile source, SKSizeI pixels)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(source.Text) ?? throw source.At().Error("The drawing cannot be rendered.");

        var bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Each axis has its own factor, so the drawing fills the bitmap: 24 by 12 units on 48 by
        // 48 pixels are scaled by 2 and 4.
        canvas.Scale(pixels.Width / picture.CullRect.Width, pixels.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static XElement Parse(SourceFile source)
    {
        try
        {
            // Without SetLineInfo the elements would carry no line numbers for At to report.
            var root = XElement.Parse(source.Text, LoadOptions.SetLineInfo);
            return root.Name.LocalName == "svg" ? root : throw At(source, root).Error("The root must be <svg>.");
        }
        catch (XmlException malformed)
        {
            throw source.At(Math.Max(malformed.LineNumber, 1)).Error(malformed.Message);
        }
    }

    /// <summary>
    /// A missing attribute counts as no words and fails like a wrong count. Units fail too: "24px"
    /// passes SvgLint but not this.
    /// </summary>
    private static float[] Numbers(SourceFile source, XElement root, string attribute, int count)
    {
        var words = (root.Attribute(attribute)?.Value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (words.Length != count || !float.TryParse(words[i], CultureInfo.InvariantCulture, out numbers[i]))
                throw At(source, root).Error($"'{attribute}' must be {count} plain number(s).");
        }
        return numbers;
    }

    private static SourcePosition At(SourceFile source, IXmlLineInfo place) => source.At(place.LineNumber);
}
