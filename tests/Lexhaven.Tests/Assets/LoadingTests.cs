/*
 * Exercises ResourcesManager against a small release built on disk, from asset path to bundle to
 * asset. xUnit makes a new instance of the class for each test, so each starts with its own rig,
 * while the managers under test are reached through shared Instance properties and the rig is
 * disposed afterwards. Plain loads answer at once; asynchronous ones move on only when the test
 * runs frames through the rig. What is open is judged by the bundle cache, and which copy was read
 * by its text.
 */
namespace Lexhaven.Tests.Assets;

public sealed class LoadingTests : IDisposable
{
    private readonly AssetRig rig = new(release =>
        release
            .With("ui/window.ab", "window", needs: ["ui/skin.ab", "ui/absent.ab"])
            .With("ui/skin.ab", "skin")
            .With("hen.ab", "hen", needs: ["egg.ab"])
            .With("egg.ab", "egg", needs: ["hen.ab"])
            .With("sly.ab", "sly", needs: ["../outside.ab"])
    );

    // The loaders trace their progress at error level.
    public LoadingTests()
    {
        rig.Log.Allow(".ab");
        rig.Log.Allow("LoadFromMemoryAsync");
    }

    private static ResourcesManager Resources => ResourcesManager.Instance;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_fresh_install_reads_the_package_and_a_downloaded_bundle_wins_over_it()
    {
        rig.Offer.With("ui/skin.ab", "downloaded");
        rig.Online().LoadVersions();
        rig.Download("ui/skin.ab");

        // The path is matched without regard to case or slash direction: its last part names the
        // asset, and the rest, with .ab added, the bundle. The missing ui/absent.ab that this
        // bundle needs does not stop the load.
        Assert.Equal("window", AssetRig.Read(@"UI\Window\One"));
        Assert.True(IsOpen("ui/skin.ab"));
        Assert.Equal("downloaded", AssetRig.Read("ui/skin/one"));
    }

