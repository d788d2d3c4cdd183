/*
 * Follows the version records through install, update, restart and failure. VersionManager works
 * with three of them: the one in the package, the one saved in the download folder and the one the
 * server offers, and the tests change one to see what the others make of it. The rig supplies the
 * package and the offer, and Install copies packaged bundles into the download folder. Time and
 * downloads advance only through the rig's frames and waits.
 */
namespace Lexhaven.Tests.Assets;

public sealed class VersionTests : IDisposable
{
    private readonly AssetRig rig = new(release =>
        release.With("ui/a.ab", "a").With("ui/b.ab", "b").With("rooms/1010.ab", "hall", "DecorationRes")
    );

    private static VersionManager Versions => VersionManager.Instance;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_newer_release_updates_just_the_changed_bundles()
    {
        Assert.Equal("done", Install("ui/a", "ui/b", "rooms/1010"));
        Versions.SaveInitialVersionFileToDownloadPath();
        // The number is set before With is called, because With publishes the version file; set
        // afterwards, it would stay in memory.
        rig.Offer.Version.Version = "v1_1_0";
        rig.Offer.With("ui/b.ab", "newer b").With("ui/c.ab", "c").With("words/d.ab", "d", "WordRes");
        Assert.True(rig.Online().LoadVersions());

        var changed = Versions
            .GetUpdateFilesDict("ResCommon")
            .Concat(Versions.GetUpdateFilesDict("WordRes"))
            .ToDictionary();
        // ui/a.ab is missing from the list because its content, and so its hash, is the same in
        // both releases. ui/c.ab is new in a known group, and words/d.ab comes in a group that the
        // package does not have.
        Assert.Equal(["ui/b.ab", "ui/c.ab", "words/d.ab"], changed.Keys);
        Assert.All(changed, file => Assert.Equal(DownloadResult.Success, rig.Download(file.Key, file.Value).result));
        // This records the downloaded bundles as installed. The checks after the restart depend on
        // it: they expect no updates left over.
        Versions.RefreshRemoteToLocal([.. changed.Keys]);
        Assert.Contains("HEAD /android/v1_1_0/ui/b.ab", rig.Requests);
        Assert.Equal("v1_1_0", StorageManager.Instance.GetStorage<StorageCommon>().ResVersion);

        rig.Restart();
        Assert.False(Versions.IsNeedCopyFilesToDownloadPath());
        Assert.True(rig.LoadVersions());
        Assert.Empty(Versions.GetUpdateFiles("ResCommon"));
        Assert.Empty(Versions.GetUpdateFiles("WordRes"));
        Assert.Equal(("newer b", "v1.1.0"), (AssetRig.Read("ui/b/one"), Versions.GetResDesplayVersion()));
    }

    /// <summary>
    /// Without a key the room group reports nothing, although one room has changed and another is
    /// new. A key brings up just that room, and an unknown key, the wrong group or an unknown group
    /// gives an empty result.
    /// </summary>
    [Theory]
    [InlineData("DecorationRes", "", "")]
    [InlineData("DecorationRes", "rooms/1010.ab", "rooms/1010.ab")]
    [InlineData("DecorationRes", "rooms/1020.ab", "rooms/1020.ab")]
    [InlineData("DecorationRes", "rooms/none.ab", "")]
    [InlineData("ResCommon", "rooms/1010.ab", "")]
    [InlineData("Nowhere", "", "")]
    public void Rooms_are_compared_one_by_one(string group, string key, string expected)
    {
        Install("ui/a", "ui/b", "rooms/1010");
        Versions.SaveInitialVersionFileToDownloadPath();
        rig.Offer.With("rooms/1010.ab", "repainted", "DecorationRes").With("rooms/1020.ab", "attic", "DecorationRes");
        rig.Online().LoadVersions();

        Assert.Equal(expected, string.Join(' ', Versions.GetUpdateFilesDict(group, key).Keys));
    }

    [Fact]
    public void A_remote_file_stays_fresh_for_a_day()
    {
        rig.Online().LoadVersions();
        // 86,000 seconds is just short of a day of 86,400, so the second load sends no request.
        // The 500 that follow make 86,500, and the file is fetched again.
        rig.Frame(86_000);
        Assert.True(rig.LoadVersions());
        Assert.Equal(["GET /android/Version.1.txt"], rig.Requests);

        rig.Frame(500);
        rig.LoadVersions();
        Assert.Equal(2, rig.Requests.Count);
    }

    /// <summary>
    /// In turn: an empty file, one cut off in the middle, valid JSON whose group is null, and a web
    /// page sent in place of the file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"Version":"v1_0_0","ResGroups":{"ResCom""")]
    [InlineData("""{"Version":"v1_0_0","ResGroups":{"ResCommon":null}}""")]
    [InlineData("<html>Sign in to this network</html>")]
    public void A_damaged_version_file_counts_as_missing(string text)
    {
        Install("ui/a", "ui/b", "rooms/1010");
        Versions.CreateFile(FilePathTools.persistentDataPath_Platform, "Version.txt", text);
        // Writing straight to the file goes round Publish, which would put a good version there.
        // The later Publish restores it and shows that a failed load does not block the next.
        File.WriteAllText(rig.Offer.FileOf("Version.txt"), text);

        Assert.True(Versions.IsNeedCopyFilesToDownloadPath());
        Assert.False(rig.Online().LoadVersions());
        // With both the saved and the offered file unreadable, the list must come from the
        // package.
        Assert.Equal(["ui/a.ab", "ui/b.ab"], Versions.GetFilesInGroup("ResCommon"));
        Assert.Empty(Versions.GetUpdateFiles("ResCommon"));

        rig.Offer.Publish();
        Assert.True(rig.LoadVersions());
    }

