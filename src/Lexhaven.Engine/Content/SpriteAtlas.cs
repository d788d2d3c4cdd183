namespace Lexhaven.Engine;

/// <summary>The sprites of one folder of drawings, by name.</summary>
public sealed class SpriteAtlas : Asset
{
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.OrdinalIgnoreCase);

    public int Count => sprites.Count;

    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);

    // Every sprite is taken now, because an atlas outlives its bundle.
    internal static SpriteAtlas Read(AssetData data)
    {
        var atlas = new SpriteAtlas { Name = data.Name };
        using var reader = data.Reader();
        foreach (var sprite in reader.ReadList(() => AssetRef.Read(reader)))
            atlas.sprites[sprite.Name] = data.Follow<Sprite>(sprite);
        return atlas;
    }
}
