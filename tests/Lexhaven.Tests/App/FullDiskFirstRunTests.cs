using System.Globalization;
using System.Text.RegularExpressions;
using static Lexhaven.Tests.App.RetryDialog;

namespace Lexhaven.Tests.App;

/// <summary>The first-run copy of the packaged bundles, on a disk without room for it.</summary>
public sealed class FullDiskFirstRunTests
{
    private const string Content = "Setting up the game's content";
    private const string FullLine = "The disk is full: the first-run copy cannot be written";
    private const long WrittenBeforeTheCheck = 64 << 10;
    private const string RoomLine = "The disk has room again: the first-run copy";

    private static long PackagedBytes =>
        Directory
            .GetFiles(FilePathTools.streamingAssetsPath_Platform, "*.ab", SearchOption.AllDirectories)
            .Sum(file => new FileInfo(file).Length);

    [RootFact]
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

    [RootFact]
    public void A_copy_that_runs_out_of_room_on_its_way_takes_away_what_it_wrote_and_says_so_once()
    {
        using var game = FirstStart(out var installed);
        using var disk = LayOver(game, "DownLoad", megabytes: 30);
        // An earlier release's files, which the copy deletes first: the check counts their room as its own.
        var earlier = Path.Combine(installed, "earlier.ab");
        File.WriteAllBytes(earlier, new byte[PackagedBytes - (2 << 20)]);
        // The copy empties the folder in the frame of the check, and writes in the next one: the disk fills between.
        var isFilled = false;
        game.FrameRan += _ =>
        {
            if (isFilled || File.Exists(earlier))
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
        // What the disk holds now: the earlier release's room is gone with it.
        AssertNeedsMoreThanIsFree(Content, atLeast: PackagedBytes);
        disk.Free();
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();
        Assert.Single(game.Log.Lines, line => line.Contains(RoomLine));
    }

    // At the old bound the copy fitted and left the save no room; a few hundred KB over, the save's log outgrew them.
    [RootTheory]
    [InlineData(0)]
    [InlineData(300 << 10)]
    public void A_disk_with_room_for_the_copy_but_not_for_the_save_after_it_is_refused(int over)
    {
        using var game = FirstStart(out var installed);
        using var disk = LayUnderAll(game);
        var copy = CopyNeed(game);
        FillAtTheCheck(game, disk, leaveBytes: copy + over);

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();

        // The copy and the room over it were free at the check: the copy alone would have been let through.
        var (need, free) = StopFigures(game);
        Assert.InRange(free, copy + over, copy + over + WrittenBeforeTheCheck);
        Assert.Equal(copy + SaveRoom.Bytes, need);
        AssertNeedsMoreThanIsFree(Content, atLeast: need);
        Assert.Empty(Directory.GetFiles(installed, "*", SearchOption.AllDirectories));
    }

    [RootFact]
    public void A_disk_with_the_room_that_the_check_asks_for_takes_the_copy_and_then_the_save()
    {
        using var game = FirstStart(out _);
        using var disk = LayUnderAll(game);
        FillAtTheCheck(game, disk, leaveBytes: CopyNeed(game) + SaveRoom.Bytes);

        PressPlay(game);
        game.Window<UIMainController>();
        game.SkipLevelGuides();
        game.OpenLevel();
        for (var level = 0; level < 3; level++)
        {
            game.SolveLevel();
            game.NextLevel();
        }
        game.Relaunch();
        game.EnterGame();

        // A save that found no room would have said so in a line that fails the test.
        Assert.True(Prefs.CanWrite);
        Assert.Equal(4, game.Wallet.GetLevel());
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

    /// <summary>Lays a small disk under the whole data folder, the save's included, and starts again.</summary>
    private static SmallDisk LayUnderAll(TestGame game)
    {
        SmallDisk? disk = null;
        game.RestartWithServer(() => disk = new SmallDisk(game.DataFolder, megabytes: 40));
        return disk!;
    }

    /// <summary>What the copy writes, as the check counted it before it kept room for the save.</summary>
    private static long CopyNeed(TestGame game)
    {
        var installed = FilePathTools.persistentDataPath_Platform;
        var need = DownloadManager.SpaceToCopy(
            FilePathTools.streamingAssetsPath_Platform_ForWWWLoad,
            installed,
            AssetConfigController.Instance.Groups.SelectMany(group => group.GetInInitialPacketPaths())
        );
        foreach (var picture in (string[])["waterprint_logo", "invite_share"])
            need.Add(
                Path.Combine(game.DataFolder, "Share", picture + ".png"),
                BuiltIn.Load<Texture>(picture)!.Encoded.Length
            );
        return need.Add(Path.Combine(installed, "Version.txt"), VersionManager.Instance.InitialVersionFileBytes)
            .NeedAt(installed);
    }

    /// <summary>
    /// Fills the disk as the loading window opens, leaving about this much free at the check, and up to
    /// <see cref="WrittenBeforeTheCheck"/> more for the save and the server to write before it.
    /// </summary>
    private static void FillAtTheCheck(TestGame game, SmallDisk disk, long leaveBytes)
    {
        leaveBytes += WrittenBeforeTheCheck;
        var isFilled = false;
        game.FrameRan += _ =>
        {
            if (isFilled || !game.IsOpen<UIGameLoadController>())
                return;
            disk.Fill(leaveBytes);
            isFilled = true;
        };
    }

    /// <summary>The exact figures of the check that stopped the loading, from its line in the log.</summary>
    private static (long Need, long Free) StopFigures(TestGame game)
    {
        var line = game.Log.Lines.Single(line => line.Contains("The loading stops for lack of room"));
        var figures = Regex.Match(line, @"(\d+) bytes needed, (\d+) free");
        Assert.True(figures.Success, line);
        return (
            long.Parse(figures.Groups[1].Value, CultureInfo.InvariantCulture),
            long.Parse(figures.Groups[2].Value, CultureInfo.InvariantCulture)
        );
    }

    private static void PressPlay(TestGame game)
    {
        game.AgreeToPrivacy();
        game.Tap<UILoginController>("BtnPlaygame");
    }
}
