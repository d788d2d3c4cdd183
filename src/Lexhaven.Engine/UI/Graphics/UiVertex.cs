namespace Lexhaven.Engine;

/// <summary>A corner of a UI triangle. The renderer reads these fields straight from memory, in this order.</summary>
public record struct UiVertex
{
    public Vector2 Position;

    /// <summary>A place in the texture, from (0, 0) at its top left to (1, 1).</summary>
    public Vector2 Uv;

    public Color Color;

    /// <summary>For text: how far the glyph is thickened (x) and blurred (y), in atlas texels.</summary>
    public Vector2 Edge;
}
