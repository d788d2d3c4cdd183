namespace Lexhaven.Engine;

/// <summary>Puts a mesh in the scene.</summary>
public sealed class MeshRenderer : Listed<MeshRenderer>
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; } = new();

    /// <summary>A hidden mesh is not drawn, but still catches decals.</summary>
    public bool Hidden { get; set; }

    public Bounds Bounds => (Mesh?.Bounds ?? default).Transform(Node.WorldMatrix);
}
