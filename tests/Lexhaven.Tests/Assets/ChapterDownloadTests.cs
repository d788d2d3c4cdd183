namespace Lexhaven.Tests.Assets;

public sealed class ChapterDownloadTests : IDisposable
{
    private const string Chapters = """[{ "id": 1010, "Task_Next_ID": 1002 }, { "id": 1002, "Task_Next_ID": 9999 }]""";

    private static readonly string[] NextChapter =
    [
        "rooms/1002/sofa.ab",
        "rooms/1002_b/rug.ab",
        "rooms/1002_lamp.ab",
        "rooms/1002.ab",
    ];

    private readonly AssetRig rig = new(release => release.With("tables.ab", [TinyRelease.Text("maintask", Chapters)]));
    private readonly Component home = new Node("home").Add<HomeScreen>();

    public ChapterDownloadTests()
    {
        foreach (var key in NextChapter.Concat(["rooms/10021_lamp.ab", "rooms/thehouseguide_a.ab"]))
            rig.Offer.With(key, key, "DecorationRes");
        rig.Online().LoadVersions();
        rig.Requests.Clear();
        TableManager.Instance.InitLocation("tables");
        AssetConfigController.Instance.UseAssetBundle = true;
        GlobalData.LastChapter = 1010;
    }

    private static BackGroundDownloadHelper Helper => BackGroundDownloadHelper.Instance;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_chapter_needs_the_bundles_named_after_it_that_are_not_on_the_device()
    {
        FilePathTools.CopyFile(rig.Offer.FileOf(NextChapter[0]), AssetRig.Installed(NextChapter[0]));
        FilePathTools.CopyFile(rig.Offer.FileOf(NextChapter[0]), AssetRig.Installed(NextChapter[1]));

        Assert.Equal(NextChapter[1..], Helper.DiffChapterResources("1002").Keys);
        Assert.Equal(["rooms/thehouseguide_a.ab"], Helper.GetDicFromGroup("1010"));
    }

    [Fact]
    public void The_next_chapter_arrives_while_the_player_is_at_home()
    {
        StayAtHome(seconds: 8);

        Assert.Equal((true, false), (Helper.hasDownload(1002), Helper.HasDownloadTask));
        Assert.Equal(NextChapter, RecordedRooms());
        Assert.Equal(NextChapter[0], AssetRig.Read("rooms/1002/sofa/one"));
    }

    [Fact]
    public void A_chapter_download_cut_short_keeps_what_arrived_and_later_asks_only_for_the_rest()
    {
        var missing = rig.Offer.FileOf(NextChapter[2]);
        var kept = File.ReadAllBytes(missing);
        File.Delete(missing);

        StayAtHome(seconds: 8);
        Helper.StopDownload(home);

        Assert.False(Helper.hasDownload(1002));
        Assert.Equal([NextChapter[0], NextChapter[1], NextChapter[3]], RecordedRooms());
        Assert.Equal([NextChapter[2]], BackGroundDownloadHelper.ChapterNeedDownloadFiles["1002"].Keys);

        File.WriteAllBytes(missing, kept);
        rig.Requests.Clear();
        StayAtHome(seconds: 8);

        Assert.True(Helper.hasDownload(1002));
        Assert.Equal(NextChapter.Order(), RecordedRooms().Order());
        Assert.All(rig.Requests, request => Assert.Contains(NextChapter[2], request));
    }

    [Fact]
    public void Leaving_home_early_downloads_nothing()
    {
        StayAtHome(seconds: 3);
        Helper.StopDownload(home);
        rig.Wait(5, 0.1);

        Assert.Empty(rig.Requests);
    }

    private static List<string> RecordedRooms() =>
        VersionManager.Instance.LoadVersionFileInDownloadPath()?.GetAssetBundlesByKey("DecorationRes") ?? [];

    private void StayAtHome(int seconds)
    {
        Helper.DiffChapterResources("1002");
        Helper.checkNextChapterResHasDownload(home);
        rig.Wait(seconds, 0.1);
    }

    private sealed class HomeScreen : Component;
}
