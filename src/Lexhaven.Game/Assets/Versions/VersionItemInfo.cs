namespace Lexhaven.Game.Assets;

/// <summary>One group of bundles in a version file.</summary>
public sealed class VersionItemInfo
{
    public OrderedDictionary<string, AssetBundleInfo> AssetBundles = [];
    public string? Version;

    /// <summary>The group is updated all at once, not bundle by bundle as chapters need them.</summary>
    public bool UpdateWholeGroup;

    public void Add(string key, AssetBundleInfo entry)
    {
        if (!AssetBundles.TryAdd(key, entry))
            DebugUtil.LogError("AssetBundle重名:" + key);
    }

    public void Refresh(IEnumerable<KeyValuePair<string, AssetBundleInfo>> entries) => AssetBundles = new(entries);

    public void Refresh(string key, AssetBundleInfo entry) => AssetBundles[key] = entry;
}

/// <summary>One bundle in a version file.</summary>
public struct AssetBundleInfo
{
    public string? AssetBundleName;
    public string[]? DependenciesBundleNames;

    /// <summary>The MD5 of the enciphered file.</summary>
    public string? HashString;
    public uint Crc;

    /// <summary>The file's length in bytes; 0 where it is not known.</summary>
    public long Size;

    /// <summary>
    /// In the installed version file: when the file was written, in ticks of universal time, as it was when it was
    /// installed or last found whole. 0 where it is not known.
    /// </summary>
    public long Written;
}