    [Fact]
    public void A_save_that_fails_leaves_the_old_version_file_whole()
    {
        Versions.SaveInitialVersionFileToDownloadPath();
        // A folder that bears the name of the new file makes the save fail before it can touch the
        // old one.
        Directory.CreateDirectory(AssetRig.Installed("Version.txt.new"));
        // Only the version in memory changes here, so reading v1_0_0 from disk below shows that
        // nothing was written.
        Versions.GetLocalVersion()!.Version = "v2_0_0";

        Assert.NotNull(AssetUtils.TryOnDisk(Versions.SaveVersionFile));
        Assert.Equal("v1_0_0", Versions.LoadVersionFileInDownloadPath()?.Version);
    }

    [Fact]
    public void The_version_file_keeps_its_format()
    {
        // The comparison is exact: field order, null values and the order of the groups, Z before
        // A, must all survive reading and writing.
        const string text =
            """{"Version":"v1","ResGroups":{"Z":{"AssetBundles":{"z.ab":{"AssetBundleName":"z.ab","DependenciesBundleNames":null,"HashString":"0f","Crc":7,"Size":12,"Written":0}},"Version":null,"UpdateWholeGroup":true},"A":{"AssetBundles":{},"Version":"2","UpdateWholeGroup":false}}}""";

        Assert.Equal(text, FieldJson.Write(VersionInfo.Parse(text)!));
    }

    [Fact]
    public void An_updated_game_installs_its_package_again_into_an_empty_folder()
    {
        Versions.SaveInitialVersionFileToDownloadPath();
        FilePathTools.CopyFile(rig.Package.FileOf("ui/a.ab"), AssetRig.Installed("stale/x.ab"));
        rig.Package.Version.Version = "v2_0_0";
        rig.Package.Publish();
        rig.Restart();

        Assert.True(Versions.IsNeedCopyFilesToDownloadPath());
        Assert.Equal("done", Install("ui/a"));
        // The list holds one file, so the install has removed both the stale bundle and the
        // version file saved earlier.
        Assert.Equal(
            [AssetRig.Installed("ui/a.ab")],
            FilePathTools.GetFiles(FilePathTools.persistentDataPath_Platform)
        );
    }

    [Fact]
    public void A_first_run_copy_tries_every_file_and_reports_failure_once()
    {
        // An empty list of files still has to answer, or a caller waiting for the copy would wait
        // for good.
        Assert.Equal("done", Install());
        // The first name fails, yet ui/a is copied, and two failures give a single answer.
        Assert.Equal("error", Install("missing", "ui/a", "missing/too"));
        Assert.True(FilePathTools.IsFileExists("ui/a.ab"));

        Directory.Delete(FilePathTools.persistentDataPath_Platform, recursive: true);
        // A plain file where the folder belongs makes it impossible to write any bundle, and still
        // only one error may come.
        File.WriteAllText(FilePathTools.persistentDataPath_Platform, "a file where the folder should be");
        Assert.Equal("error", Install("ui/a", "ui/b"));
    }

    [Fact]
    public void Offline_mode_asks_nothing_and_ends_when_the_network_returns()
    {
        Host.Current.HasNetwork = false;
        Versions.StartOfflineMode();
        Assert.True(rig.LoadVersions());
        rig.Wait(15, 0.25);
        Assert.True(Versions.OfflineMode);

        Host.Current.HasNetwork = true;
        // The server client notices it at its next heartbeat.
        rig.Wait(31, 0.25);
        Assert.False(Versions.OfflineMode);
    }

    [Fact]
    public void Protect_mode_keeps_the_package_and_adds_what_was_downloaded()
    {
        rig.Offer.With("ui/a.ab", "newer").With("ui/c.ab", "c").With("words/d.ab", "d", "WordRes");

        Versions.StartProtectAndMergeDownloadedVersions(rig.Offer.Version);

        Assert.True(rig.LoadVersions());
        // The offered ui/a.ab is newer, but the packaged hash stays. The group that the package
        // lacks, WordRes, goes into the saved version, while ui/c.ab in a group it does have is
        // found in the remote one.
        Assert.Equal(rig.Package.HashOf("ui/a.ab"), Versions.GetAssetBundleInfo("ui/a.ab").HashString);
        Assert.Equal(["words/d.ab"], Versions.LoadVersionFileInDownloadPath()!.GetAssetBundlesByKey("WordRes"));
        Assert.Contains("ui/c.ab", Versions.GetRemoteVersion()!.GetAssetBundlesByKey("ResCommon"));
    }

    private string Install(params string[] names)
    {
        // Answers are strung together, so a second callback would show as "errorerror", and none
        // at all as an empty string. The target is emptied on each call, which means that bundles
        // from an earlier Install do not remain.
        var answers = "";
        DownloadManager.Instance.CopyBundleToDownloadFolder(
            FilePathTools.streamingAssetsPath_Platform_ForWWWLoad,
            FilePathTools.persistentDataPath_Platform,
            [.. names],
            () => answers += "done",
            () => answers += "error",
            emptyTarget: true
        );
        rig.Frames(3);
        return answers;
    }
}
