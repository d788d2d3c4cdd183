/*
 * Turns the lines that Arrange has settled into textured rectangles, one for each letter with a
 * picture. BuildMesh lays the whole text down once per effect, back to front: shadow, outline,
 * then fill. AddLetters walks the shared layout and asks LineOrigin where each line starts.
 * Arrange must run first, since both read layout and shownSize.
 */
namespace Lexhaven.Engine;

public sealed partial class Label
{
    private static readonly Color Ink = Color.Parse("#3B2A35");
    private static readonly Color Engraved = Color.Parse("#5C4F4C");

    /// <summary>The outline's width. It cannot exceed about a sixth of the font size.</summary>
    public float Outline
    {
        get;
        set => Set(ref field, value);
    }

    public Color OutlineColor
    {
        get;
        set => Set(ref field, value);
    } = Ink;

    /// <summary>The shadow's offset; zero for none.</summary>
    public Vector2 Shadow
    {
        get;
        set => Set(ref field, value);
    }

    public Color ShadowColor
    {
        get;
        set => Set(ref field, value);
    } = Ink.WithAlpha(0.45f);

    public float ShadowBlur
    {
        get;
        set => Set(ref field, value);
    } = 1;

    protected override void BuildMesh(UiMesh mesh, Rect rect)
    {
        Arrange();
        AddCaret(mesh, rect);
        if (IsStone)
        {
            AddLetters(mesh, rect, Engraved);
            return;
        }

        // Each pass covers the whole text, so that no letter's outline lies on its neighbour.
        var texels = Font.Em / shownSize;
        // The mesh takes edge widths in texels: were Em 48 and the shown size 24, an outline of 3
        // would become 6 before the cap.
        var outline = Math.Min(Outline * texels, Font.Spread - 2);
        // Outline and blur share the spread and together stay within Spread - 1: an outline at its
        // cap leaves the blur 1 texel.
        var blur = Math.Min(ShadowBlur * texels, Font.Spread - 1 - outline);
        if (Shadow != Vector2.Zero)
            AddLetters(mesh, Rect.At(rect.Min + Shadow, rect.Size), ShadowColor, new Vector2(outline, blur));
        if (outline > 0)
            AddLetters(mesh, rect, OutlineColor, new Vector2(outline, 0));
        AddLetters(mesh, rect, paint: null);
    }

    private void AddLetters(UiMesh mesh, Rect rect, Color? paint, Vector2 edge = default)
    {
        var atlas = new Vector2(Font.Default.AtlasWidth, Font.Default.AtlasHeight);
        for (var line = 0; line < layout.Lines.Count; line++)
        {
            var pen = LineOrigin(rect, line);
            foreach (
                var (_, glyph, advance, tagged) in layout.Letters[layout.Lines[line].Start..layout.Lines[line].End]
            )
            {
                var (cell, texels) = (new Vector2(glyph.X, glyph.Y), new Vector2(glyph.Width, glyph.Height));
                var size = texels * shownSize / Font.Em;
                var min = pen + new Vector2(glyph.Left, glyph.Top) * shownSize - size with { X = 0 };
                // Color's alpha multiplies that of a paint or tag, so fading the label fades its
                // shadow too: 0.45 at half alpha gives 0.225.
                var color = (paint ?? tagged) is { } own ? own.WithAlpha(own.A * Color.A) : Color;
                // Atlas rows run downward while the UI's y grows upward, so a cell at (10, 20) of
                // 8 by 12 gives min the texel (10, 32) and max (18, 20). A glyph without a picture
                // only moves the pen.
                if (glyph.Width > 0)
                    mesh.AddRect(
                        min,
                        min + size,
                        (cell + texels with { X = 0 }) / atlas,
                        (cell + texels with { Y = 0 }) / atlas,
                        color,
                        edge
                    );
                pen.X += advance * shownSize;
            }
        }
    }

    /// <summary>The left end of a line's baseline.</summary>
    private Vector2 LineOrigin(Rect rect, int line)
    {
        // The width is this line's own but the height is the whole text's, so lines align
        // separately and the block moves as one.
        var lead = (rect.Size - new Vector2(layout.Lines[line].Width, HeightInEms) * shownSize) * Align.Lead();
        var drop = (Font.Ascent + line * LinePitch) * shownSize;
        return new Vector2(rect.Min.X + lead.X, rect.Max.Y - lead.Y - drop) + scroll;
    }
}
