using static Lexhaven.Tests.App.RetryDialog;

namespace Lexhaven.Tests.App;

/// <summary>The first-run copy of the packaged bundles, on a disk without room for it.</summary>
public sealed class FullDiskFirstRunTests
{
    private const string Content = "Setting up the game's content";
    private const string FullLine = "The disk is full: the first-run copy cannot be written";
    private const string RoomLine = "The disk has room again: the first-run copy";

    private static long PackagedBytes =>
        Directory
            .GetFiles(FilePathTools.streamingAssetsPath_Platform, "*.ab", SearchOption.AllDirectories)
            .Sum(file => new FileInfo(file).Length);

    [Fact]
    public void A_copy_that_fits_its_bundles_but_not_the_rest_of_what_it_writes_is_refused_before_it_starts()
    {
        using var game = FirstStart(out var installed);
        using var disk = LayOver(game, "DownLoad", megabytes: 30);
        // Room for the bundles' bytes, not for the blocks that they take, nor for the version file.
        disk.Fill(leaveBytes: PackagedBytes + (64 << 10));

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();

        AssertNeedsMoreThanIsFree(Content, atLeast: PackagedBytes);
        game.Wait(1);
        game.Screenshot("GameLoadRetryPanel-DiskFull");
        Assert.Empty(Directory.GetFiles(installed, "*", SearchOption.AllDirectories));
        disk.Free();
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();
        Assert.True(File.Exists(Path.Combine(installed, "Version.txt")));
    }

    [Fact]
    public void A_copy_that_runs_out_of_room_on_its_way_takes_away_what_it_wrote_and_says_so_once()
    {
        using var game = FirstStart(out var installed);
        using var disk = LayOver(game, "DownLoad", megabytes: 30);
        // The copy empties the folder in the frame of the check, and writes in the next one: the disk fills between.
        var marker = Path.Combine(installed, "marker");
        File.WriteAllText(marker, "left by an earlier release");
        var isFilled = false;
        game.FrameRan += _ =>
        {
            if (isFilled || File.Exists(marker))
                return;
            // Room for the small bundles, not for the large ones.
            disk.Fill(leaveBytes: 256 << 10);
            isFilled = true;
        };
        game.Log.Expect(FullLine);

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();

        Assert.Single(game.Log.Lines, line => line.Contains(FullLine));
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(RoomLine));
        Assert.Empty(Directory.GetFiles(installed, "*", SearchOption.AllDirectories));
        AssertNeedsMoreThanIsFree(Content, atLeast: 256 << 10);
        disk.Free();
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();
        Assert.Single(game.Log.Lines, line => line.Contains(RoomLine));
    }

    /// <summary>A first start as far as the login window, past the guide, with the download folder made.</summary>
    private static TestGame FirstStart(out string installed)
    {
        var game = TestGame.Launch();
        game.SkipFirstTimeGuide();
        installed = Path.Combine(game.DataFolder, "DownLoad/android");
        Directory.CreateDirectory(installed);
        return game;
    }

    private static void PressPlay(TestGame game)
    {
        game.AgreeToPrivacy();
        game.Tap<UILoginController>("BtnPlaygame");
    }
}
