namespace Lexhaven.Game.Assets;

/// <summary>Loads every bundled asset by its path: the folder names the bundle and the rest the asset, in any case.</summary>
public sealed partial class ResourcesManager : Manager<ResourcesManager>
{
    private const int MAX_DEPENDENCY_DEEP = 6;

    private readonly Dictionary<string, CacheObject> dicCacheObject = [];
    private int bundleCacheDuration = 20;
    private int objectCacheDuration = 120;
    private bool alwaysCache;

    [Transient]
    public OnMemoryAssetBundleManager AssetBundleCache { get; set; } = new();

    /// <param name="forceBundle">Changes nothing: assets always come from bundles.</param>
    /// <returns>Null when the asset cannot be had, for whatever reason.</returns>
    public T? LoadResource<T>(string? name, bool forceBundle = false, bool addToCache = true)
        where T : Asset
    {
        if (name == null)
            return null;
        try
        {
            var key = ToKey(name);
            if (dicCacheObject.GetValueOrDefault(key).obj is T cached)
                return cached;
            ExpireObjects();
            return SubLoadResource<T>(key, forceBundle, addToCache);
        }
        catch (Exception failure)
        {
            DebugUtil.LogError(failure);
            return null;
        }
    }

    public T? SubLoadResource<T>(string path, bool forceBundle, bool addToCache)
        where T : Asset
    {
        List<string> opened = [];
        var bundleKey = FilePathTools.GetBundleName(path);
        if (LoadBundle(bundleKey, opened, 0) is not { } bundle)
        {
            DebugUtil.LogError("Asset not found at path:" + path);
            return null;
        }

        var asset = ReadAsset<T>(bundle, Path.GetFileName(path), () => LoadBundle(bundleKey, opened, 0));
        if (addToCache)
            dicCacheObject[path] = new(asset, Time.Now);
        if (!alwaysCache && opened.Count > 0)
            Run(UnloadAssetbundle(opened));
        return asset;
    }

    /// <summary>Opens a bundle and all that it depends on, and adds to <paramref name="bundles"/> those it opened.</summary>
    public Bundle? LoadBundle(string path, List<string> bundles, int stackSizeForCheck)
    {
        if (stackSizeForCheck > MAX_DEPENDENCY_DEEP)
        {
            DebugUtil.LogError(
                "{0}.LoadBundle, path = {1}, dependency stack reach max count({2}, check if its a bad bundle strategy or a dead code cycle!)",
                GetType().FullName,
                path,
                MAX_DEPENDENCY_DEEP
            );
            return null;
        }

        var info = VersionManager.Instance.GetAssetBundleInfo(path);
        if (AssetBundleCache.GetAssetBundle(path) is not { } bundle)
        {
            if (BundleFiles.Open(path) is not { } fresh)
                return null;
            bundle = fresh;
            bundles.Add(path);
            if (CommonResUtils.FindInExtraSets(path) != null)
                bundle.Name = path;
            AssetBundleCache.AddAssetBundle(bundle, info);
        }
        foreach (var dependency in DependenciesOf(info).Where(name => !bundles.Contains(name)))
            LoadBundle(dependency, bundles, stackSizeForCheck + 1);
        return bundle;
    }

    /// <summary>While set, nothing expires and no bundle is released on a timer.</summary>
    public void SetAlwaysCache(bool isOn) => alwaysCache = isOn;

    public void SetBundleCacheDuration(int seconds) => bundleCacheDuration = seconds;

    public void SetObjectCacheDuration(int seconds) => objectCacheDuration = seconds;

    /// <summary>
    /// Lets go of everything read from a bundle whose file is no longer to be trusted, so that the next load reads
    /// whichever file serves it now.
    /// </summary>
    public void Forget(string bundleKey)
    {
        foreach (var key in dicCacheObject.Keys.Where(key => FilePathTools.GetBundleName(key) == bundleKey).ToList())
            dicCacheObject.Remove(key);
        AssetBundleCache.Close(bundleKey);
    }

    public void Clear()
    {
        dicCacheObject.Clear();
        AssetBundleCache.Clear();
    }

    // Assets are ordinary objects, so collecting is all that unloading takes. The frame need not wait for it.
    public void UnLoadAllCache() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    public void ReleaseRes(string path)
    {
        dicCacheObject.Remove(FilePathTools.NormalizePath(path));
        AssetBundleCache.Unload(FilePathTools.GetBundleName(path));
    }

    public IEnumerable<Wait> UnloadAssetbundle(List<string> bundleNames)
    {
        yield return Wait.Seconds(bundleCacheDuration);
        bundleNames.ForEach(AssetBundleCache.Unload);
    }

    internal static IEnumerable<string> DependenciesOf(AssetBundleInfo info) =>
        info.DependenciesBundleNames?.OfType<string>() ?? [];

    protected override void OnCreated()
    {
        base.OnCreated();
        AssetConfigController.Instance.UseAssetBundle = true;
    }

    private static string ToKey(string path) => FilePathTools.NormalizePath(path.ToLowerInvariant());

    private void ExpireObjects()
    {
        if (alwaysCache)
            return;
        foreach (var (key, entry) in dicCacheObject)
        {
            if (Time.Now - entry.time > objectCacheDuration)
                dicCacheObject.Remove(key);
        }
    }

    private readonly record struct CacheObject(Asset? obj, double time);
}
