namespace Lexhaven.Game.Assets;

// Sprite atlases, in full or in reduced resolution. One that has been found is kept for the whole run.
public sealed partial class ResourcesManager
{
    private readonly Dictionary<string, SpriteAtlas> loadedAtlasDict = [];
    private readonly Dictionary<string, SpriteAtlas> atlasesByFile = [];
    private readonly List<string> atlasPrefixList = ["SpriteAtlas/"];

    public bool IsSdVariant { get; private set; }

    public void UseSDAtlas(bool useSdAtlas) => IsSdVariant = useSdAtlas;

    public void AddAtlasPrefix(string folder) => atlasPrefixList.Add(folder);

    /// <summary>An atlas that has no reduced variant serves weak devices as it is.</summary>
    public SpriteAtlas? LoadSpriteAtlas(string name)
    {
        var wanted = IsSdVariant ? name + ".SD" : name;
        if (atlasesByFile.TryGetValue(wanted, out var kept))
            return kept;

        var atlas = FindAtlas(wanted) ?? (IsSdVariant ? FindAtlas(name) : null);
        return atlas is null ? ReportMissingAtlas(wanted) : atlasesByFile[wanted] = atlas;
    }

    public Sprite? GetSprite(string atlasPath, string spriteName)
    {
        var atlas = LoadSpriteAtlas(atlasPath);
        if (atlas == null)
            DebugUtil.LogError($"sprite load error:{atlasPath}:{spriteName}");
        return atlas?.GetSprite(spriteName);
    }

    /// <summary>An atlas by its name in the <see cref="AtlasConfigController"/>'s list.</summary>
    public SpriteAtlas? LoadSpriteAtlasVariant(string atlasName)
    {
        if (loadedAtlasDict.TryGetValue(atlasName, out var atlas))
            return atlas;
        var path = GetExistingSpriteAtlasPath(atlasName);
        return KeepAtlas(atlasName, path) ?? ReportMissingAtlas(path);
    }

    public Sprite? GetSpriteVariant(string? atlasName, string? spriteName)
    {
        if (atlasName == null || LoadSpriteAtlasVariant(atlasName) is not { } atlas)
        {
            DebugUtil.LogError($"sprite load error:{atlasName}:{spriteName}");
            return null;
        }
        var sprite = atlas.GetSprite(spriteName ?? "");
        if (sprite == null)
            DebugUtil.LogError($"sprite load error, atlas : {atlasName}, sprite name : {spriteName}");
        return sprite;
    }

    /// <summary>The full-resolution path when it is wanted and its bundle is at hand, else the reduced one.</summary>
    public string? GetExistingSpriteAtlasPath(string atlasName)
    {
        if (FindAtlasPaths(atlasName) is not { } paths)
            return null;
        var isFull = !IsSdVariant && FilePathTools.FindBundleFile(AtlasBundleName(paths.HdPath)) != null;
        return isFull ? paths.HdPath : paths.SdPath;
    }

    /// <summary>The bundle of the variant that this device wants, whether or not it is at hand.</summary>
    public string? GetNormalSpriteAtlasPath(string atlasName) =>
        FindAtlasPaths(atlasName) is { } paths ? AtlasBundleName(IsSdVariant ? paths.SdPath : paths.HdPath) : null;

    private static string AtlasBundleName(string atlasPath) => FilePathTools.GetBundleName(ToKey(atlasPath));

    private static AtlasPathNode? FindAtlasPaths(string atlasName)
    {
        var paths = AtlasConfigController.Instance?.GetAtlasPath(atlasName);
        if (paths == null)
            DebugUtil.LogError("SpriteAtlas Path Error:" + atlasName);
        return paths;
    }

    private static SpriteAtlas? ReportMissingAtlas(string? name)
    {
        DebugUtil.LogError("Atlas not found in the atlas list: " + name);
        return null;
    }

    private SpriteAtlas? FindAtlas(string name) =>
        atlasPrefixList
            .Select(prefix => LoadResource<SpriteAtlas>(Path.Combine(prefix, name)))
            .FirstOrDefault(atlas => atlas != null);

    private SpriteAtlas? KeepAtlas(string key, string? path) =>
        LoadResource<SpriteAtlas>(path) is { } atlas ? loadedAtlasDict[key] = atlas : null;
}
