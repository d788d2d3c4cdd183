/*
 * Hands over a cached asset at once and takes other requests through later frames. A bundle that
 * is not open has its loader put in a waiting list; the next update moves it to the current list
 * and starts it, and it joins the request queue once its dependencies are done. Updates draw from
 * that queue while requests remain, and LoadComplete gives a request back. Updates do nothing
 * unless _isCurrentLoading is set, so adding to the waiting list must set it.
 */
namespace Lexhaven.Game.Assets;

// Loading spread over frames. It shares both caches with the plain load, but never releases a bundle on a timer.
public sealed partial class ResourcesManager
{
    private const int MAX_REQUEST = 50;

    private readonly Dictionary<string, AssetBundleAsyncLoader> _loaderCache = [];
    private readonly List<AssetBundleAsyncLoader> _nonCompleteLoaderSet = [];
    private readonly List<AssetBundleAsyncLoader> _currentLoadQueue = [];
    private readonly Queue<AssetBundleAsyncLoader> _requestQueue = [];
    private int _requestRemain = MAX_REQUEST;
    private bool _isCurrentLoading;

    /// <summary>Calls back at once for a cached asset, and not at all when the bundle cannot be opened.</summary>
    public void LoadResourceAsync<T>(string name, Action<T?>? OnFinished)
        where T : Asset
    {
        var key = ToKey(name);
        // An asset cached as null counts as missing and is loaded again; one of another type is
        // handed on as null.
        if (dicCacheObject.GetValueOrDefault(key).obj is { } cached)
        {
            OnFinished?.Invoke(cached as T);
            return;
        }

        ExpireObjects();
        // For the key ui/shop/coin the bundle is ui/shop.ab and the file name within it is coin.
        var bundleName = FilePathTools.GetBundleName(key);
        if (AssetBundleCache.GetAssetBundle(bundleName) is { } open)
            TakeFrom(open);
        else
            LoadAssetBundleAsync(bundleName, loader => TakeFrom(loader.AssetBundle));

        void TakeFrom(Bundle? bundle) =>
            Run(LoadFromAssetBundle<T>(bundle, bundleName, Path.GetFileName(key), Deliver));

        void Deliver(T? asset)
        {
            dicCacheObject[key] = new(asset, Time.Now);
            OnFinished?.Invoke(asset);
        }
    }

    public AssetBundleAsyncLoader LoadAssetBundleAsync(string path, LoaderCompleteHandler? handler)
    {
        var loader = CreateLoader(ToKey(path));
        loader.onComplete += handler;
        _isCurrentLoading = true;
        // Requests for one name share a loader, so the list takes it once while each handler is
        // added. A finished loader is listed too, as its Start then fires the new handler.
        if (!_nonCompleteLoaderSet.Contains(loader))
            _nonCompleteLoaderSet.Add(loader);
        return loader;
    }

    public AssetBundleAsyncLoader CreateLoader(string abFileName)
    {
        if (_loaderCache.TryGetValue(abFileName, out var loader))
            return loader;
        var info = VersionManager.Instance.GetAssetBundleInfo(abFileName);
        if (string.IsNullOrEmpty(info.AssetBundleName))
            DebugUtil.LogError("### abInfo Error: ###" + abFileName);
        return _loaderCache[abFileName] = new(this, info);
    }

    /// <param name="bundleKey">The bundle's key, by which it is opened again when the asset does not read.</param>
    public IEnumerable<Wait> LoadFromAssetBundle<T>(
        Bundle? bundle,
        string bundleKey,
        string fileName,
        Action<T?>? OnFinished
    )
        where T : Asset
    {
        if (bundle is not { IsOpen: true })
        {
            DebugUtil.LogError("LoadFromAssetBundle error: null, bundle = null");
            yield break;
        }

        // Taken before the wait, during which the bundle may be closed.
        var asset = ReadAsset<T>(bundle, fileName, () => LoadBundle(bundleKey, [], 0));
        yield return Wait.NextFrame;
        OnFinished?.Invoke(asset);
    }

    internal void Enqueue(AssetBundleAsyncLoader loader) => _requestQueue.Enqueue(loader);

    internal void LoadComplete(AssetBundleAsyncLoader loader)
    {
        _requestRemain++;
        // A loader asked for again while it loads is listed twice, so one removal would not do.
        _currentLoadQueue.RemoveAll(other => other == loader);
        // Dependencies need not be in either list, but the requested loader that waits for them
        // is, which keeps the updates going until it is done.
        if (_currentLoadQueue.Count == 0 && _nonCompleteLoaderSet.Count == 0)
            _isCurrentLoading = false;
    }

    internal void LoadError(AssetBundleAsyncLoader loader)
    {
        DebugUtil.LogError($"### Cant load AB : {loader.assetBundleInfo.AssetBundleName} ###");
        LoadComplete(loader);
    }

    protected override void OnUpdate()
    {
        if (!_isCurrentLoading)
            return;
        CheckNewLoaders();
        CheckQueue();
    }

    private void CheckNewLoaders()
    {
        // Copied and cleared before any Start, because a finished loader calls its handlers at
        // once and these may ask for more bundles. The current list is also filled first, since
        // LoadComplete removes from it.
        var fresh = _nonCompleteLoaderSet.ToList();
        _nonCompleteLoaderSet.Clear();
        _currentLoadQueue.AddRange(fresh);
        fresh.ForEach(loader => Log.Error(loader.assetBundleInfo.AssetBundleName ?? ""));
        fresh.ForEach(loader => loader.Start());
    }

    private void CheckQueue()
    {
        // With 50 requests left and 60 unfinished loaders queued, 50 start and 10 stay for a later
        // update.
        while (_requestRemain > 0 && _requestQueue.TryDequeue(out var loader))
            LoadBundleAsync(loader);
    }

    private void LoadBundleAsync(AssetBundleAsyncLoader loader)
    {
        if (loader.IsComplete)
            return;
        loader.LoadBundle();
        _requestRemain--;
    }
}
