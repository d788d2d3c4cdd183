/*
 * Takes a bundle from request to open through a small state machine. The manager calls Start,
 * which starts the loaders of missing dependencies and counts those unfinished; at zero the loader
 * joins the manager's request queue. The manager then calls LoadBundle, which reads the file,
 * files the bundle in the shared cache and ends in Complete. Complete calls the handlers, among
 * them those of waiting loaders, and then reports to the manager.
 */
namespace Lexhaven.Game.Assets;

public enum LoadState
{
    State_None,
    State_Loading,
    State_Error,
    State_Complete,
}

public delegate void LoaderCompleteHandler(AssetBundleAsyncLoader loader);

/// <summary>Opens one bundle over several frames, after those that it depends on.</summary>
public class AssetBundleAsyncLoader(ResourcesManager manager, AssetBundleInfo info)
{
    private List<AssetBundleAsyncLoader> depLoaders = [];
    private int _currentLoadingDepCount;
    private bool _hasError;

    /// <summary>Each handler is called once and then forgotten.</summary>
    public event LoaderCompleteHandler? onComplete;

    public AssetBundleInfo assetBundleInfo { get; } = info;
    public LoadState state { get; private set; }

    /// <summary>Null until it is complete, and after that when the file could not be opened.</summary>
    public Bundle? AssetBundle { get; private set; }

    public bool IsComplete => state is LoadState.State_Error or LoadState.State_Complete;

    private string Name => assetBundleInfo.AssetBundleName ?? "";

    /// <summary>
    /// May be called again: a finished loader fires at once for handlers added since, and one still
    /// loading does nothing, so that new handlers wait for the running load.
    /// </summary>
    public void Start()
    {
        ResetIfClosed();
        if (_hasError)
            Error();
        else if (state == LoadState.State_Complete)
            Complete();
        else if (state == LoadState.State_None)
        {
            state = LoadState.State_Loading;
            LoadDepends();
        }
    }

    public void LoadBundle() => manager.Run(LoadFromCachedFile());

    public void Complete()
    {
        state = LoadState.State_Complete;
        FireEvent();
        manager.LoadComplete(this);
    }

    public void Error()
    {
        _hasError = true;
        state = LoadState.State_Error;
        FireEvent();
        manager.LoadError(this);
    }

    public void FireEvent()
    {
        // Cleared before the calls, so that a handler which subscribes again is kept for the next
        // firing.
        var handlers = onComplete;
        onComplete = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(handler.Invoke, this);
    }

    /// <summary>
    /// _hasError outlives the reset, so a loader that has failed goes to Error again at its next
    /// Start.
    /// </summary>
    public void OnBundleUnload(AssetBundleInfo unloaded) =>
        (state, AssetBundle, depLoaders) = (LoadState.State_None, null, []);

    protected virtual IEnumerable<Wait> LoadFromCachedFile()
    {
        if (state == LoadState.State_Error)
            yield break;
        var bundle = BundleFiles.Open(Name);
        Log.Error("AssetBundle.LoadFromMemoryAsync:" + FilePathTools.GetBundleLoadPath(Name));
        yield return Wait.NextFrame;

        // A plain load may have opened the bundle in the meantime.
        if (!manager.AssetBundleCache.CheckAssetBundleExists(Name))
            manager.AssetBundleCache.AddAssetBundle(bundle, assetBundleInfo);
        else
            bundle?.Close();
        // Null when the file did not open and nothing else filed the bundle. The loader completes
        // all the same, so that its dependents go on.
        AssetBundle = manager.AssetBundleCache.Peek(Name);
        Complete();
    }

    private void ResetIfClosed()
    {
        if (AssetBundle is { IsOpen: false })
            OnBundleUnload(assetBundleInfo);
    }

    /// <summary>
    /// The look-up counts a reference on a dependency that is already open; the others get a
    /// loader.
    /// </summary>
    private void LoadDepends()
    {
        // Two bundles that need each other must not wait for each other.
        depLoaders =
        [
            .. ResourcesManager
                .DependenciesOf(assetBundleInfo)
                .Where(name => manager.AssetBundleCache.GetAssetBundle(name) == null)
                .Select(manager.CreateLoader)
                .Where(loader => !loader.WaitsFor(this)),
        ];
        // A loader whose bundle was closed since still reads as complete, and without this would
        // not be waited for.
        depLoaders.ForEach(loader => loader.ResetIfClosed());
        var waiting = depLoaders.FindAll(loader => !loader.IsComplete);
        _currentLoadingDepCount = waiting.Count;
        foreach (var loader in waiting)
        {
            loader.onComplete += OnDepComplete;
            loader.Start();
        }
        CheckDepComplete();
    }

    /// <summary>
    /// When A and B need each other, A lists B and starts it; B then finds that A waits for B,
    /// leaves A out and opens first. This relies on depLoaders being set before the dependencies
    /// start.
    /// </summary>
    private bool WaitsFor(AssetBundleAsyncLoader other) =>
        this == other || (!IsComplete && depLoaders.Exists(loader => loader.WaitsFor(other)));

    private void OnDepComplete(AssetBundleAsyncLoader dependency)
    {
        _currentLoadingDepCount--;
        CheckDepComplete();
    }

    private void CheckDepComplete()
    {
        if (_currentLoadingDepCount == 0)
            manager.Enqueue(this);
    }
}

/// <summary>How far a batch of bundle loads has come.</summary>
public sealed class AssetBundleAsyncLoadProgress
{
    public float percent;
    public int total;
    public int complete;
    public AssetBundleAsyncLoader? loader;
}
