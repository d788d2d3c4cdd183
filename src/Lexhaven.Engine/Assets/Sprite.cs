namespace Lexhaven.Engine;

/// <summary>A drawing within a texture.</summary>
public sealed class Sprite : Asset
{
    public required Texture Texture { get; init; }

    /// <summary>Where it lies in the texture, in texels from the upper left corner.</summary>
    public required Rect Region { get; init; }

    /// <summary>Its natural size on the canvas.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>The left, top, right and bottom margins that do not stretch, in canvas pixels.</summary>
    public Vector4 Border { get; init; }

    internal static Sprite? Read(AssetData data)
    {
        using var reader = data.Reader();
        if (data.Follow<Texture>(AssetRef.Read(reader)) is not { } texture)
            return null;

        return new Sprite
        {
            Name = data.Name,
            Texture = texture,
            Region = new Rect(reader.ReadVector2(), reader.ReadVector2()),
            Size = reader.ReadVector2(),
            Border = reader.ReadVector4(),
        };
    }
}
