namespace Lexhaven.Engine;

/// <summary>How a mesh is painted. Each copy of a node has its own.</summary>
public sealed class Material
{
    /// <summary>Multiplies the mesh's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A textured mesh is see-through where its texture is.</summary>
    public Texture? Texture { get; set; }

    public bool Unlit { get; set; }
}