    [Fact]
    public void What_cannot_be_loaded_is_null()
    {
        // In turn: a bundle without that asset, a bundle that does not exist, a path with no
        // bundle part, and an empty path.
        Assert.All(["ui/window/three", "nowhere/one", "one", ""], path => Assert.Null(AssetRig.Read(path)));
        Assert.Equal("window", AssetRig.Read("ui/window/one"));
        // The asset exists and has just been loaded as text, so the null comes from asking for it
        // as the wrong type.
        Assert.Null(Resources.LoadResource<Sprite>("ui/window/one"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_installed_bundle_that_does_not_open_is_set_aside_and_the_package_serves(
        bool isPackaged,
        bool isAsync
    )
    {
        VersionManager.Instance.SaveInitialVersionFileToDownloadPath();
        // The text of a version file takes the bundle's place, so the file exists but cannot be
        // opened as a bundle.
        FilePathTools.CopyFile(rig.Package.FileOf("Version.txt"), AssetRig.Installed("ui/skin.ab"));
        if (!isPackaged)
            File.Delete(rig.Package.FileOf("ui/skin.ab"));

        // Single also checks that the asynchronous load answers exactly once, although it had to
        // fall back to the package.
        var text = isAsync ? LoadAsync("ui/skin/one").Single() : AssetRig.Read("ui/skin/one");

        Assert.Equal(isPackaged ? "skin" : null, text);
        Assert.False(File.Exists(AssetRig.Installed("ui/skin.ab")));
        Assert.True(File.Exists(AssetRig.Installed("ui/skin.ab.damaged")));
        // Without its hash, the bundle is out of date with any release, so the next check downloads it again.
        var recorded = VersionManager.Instance.LoadVersionFileInDownloadPath()!;
        Assert.Null(recorded.ResGroups["ResCommon"].AssetBundles["ui/skin.ab"].HashString);
        Assert.NotNull(recorded.ResGroups["ResCommon"].AssetBundles["ui/window.ab"].HashString);
    }

    [Fact]
    public void A_bundle_outside_the_download_folder_is_never_opened()
    {
        // The file is a sound bundle that still carries the key ui/skin.ab, so a refusal can only
        // come from its place and not from its content.
        FilePathTools.CopyFile(rig.Package.FileOf("ui/skin.ab"), FilePathTools.downLoadPath + "outside.ab");
        FilePathTools.CreateFolder(FilePathTools.persistentDataPath_Platform);

        Assert.Equal("sly", AssetRig.Read("sly/one"));
        Assert.False(IsOpen("ui/skin.ab"));
        Assert.Null(AssetRig.Read("../outside/one"));
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(0, true, true)]
    public void A_bundle_closes_after_twenty_seconds_unless_it_is_in_demand(
        int lookUps,
        bool alwaysCache,
        bool staysOpen
    )
    {
        Resources.SetAlwaysCache(alwaysCache);
        // The loop runs lookUps + 1 times, so the row with 2 makes three loads, which is enough to
        // keep the bundle open. Without addToCache: false, later loads could be met from the asset
        // cache and put no demand on the bundle.
        for (var load = 0; load <= lookUps; load++)
            Resources.LoadResource<TextAsset>("ui/window/one", addToCache: false);

        rig.Wait(19.5, 0.25);
        Assert.True(IsOpen("ui/window.ab"));
        // The two waits add up to 20.5 seconds, just past the limit that 19.5 had not reached. The
        // skin was opened only as a dependency and must share the window's fate.
        rig.Wait(1, 0.25);
        Assert.Equal((staysOpen, staysOpen), (IsOpen("ui/window.ab"), IsOpen("ui/skin.ab")));
    }

    [Fact]
    public void A_cached_asset_expires_only_on_a_later_miss()
    {
        var first = Resources.LoadResource<TextAsset>("ui/skin/one");
        rig.Wait(130, 0.25);
        Assert.Same(first, Resources.LoadResource<TextAsset>("ui/skin/one"));

        // This asset is not cached yet, and that miss is what clears out the expired entry. The
        // hit after 130 seconds above did not, so it still returned the same object.
        AssetRig.Read("hen/one");
        Assert.NotSame(first, Resources.LoadResource<TextAsset>("ui/skin/one"));
    }

    [Fact]
    public void Bundles_that_need_each_other_load_either_way()
    {
        Assert.Equal("hen", AssetRig.Read("hen/one"));
        Assert.Equal("egg", AssetRig.Read("egg/one"));

        // Clearing makes the asynchronous load meet the circle with nothing open, instead of
        // finding both bundles left by the plain loads.
        Resources.Clear();
        Assert.Equal(["hen"], LoadAsync("hen/one"));
    }

    [Fact]
    public void Requests_in_one_frame_share_a_read_and_a_cached_asset_comes_at_once()
    {
        Assert.Equal(["window", "window", null], LoadAsync("ui/window/one", "ui/window/two", "ui/window/three"));
        Assert.Single(rig.Log.Lines, line => line.Contains("LoadFromMemoryAsync") && line.EndsWith("window.ab"));
        Assert.True(IsOpen("ui/skin.ab"));

        TextAsset? cached = null;
        // No frame is run after this call, so the callback must have been called before it
        // returned.
        Resources.LoadResourceAsync<TextAsset>("UI/Window/One", asset => cached = asset);
        Assert.NotNull(cached);
    }

    [Fact]
    public void A_plain_load_may_open_the_bundle_while_a_slow_one_is_on_its_way()
    {
        var loader = Resources.LoadAssetBundleAsync("ui/skin.ab", null);
        AssetRig.Read("ui/skin/one");
        var filed = Resources.AssetBundleCache.Peek("ui/skin.ab");
        rig.Frames(5);
        // The plain read opened the bundle first. The slow loader must take over that filed
        // bundle, not put a second one beside it.
        Assert.Same(filed, loader.AssetBundle);

        var answers = 0;
        Resources.LoadAssetBundleAsync("ui/skin.ab", _ => answers++);
        rig.Frames(5);
        Assert.Equal(1, answers);
    }

    [Fact]
    public void A_closed_bundle_is_read_again_with_its_dependencies()
    {
        LoadAsync("ui/window/one");
        Resources.Clear();

        // Asking for the other asset, after the clear, forces a new read of the window, which must
        // bring the skin back too.
        Assert.Equal(["window"], LoadAsync("ui/window/two"));
        Assert.True(IsOpen("ui/skin.ab"));
    }

    [Fact]
    public void At_most_fifty_bundles_are_read_at_once()
    {
        var keys = Enumerable.Range(0, 60).Select(i => $"many/{i}.ab").ToList();
        keys.ForEach(key => rig.Package.With(key, key));
        // The bundles were added after the rig had started, so the game is restarted to take in
        // the new version list.
        rig.Restart();
        var loaders = keys.ConvertAll(key => Resources.LoadAssetBundleAsync(key, null));

        rig.Frame();
        // Of the 60 requests, 50 begin in the first frame and 10 wait. The later frames show that
        // the waiting ones get their turn.
        Assert.Equal(50, rig.Log.Lines.Count(line => line.Contains("LoadFromMemoryAsync")));
        rig.Frames(5);
        Assert.All(loaders, loader => Assert.NotNull(loader.AssetBundle));
    }

    private static bool IsOpen(string key) => Resources.AssetBundleCache.CheckAssetBundleExists(key);

    private List<string?> LoadAsync(params string[] paths)
    {
        // Texts are listed in the order of the answers, with null for an asset that was not found.
        // An answer that takes more than ten frames is missing from the list.
        List<string?> texts = [];
        foreach (var path in paths)
            Resources.LoadResourceAsync<TextAsset>(path, asset => texts.Add(asset?.Text));
        rig.Frames(10);
        return texts;
    }
}
