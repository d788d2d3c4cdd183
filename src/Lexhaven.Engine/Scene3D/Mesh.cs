namespace Lexhaven.Engine;

/// <summary>Geometry that renderers share, readable by the CPU.</summary>
public class Mesh : Asset
{
    public virtual MeshData Data { get; set; } = MeshData.Empty;

    public virtual Bounds Bounds => Data.Bounds;

    public void Clear() => Data = MeshData.Empty;

    internal static Mesh Read(AssetData data) => Model.Read(data.Reader(), data.Name);
}
