namespace Lexhaven.Engine;

/// <summary>Where an asset is kept: under a name in a bundle, or under a path among the built-in resources.</summary>
public readonly record struct AssetRef
{
    public const string BundleExtension = ".ab";

    public AssetRef(string bundleKey, string name)
    {
        BundleKey = bundleKey.ToLowerInvariant();
        Name = name.ToLowerInvariant();
    }

    /// <summary>Empty for a built-in resource.</summary>
    public string BundleKey { get; }

    public string Name { get; }

    public bool IsBuiltIn => BundleKey.Length == 0;

    public static AssetRef BuiltInAt(string path) => new("", path);

    public static AssetRef BundledAt(string path)
    {
        var slash = path.LastIndexOf('/');
        return new AssetRef(path[..Math.Max(slash, 0)] + BundleExtension, path[(slash + 1)..]);
    }

    public static AssetRef Read(BinaryReader reader) => new(reader.ReadString(), reader.ReadString());

    public void Write(BinaryWriter writer)
    {
        writer.Write(BundleKey);
        writer.Write(Name);
    }

    public override string ToString() => IsBuiltIn ? Name : $"{BundleKey[..^BundleExtension.Length]}/{Name}";
}
