using Newtonsoft.Json;

namespace Lexhaven.Game.Assets;

/// <summary>A version file: every bundle of one release of the content, group by group.</summary>
public sealed class VersionInfo
{
    public string? Version;
    public OrderedDictionary<string, VersionItemInfo> ResGroups = [];

    /// <returns>Null when the text is missing or is no version file.</returns>
    public static VersionInfo? Parse(string? json)
    {
        if (json == null)
            return null;
        try
        {
            var info = FieldJson.Read<VersionInfo>(json);
            return info.ResGroups.ContainsValue(null!) ? null : info;
        }
        catch (JsonException failure)
        {
            DebugUtil.LogError("Damaged version file: {0}", failure.Message);
            return null;
        }
    }

    public void Add(string name, VersionItemInfo group)
    {
        if (!ResGroups.TryAdd(name, group))
            DebugUtil.LogError("资源组重名:" + name);
    }

    public List<string> GetAssetBundlesByKey(string group) =>
        ResGroups.TryGetValue(group, out var item) ? [.. item.AssetBundles.Keys] : [];

    public string GetAssetBundleByKeyAndName(string group, string? name) => Find(group, name)?.AssetBundleName ?? "";

    public string GetAssetBundleHash(string group, string? name)
    {
        if (Find(group, name) is { } entry)
            return entry.HashString ?? "";
        var label = ResGroups.ContainsKey(group) && !string.IsNullOrEmpty(name) ? "error2" : "error";
        DebugUtil.LogError($"GetAssetBundleHash {label}:{group}->{name}");
        return "";
    }

    /// <summary>Clears the hash of a bundle in every group that lists it; true when there was one to clear.</summary>
    public bool ForgetHash(string key)
    {
        var wasKnown = false;
        foreach (var group in ResGroups.Values.Where(group => group.AssetBundles.ContainsKey(key)))
        {
            wasKnown |= !string.IsNullOrEmpty(group.AssetBundles[key].HashString);
            group.AssetBundles[key] = group.AssetBundles[key] with { HashString = null, Written = 0 };
        }
        return wasKnown;
    }

    /// <summary>The group of that name, added without entries in the likeness of <paramref name="model"/> if missing.</summary>
    public VersionItemInfo GetOrAddGroup(string name, VersionItemInfo model)
    {
        ResGroups.TryAdd(name, new() { Version = model.Version, UpdateWholeGroup = model.UpdateWholeGroup });
        return ResGroups[name];
    }

    private AssetBundleInfo? Find(string group, string? name) =>
        !string.IsNullOrEmpty(name)
        && ResGroups.TryGetValue(group, out var item)
        && item.AssetBundles.TryGetValue(name, out var entry)
            ? entry
            : null;
}
