namespace Lexhaven.Tests.Assets;

public sealed class FileTests : IDisposable
{
    private const int MiB = 1024 * 1024;

    private readonly AssetRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_memory_cache_drops_what_was_used_longest_ago()
    {
        var cache = FileMemoryCacheManager.Instance;
        var file = new byte[4 * MiB];
        for (var i = 0; i < 12; i++)
            cache.AddDataToMemoryCache($"file {i}", file);
        cache.GetDataFromMemoryCache("file 0");
        cache.AddDataToMemoryCache("file 1", file);

        cache.AddDataToMemoryCache("one more", file);
        cache.AddDataToMemoryCache("too large", new byte[5 * MiB]);

        string[] keys = ["file 0", "file 1", "file 2", "file 3", "one more", "too large"];
        Assert.Equal(["file 2", "too large"], keys.Where(key => cache.GetDataFromMemoryCache(key) == null));
        Assert.Equal(48 * MiB, cache.CurrentMemoryCacheSize);
    }

    [Fact]
    public void Patterns_expand_to_the_folders_that_hold_something()
    {
        foreach (var file in new[] { "Rooms/Item2/a", "Rooms/item1/a", "Rooms/Item3/.hidden", "Rooms/Other/a" })
            FilePathTools.CopyFile(rig.Package.FileOf("Version.txt"), $"{rig.DataFolder}/{file}");
        BundleState[] patterns =
        [
            new() { Path = "Rooms/Item2", InInitialPacket = true },
            new() { Path = "Rooms/Item." },
            new() { Path = "Nowhere/.*" },
        ];
        var config = new AssetConfigController { Groups = [new()] };

        new AssetConfigPrototype { Groups = [new() { Paths = [.. patterns] }] }.Modify(config, rig.DataFolder + "/");

        Assert.Equal(["Rooms/Item2", "Rooms/item1"], config.Groups[0].GetBundlePaths());
        Assert.Equal(["rooms/item2"], config.Groups[0].GetInInitialPacketPaths());
        Assert.True(config.Groups[0].IsInInitialPacket("rooms/item2.ab"));
    }

    [Fact]
    public void An_extra_set_supplies_the_address_of_its_bundles_and_the_later_set_wins()
    {
        ConfigurationController.Instance.Res_Server_URL_Beta = "http://res/";
        var rooms = HomeRoomConfigController.Instance = new() { ResVersionCode = 3 };
        rooms.FakeVersionInfos = [new(new() { Path = "Rooms/R1" }, "Room")];
        Assert.Equal(["dummymaterial.ab", "rooms/r1/item.ab"], rooms.FakeVersionInfos[0].DependenciesBundleNames);
        Assert.Equal(
            "http://res/HomeRoomRes/android/3/rooms/r1/room.ab",
            DownloadInfo.ForBundle("ROOMS/R1/ROOM.AB", "").url
        );

        var colours = ColorResConfigController.Instance = new();
        colours.FakeVersionInfos = [new(new() { Path = "Rooms/R1/Room" })];
        Assert.Equal(
            "http://res/ColorRes/android/1/rooms/r1/room.ab",
            DownloadInfo.ForBundle("rooms/r1/room.ab", "").url
        );
    }

    [Fact]
    public void An_activity_file_carries_its_path_and_digest_in_its_name()
    {
        ConfigurationController.Instance.Res_Server_URL_Beta = "http://res/";

        var job = DownloadInfo.ForActivity("spring", "events_fair_0f3a.ab", ActivityResType.Activity);

        Assert.Equal(("events/fair.ab", "0f3a"), (job.fileName, job.fileMd5));
        Assert.Equal("http://res/android/activities/spring/events_fair_0f3a.ab", job.url);
    }
}
