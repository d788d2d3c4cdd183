namespace Lexhaven.Engine;

/// <summary>Sizes its node to what the node's layout, label or image wants.</summary>
public sealed class ContentFitter : Layout
{
    public bool Width { get; set; }

    public bool Height { get; set; }

    public Vector2 MinSize { get; set; }

    /// <summary>A label wraps when it reaches this width; 0 is no limit.</summary>
    public float MaxWidth { get; set; }

    protected override int HashInputs() => HashCode.Combine(Hash(FittedSize()), Hash(Node.Size));

    protected override void Apply() => Node.Size = FittedSize();

    private Vector2 FittedSize()
    {
        var size = Node.Size;
        IPreferredSize? content = Node.GetComponent<LayoutGroup>() ?? Node.GetComponent<IPreferredSize>();
        var wanted = Vector2.Max(content?.PreferredSize ?? size, MinSize);
        if (MaxWidth > 0)
            wanted.X = Math.Min(wanted.X, MaxWidth);
        return new Vector2(Width ? wanted.X : size.X, Height ? wanted.Y : size.Y);
    }
}
