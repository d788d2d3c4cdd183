namespace Lexhaven.Engine;

/// <summary>
/// The root of a tree of UI. The outermost canvas fills the screen and sets the scale; one inside it only gives its
/// branch a place of its own in the drawing order.
/// </summary>
public sealed class Canvas : Component
{
    public const float PixelsPerUnit = 100;

    public static readonly Vector2 DesignSize = new(Screen.ReferenceWidth, Screen.ReferenceHeight);

    public SortingLayer Layer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Switched off, a nested canvas is drawn in its place in the tree, as a plain node would be.</summary>
    public bool OverrideSorting { get; set; } = true;

    /// <summary>0 keeps the design width on every screen, 1 the design height.</summary>
    public float MatchHeight
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    }

    public bool IsRoot => Root == this;

    public Canvas Root => Node.Parent?.GetComponentAbove<Canvas>()?.Root ?? this;

    /// <summary>Screen pixels to one unit of this canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / DesignSize;
            return ratio.X * MathF.Pow(ratio.Y / ratio.X, Root.MatchHeight);
        }
    }

    protected override void OnEnable()
    {
        UiStage.Current.Canvases.Add(this);
        FitScreen();
    }

    protected override void OnDisable() => UiStage.Current.Canvases.Remove(this);

    internal void FitScreen()
    {
        if (!IsLive || !IsRoot)
            return;
        var scale = ScaleFactor;
        Node.Pivot = Node.AnchorMin = Node.AnchorMax = new Vector2(0.5f);
        Node.SizeOffset = Screen.Size / scale;
        Node.LocalScale = new Vector3(scale * Ui.UnitsPerScreenPixel);
        Node.LocalPosition = Vector3.Zero;
    }
}
