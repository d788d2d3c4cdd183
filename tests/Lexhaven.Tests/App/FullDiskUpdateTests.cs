/*
 * Runs an update against a small disk that is laid over the download folder and filled at a chosen
 * moment. If it is full before Play is pressed, the round is stopped before it fetches anything;
 * if it fills as a file is about to be sent, the write itself fails. Either way the retry dialog
 * must open, and the tests then free the disk and retry, or cancel. UpdateOnOffer supplies the
 * rooms on offer and counts their fetches, while HomesOpened records the home windows that open.
 */
using static Lexhaven.Tests.App.RetryDialog;
using static Lexhaven.Tests.App.UpdateOnOffer;

namespace Lexhaven.Tests.App;

/// <summary>An update on a disk without room for it.</summary>
public sealed class FullDiskUpdateTests
{
    private const string FullLine = "The disk is full: a download cannot be written";
    private const string RoomLine = "The disk has room again: a download";

    [RootFact]
    public void A_round_that_does_not_fit_waits_under_its_dialog_and_goes_through_once_there_is_room()
    {
        using var game = TestGame.AtHome();
        var (update, disk, homes) = RoundThatDoesNotFit(game);
        // Binds the disk to a using variable so that it is disposed when the test ends, and before
        // the game, which was declared first.
        using var _ = disk;

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();
        // Long enough for a round that went on behind its dialog to show itself by a fetch or a
        // home window.
        game.Wait(10);

        Assert.True(game.IsOpen<UIGameLoadController>());
        Assert.True(game.IsOpen<GameLoadRetryPanelController>());
        Assert.Empty(homes);
        Assert.Empty(update.Fetched);
        // The rooms' plain file sizes are a lower bound, since the check may count more than their
        // bytes.
        AssertNeedsMoreThanIsFree(
            "The update",
            atLeast: update.Rooms.Sum(room => new FileInfo(OfferedPath(room)).Length)
        );
        disk.Free();
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();
        game.Wait(2);

        Assert.Single(homes);
        // Exactly one fetch for each room: a higher count would mean that the round had run twice.
        Assert.All(update.Rooms, room => Assert.Equal(1, update.TimesFetched(room)));
        Assert.All(update.Rooms, room => Assert.True(update.IsInstalledAsOffered(room), room));
    }

    [RootFact]
    public void Cancel_under_a_round_that_does_not_fit_plays_on_with_the_rooms_that_are_installed()
    {
        using var game = TestGame.AtHome();
        var (update, disk, homes) = RoundThatDoesNotFit(game);
        using var _ = disk;

        PressPlay(game);
        game.Tap<GameLoadRetryPanelController>(Cancel);
        game.Window<UIMainController>();
        game.Wait(2);

        // Cancel must lead on into one home window, not to the chapter selection and not into the
        // house twice.
        Assert.Single(homes);
        Assert.False(game.IsOpen<UIChapterSelectController>());
        Assert.Empty(update.Fetched);
    }

    [RootFact]
    public void A_download_that_fills_the_disk_leaves_no_partial_file_says_so_once_and_a_retry_with_room_succeeds()
    {
        using var game = TestGame.AtHome();
        var update = On(game, count: 1);
        var room = update.Rooms[0];
        using var disk = LayOver(game, "DownLoad");
        // The disk fills only when the server is about to send, after the round has been let
        // through, so it is the write that fails and not the check.
        update.BeforeSending = _ => disk.Fill();
        game.Log.Expect(FullLine);

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();

        // A leftover .temp file would go on taking room on a disk that has none.
        Assert.False(File.Exists(Installed(game, room) + ".temp"));
        Assert.Single(game.Log.Lines, line => line.Contains(FullLine));
        AssertNeedsMoreThanIsFree("The update", atLeast: new FileInfo(OfferedPath(room)).Length);
        // The hook has to go before the retry, or it would fill the freed disk again.
        update.BeforeSending = null;
        disk.Free();
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();
        Assert.True(update.IsInstalledAsOffered(room));
    }

