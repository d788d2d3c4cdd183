namespace Lexhaven.Content;

/// <summary>A folder of the built content: one bundle, or a path among the built-in resources.</summary>
public readonly record struct AssetFolder(bool IsBuiltIn, string Path)
{
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public static AssetFolder Bundled(string path) => new(IsBuiltIn: false, path);

    public static AssetFolder BuiltInAt(string path) => new(IsBuiltIn: true, path);

    /// <summary>Where the content layout puts a source file's assets.</summary>
    public static AssetFolder? Of(string relativePath) =>
        relativePath.Split('/') switch
        {
            ["bundles", .. var folders, _] => Bundled(string.Join('/', folders)),
            ["builtin" or "art", .. var folders, _] => BuiltInAt(string.Join('/', folders)),
            ["scenes", _] => BuiltInAt("scenes"),
            _ => null,
        };

    public string PathOf(string name) => Path.Length == 0 ? name : $"{Path}/{name}";

    public AssetRef Locate(string name) =>
        IsBuiltIn ? AssetRef.BuiltInAt(PathOf(name)) : AssetRef.BundledAt(PathOf(name));
}
