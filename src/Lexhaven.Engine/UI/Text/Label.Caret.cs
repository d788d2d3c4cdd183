namespace Lexhaven.Engine;

public sealed partial class Label
{
    private const float CaretHeight = 1.05f;

    // Keeps the caret in sight in a text longer than its box.
    private Vector2 scroll;

    /// <summary>The letter before which a text input's caret stands; none in an ordinary label.</summary>
    internal int? Caret
    {
        get;
        set => Set(ref field, value);
    }

    internal bool ShowsCaret
    {
        get;
        set => Set(ref field, value);
    }

    internal override bool ClipsToRect => Caret is not null;

    /// <summary>The place for the caret that is nearest to a point in the node's coordinates.</summary>
    internal int CaretAt(Vector2 point)
    {
        var (rect, lines) = (Node.Rect, Arrange().Lines);
        var top = LineOrigin(rect, 0).Y + Font.Ascent * shownSize;
        var line = Math.Clamp((int)((top - point.Y) / (LinePitch * shownSize)), 0, lines.Count - 1);
        var distance = (point.X - LineOrigin(rect, line).X) / shownSize;
        var index = lines[line].Start;
        while (index < lines[line].End && distance > layout.Letters[index].Advance / 2)
            distance -= layout.Letters[index++].Advance;
        return index;
    }

    /// <summary>The place for the caret some lines above (negative) or below the given one.</summary>
    internal int CaretMoved(int caret, int lines) =>
        CaretAt(CaretFoot(Node.Rect, caret) + Vector2.UnitY * (Font.LineHeight / 2 - lines * LinePitch) * shownSize);

    private Vector2 CaretFoot(Rect rect, int caret)
    {
        var lines = Arrange().Lines;
        caret = Math.Min(caret, layout.Letters.Length);
        var line = lines.Count - 1;
        while (lines[line].Start > caret)
            line--;
        return LineOrigin(rect, line) + new Vector2(layout.Measure(lines[line].Start, caret), -0.2f) * shownSize;
    }

    private void AddCaret(UiMesh mesh, Rect rect)
    {
        if (Caret is not { } caret)
            return;

        var size = new Vector2(2.5f, CaretHeight * shownSize);
        var excess = Vector2.Max(
            new Vector2(layout.Width, HeightInEms) * shownSize + size with { Y = 0 } - rect.Size,
            Vector2.Zero
        );
        scroll = Vector2.Clamp(scroll, -excess, excess);
        var foot = CaretFoot(rect, caret);
        var inSight = Vector2.Max(Vector2.Min(foot, rect.Max - size), rect.Min);
        scroll += inSight - foot;

        // The stem of a bar, thickened until it fills the whole quad.
        var bar = Font.Default['|'];
        var uv =
            new Vector2(bar.X + bar.Width / 2f, bar.Y + bar.Height / 2f)
            / new Vector2(Font.Default.AtlasWidth, Font.Default.AtlasHeight);
        if (ShowsCaret)
            mesh.AddRect(inSight, inSight + size, uv, uv, Color, new Vector2(Font.Spread, 0));
    }
}
