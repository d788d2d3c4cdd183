namespace Lexhaven.Engine;

/// <summary>A picture as its file holds it. Only the renderer decodes it, so a run without a window never does.</summary>
public sealed class Texture : Asset
{
    public required int Width { get; init; }
    public required int Height { get; init; }

    public Vector2 Size => new(Width, Height);

    /// <summary>The bytes of the picture's file.</summary>
    public required ReadOnlyMemory<byte> Encoded { get; init; }

    /// <summary>No pixel lets anything through, so what lies behind need not be drawn.</summary>
    public bool IsOpaque { get; init; }

    internal static Texture Read(AssetData data)
    {
        using var reader = data.Reader();
        return new Texture
        {
            Name = data.Name,
            Width = reader.ReadInt32(),
            Height = reader.ReadInt32(),
            IsOpaque = reader.ReadBoolean(),
            Encoded = data.Bytes.AsMemory((int)reader.BaseStream.Position),
        };
    }
}