    [RootFact]
    public void A_round_whose_writes_fail_again_and_again_says_so_once_and_has_room_again_only_once_it_is_through()
    {
        using var game = TestGame.AtHome();
        // The largest room first: its retries queue behind the smallest, which fits and is written in between.
        var bySize = BackGroundDownloadHelper
            .Instance.GetDicFromGroup("1010")
            .OrderByDescending(room => new FileInfo(OfferedPath(room)).Length)
            .ToList();
        var (large, small) = (bySize[0], bySize[^1]);
        var update = On(game, [large, small]);
        using var disk = LayOver(game, "DownLoad");
        // Room for the small one and for the version file beside its draft, not for the large one.
        var versionFile = new FileInfo(Installed(game, "Version.txt")).Length;
        var room =
            DownloadSpace.OnDisk(new FileInfo(OfferedPath(small)).Length) + 2 * DownloadSpace.OnDisk(versionFile);
        // Guards the set-up: if the large room fitted into this space, no write would fail and the
        // test would prove nothing.
        Assert.True(room < new FileInfo(OfferedPath(large)).Length);
        update.BeforeSending = key =>
        {
            // Filling only before the large room leaves the small one its space each time the two
            // alternate.
            if (key == large)
                disk.Fill(leaveBytes: room);
        };
        game.Log.Expect(FullLine);

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();

        Assert.True(update.IsInstalledAsOffered(small));
        Assert.True(update.TimesFetched(large) > 1);
        Assert.Single(game.Log.Lines, line => line.Contains(FullLine));
        // The small room was written between the failures, and that success must not count as the
        // disk having room again.
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(RoomLine));
        update.BeforeSending = null;
        disk.Free();
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();
        Assert.True(update.IsInstalledAsOffered(large));
        // The line is due once the large room, whose writes had failed, is installed.
        Assert.Single(game.Log.Lines, line => line.Contains(RoomLine));
    }

    [RootFact]
    public void A_round_whose_sizes_are_unknown_is_not_refused_on_a_guess_and_its_dialog_gives_no_figure()
    {
        using var game = TestGame.AtHome();
        var update = On(game, count: 1);
        update.OfferWithoutSizes();
        using var disk = LayOver(game, "DownLoad");
        disk.Fill(leaveBytes: 1000);
        game.Log.Allow(FullLine);

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();

        // Without sizes the check has no need to compare with the 1000 free bytes, so the download
        // has to be tried, and the dialog comes from its failure.
        Assert.NotEmpty(update.Fetched);
        var texts = DialogText();
        Assert.Contains("The update needs more free space than this device has.", texts);
        Assert.DoesNotContain(" MB", texts);
    }

    /// <summary>Every distinct home window that opens from now on.</summary>
    private static HashSet<UIMainController> HomesOpened(TestGame game)
    {
        HashSet<UIMainController> homes = [];
        game.FrameRan += _ =>
        {
            // The same window is seen in frame after frame; the set keeps it once, so its count is
            // the number of separate windows.
            if (UIManager.Instance.GetOpenedWindow<UIMainController>() is { mIsOpen: true } home)
                homes.Add(home);
        };
        return homes;
    }

    /// <summary>Two rooms on offer, the download folder on a disk without room for them, and the homes that open.</summary>
    private static (UpdateOnOffer Update, SmallDisk Disk, HashSet<UIMainController> Homes) RoundThatDoesNotFit(
        TestGame game
    )
    {
        var update = On(game, count: 2);
        var disk = LayOver(game, "DownLoad");
        disk.Fill(leaveBytes: 1000);
        // The check still stamps what it found whole, which the full disk refuses.
        game.Log.Allow(FullLine);
        // Watching starts last, once the offer and the disk are ready, so frames before this add
        // no home.
        return (update, disk, HomesOpened(game));
    }
}
