namespace Lexhaven.Engine;

/// <summary>Text in the game's typeface.</summary>
public sealed partial class Label : Graphic, IPreferredSize
{
    // The empty part of a line above capitals and below descenders, in ems, which may stick out of a box.
    private const float Leading = 0.25f;

    private readonly TextLayout layout = new();
    private (string Text, bool Tags, float Spacing) shaped;
    private (float Size, float MinSize, float Spacing, bool Wrap, Vector2 Box) arranged;
    private float shownSize;
    private Vector2 preferredSize;

    public Label() => BlocksPointer = false;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => Set(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => Set(ref field, value);
    } = 28;

    public Alignment Align
    {
        get;
        set => Set(ref field, value);
    } = Alignment.Center;

    public bool Wrap
    {
        get;
        set => Set(ref field, value);
    } = true;

    /// <summary>Shrinks a text that is too large for its box, down to <see cref="MinFontSize"/>.</summary>
    public bool Fit
    {
        get;
        set => Set(ref field, value);
    }

    public float MinFontSize
    {
        get;
        set => Set(ref field, value);
    } = 14;

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing
    {
        get;
        set => Set(ref field, value);
    } = 1;

    /// <summary>Extra room between letters, in ems.</summary>
    public float LetterSpacing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Switch off for text that a player wrote, so that colour tags in it are shown and not obeyed.</summary>
    public bool RichText
    {
        get;
        set => Set(ref field, value);
    } = true;

    /// <summary>The font size in use, after fitting.</summary>
    public float ShownFontSize
    {
        get
        {
            Arrange();
            return shownSize;
        }
    }

    public int LineCount => Arrange().Lines.Count;

    /// <summary>The width of the text unwrapped, and its height when wrapped to the node's present width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            Arrange();
            return preferredSize;
        }
    }

    /// <summary>Whether the text sticks out of its box, even after fitting.</summary>
    public bool Overflows => Arrange().Letters.Length > 0 && !FitsIn(Node.Size);

    internal override Asset Source => Font.Default;

    private float LinePitch => Font.LineHeight * LineSpacing;

    private float HeightInEms => Font.LineHeight + (layout.Lines.Count - 1) * LinePitch;

    private TextLayout Arrange()
    {
        var box = Node.Size;
        var (text, settings) = (
            (Text, RichText, LetterSpacing),
            (FontSize, Fit ? MinFontSize : FontSize, LineSpacing, Wrap, box)
        );
        if (text == shaped && settings == arranged)
            return layout;
        if (text != shaped)
            layout.SetText(Font.Default, Text, RichText, LetterSpacing);
        (shaped, arranged) = (text, settings);

        layout.Break(float.PositiveInfinity);
        preferredSize.X = layout.Width * FontSize;
        BreakAt(FontSize, box);
        preferredSize.Y = HeightInEms * FontSize;
        while (shownSize > arranged.MinSize && (layout.SplitsWord || !FitsIn(box)))
            BreakAt(Math.Max(shownSize - 1, arranged.MinSize), box);
        return layout;
    }

    private void BreakAt(float size, Vector2 box)
    {
        shownSize = size;
        layout.Break(Wrap && box.X > 0 ? box.X / size : float.PositiveInfinity);
    }

    private bool FitsIn(Vector2 box) =>
        layout.Width * shownSize <= box.X + 0.5f && (HeightInEms - Leading) * shownSize <= box.Y;
}
