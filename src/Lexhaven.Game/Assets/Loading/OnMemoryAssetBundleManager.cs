namespace Lexhaven.Game.Assets;

/// <summary>The open bundles by name, each with a count of its users.</summary>
public sealed class OnMemoryAssetBundleManager
{
    private readonly Dictionary<string, OnMemoryAssetBundle> onMemoryAssetbundleDictionary = [];

    /// <exception cref="ArgumentException">A bundle of that name is already filed.</exception>
    public void AddAssetBundle(Bundle? bundle, AssetBundleInfo abInfo)
    {
        if (bundle == null)
            return;
        var name = string.IsNullOrEmpty(abInfo.AssetBundleName)
            ? bundle.Name.Replace('_', '/')
            : abInfo.AssetBundleName;
        onMemoryAssetbundleDictionary.Add(name, new(bundle));
    }

    /// <summary>The open bundle of that name, with one more reference counted.</summary>
    public Bundle? GetAssetBundle(string name)
    {
        onMemoryAssetbundleDictionary.GetValueOrDefault(name)?.AddRef();
        return Peek(name);
    }

    /// <summary>The open bundle of that name, without counting a reference.</summary>
    public Bundle? Peek(string name) => onMemoryAssetbundleDictionary.GetValueOrDefault(name)?.AssetBundle;

    public bool CheckAssetBundleExists(string name) => onMemoryAssetbundleDictionary.ContainsKey(name);

    public string[] GetNoOnMemoryNames(string[] names) => Array.FindAll(names, name => !CheckAssetBundleExists(name));

    /// <summary>Releases one reference, and closes the bundle with the last.</summary>
    public void Unload(string name)
    {
        if (!onMemoryAssetbundleDictionary.TryGetValue(name, out var entry))
            return;
        entry.Unload();
        if (entry.RefCount > 0)
            return;
        entry.AssetBundle.Close();
        onMemoryAssetbundleDictionary.Remove(name);
    }

    /// <summary>Closes the bundle whatever its count, for one whose file has been found damaged.</summary>
    public void Close(string name)
    {
        if (onMemoryAssetbundleDictionary.Remove(name, out var entry))
            entry.AssetBundle.Close();
    }

    public void Clear()
    {
        foreach (var entry in onMemoryAssetbundleDictionary.Values)
            entry.AssetBundle.Close();
        onMemoryAssetbundleDictionary.Clear();
    }
}

/// <summary>An open bundle. The load that opened it is not among its counted users.</summary>
public sealed class OnMemoryAssetBundle(Bundle bundle)
{
    public string AssetBundleName { get; } = bundle.Name;
    public Bundle AssetBundle { get; } = bundle;
    public int RefCount { get; private set; }

    public void AddRef() => RefCount++;

    public void Unload() => RefCount--;
}
