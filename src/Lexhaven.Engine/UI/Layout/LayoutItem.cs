namespace Lexhaven.Engine;

/// <summary>Tells the layout of the parent node how to treat this one.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>Leaves the node where it is, as for a background or a badge.</summary>
    public bool Ignore { get; set; }

    /// <summary>In a row or column: the node's share of the room that the others leave. 0 keeps its own size.</summary>
    public float Flex { get; set; }
}
