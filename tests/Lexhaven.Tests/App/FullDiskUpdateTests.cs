using static Lexhaven.Tests.App.UpdateOnOffer;

namespace Lexhaven.Tests.App;

/// <summary>An update, or the first-run copy, on a disk without room for it.</summary>
public sealed class FullDiskUpdateTests
{
    private const string Retry = "btn_connect2/OkBtn";
    private const string FullLine = "The disk is full: a download cannot be written";

    [Fact]
    public void A_round_that_does_not_fit_is_refused_before_it_starts_and_goes_through_once_there_is_room()
    {
        using var game = TestGame.AtHome();
        var update = On(game, count: 2);
        using var disk = LayOver(game, "DownLoad");
        disk.Fill(leaveBytes: 1000);
        // The check still stamps what it found whole, which the full disk refuses.
        game.Log.Allow(FullLine);

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();

        AssertDialogSaysTheDiskIsFull(needs: update.Rooms.Sum(room => new FileInfo(OfferedFile(room)).Length));
        Assert.Empty(update.Fetched);
        disk.Free();
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();
        Assert.All(update.Rooms, room => Assert.True(update.IsInstalledAsOffered(room), room));
    }

    [Fact]
    public void A_download_that_fills_the_disk_leaves_no_partial_file_says_so_once_and_a_retry_with_room_succeeds()
    {
        using var game = TestGame.AtHome();
        var update = On(game, count: 1);
        var room = update.Rooms[0];
        using var disk = LayOver(game, "DownLoad");
        update.BeforeSending = _ => disk.Fill();
        game.Log.Expect(FullLine);

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();

        Assert.False(File.Exists(Installed(game, room) + ".temp"));
        Assert.Single(game.Log.Lines, line => line.Contains(FullLine));
        AssertDialogSaysTheDiskIsFull(needs: new FileInfo(OfferedFile(room)).Length);
        update.BeforeSending = null;
        disk.Free();
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();
        Assert.True(update.IsInstalledAsOffered(room));
    }

    [Fact]
    public void A_first_run_copy_that_does_not_fit_is_refused_before_it_starts_and_goes_through_once_there_is_room()
    {
        using var game = TestGame.Launch();
        game.SkipFirstTimeGuide();
        var download = Path.Combine(game.DataFolder, "DownLoad");
        Directory.CreateDirectory(download);
        using var disk = LayOver(game, "DownLoad", megabytes: 30);
        disk.Fill(leaveBytes: 5 << 20);

        game.AgreeToPrivacy();
        game.Tap<UILoginController>("BtnPlaygame");
        game.Window<GameLoadRetryPanelController>();

        var packaged = Directory.GetFiles(
            FilePathTools.streamingAssetsPath_Platform,
            "*.ab",
            SearchOption.AllDirectories
        );
        AssertDialogSaysTheDiskIsFull(needs: packaged.Sum(file => new FileInfo(file).Length));
        game.Wait(1);
        game.Screenshot("GameLoadRetryPanel-DiskFull");
        Assert.Empty(Directory.GetFiles(download, "*.ab", SearchOption.AllDirectories));
        disk.Free();
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();
    }

    /// <summary>Quits, lays a small disk over a folder of the data, and starts again as far as the login window.</summary>
    private static SmallDisk LayOver(TestGame game, string folder, int megabytes = 40)
    {
        game.Quit();
        var disk = new SmallDisk(Path.Combine(game.DataFolder, folder), megabytes);
        game.Start();
        game.Window<UILoginController>();
        return disk;
    }

    private static string OfferedFile(string key) => Path.Combine(AppContext.BaseDirectory, "content/android", key);

    private static void AssertDialogSaysTheDiskIsFull(long needs)
    {
        var texts = string.Join('\n', Scenes.FindAll<Label>().Select(label => label.Text));
        Assert.Contains("Not enough space", texts);
        Assert.Contains($"The update needs {DownloadSpace.Describe(needs)} of free space", texts);
        Assert.DoesNotContain("connection", texts);
    }
}
