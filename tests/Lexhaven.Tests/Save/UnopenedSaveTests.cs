/*
 * Each test takes a closed save from PlayedAndQuit, makes it unusable before Start, checks the
 * waiting state with AssertHeldBack, then lifts the obstacle and taps TryAgain. The obstacle is
 * either a SmallDisk that refuses or a FileHolder that keeps the file. Level 5 and 300 coins are
 * the mark of the kept save, and level 1 that of a new one. Disks are declared after the game
 * whose folder they cover, so they are disposed before it.
 */
using Lexhaven.Desktop;
using Lexhaven.Tests.Playthrough;
using File = System.IO.File;

namespace Lexhaven.Tests.Save;

/// <summary>
/// A played save that cannot be opened at the start, for want of room, because another program holds it, because its
/// folder takes no new file or because the file may be read but not written: the start waits behind a dialog, nothing
/// is written over the save, and it plays on as it was once it opens.
/// </summary>
public sealed class UnopenedSaveTests
{
    internal const string TryAgain = "btn_connect/OkBtn";

    /// <summary>
    /// The two refusals of access share the dialog's words and differ only in the logged line, of
    /// which each row gives just the beginning.
    /// </summary>
    [RootTheory]
    [InlineData(DiskRefusal.NoRoom, "&key.UI_SAVE_OPEN_DISK_FULL_Msg", "The save cannot be opened: the disk is full")]
    [InlineData(
        DiskRefusal.NoNewFile,
        "&key.UI_SAVE_OPEN_NO_ACCESS_Msg",
        "The save cannot be opened: its folder or its disk"
    )]
    [InlineData(
        DiskRefusal.ReadOnlySave,
        "&key.UI_SAVE_OPEN_NO_ACCESS_Msg",
        "The save cannot be opened: its file may not be"
    )]
    public void A_save_that_its_disk_refuses_at_the_start_is_kept_behind_a_dialog_and_plays_on_once_it_can_be_written(
        DiskRefusal refusal,
        string words,
        string line
    )
    {
        using var game = PlayedAndQuit(out var save);
        using var disk = new SmallDisk(game.DataFolder, 32);
        // Taken before the refusal, as the measure for the check that failed starts leave every
        // byte alone.
        var stored = File.ReadAllBytes(save);
        game.Log.Expect(line);
        game.Log.Allow("The disk is full: a download cannot be written");

        disk.Refuse(refusal);
        game.Start();
        game.WaitUntil(game.IsOpen<CommonDialogPanelController>, seconds: 3);
        AssertHeldBack(game, words);
        game.Tap<CommonDialogPanelController>(TryAgain);
        AssertHeldBack(game, words);
        // Two tries have failed by now, but the log tells of it once.
        Assert.Single(game.Log.Lines, line => line.StartsWith("The save cannot be opened"));

        disk.Allow(refusal);
        // Compared before the next tap, because once the save opens the game may write to it.
        Assert.Equal(stored, File.ReadAllBytes(save));
        game.Tap<CommonDialogPanelController>(TryAgain);
        game.EnterGame();
        Assert.Equal((5, 300), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
        // The second start shows that the save can also be closed and opened again after the
        // refusal, not only read once.
        game.Restart();
        Assert.Equal((5, 300), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
    }

    // SQLite makes the file empty, and a stop before its first write leaves it so: that is a first start too.
    [RootTheory]
    [InlineData(DiskRefusal.NoRoom, "empty", "&key.UI_SAVE_FIRST_DISK_FULL_Msg")]
    [InlineData(DiskRefusal.NoNewFile, "missing", "&key.UI_SAVE_FIRST_NO_ACCESS_Msg")]
    public void A_first_start_that_cannot_make_the_save_promises_to_keep_none(
        DiskRefusal refusal,
        string file,
        string words
    )
    {
        using var game = PlayedAndQuit(out var save);
        using var disk = new SmallDisk(game.DataFolder, 32);
        // PlayedAndQuit has made sure that no write-ahead log remains, so deleting this one file
        // leaves nothing of the played save.
        File.Delete(save);
        if (file == "empty")
            File.WriteAllBytes(save, []);
        game.Log.Expect("The save cannot be opened");
        game.Log.Allow("The disk is full: a download cannot be written");

        disk.Refuse(refusal);
        game.Start();
        AssertHeldBack(game, words);

        disk.Allow(refusal);
        game.Tap<CommonDialogPanelController>(TryAgain);
        game.Window<UILoginController>();
        // A new wallet starts at level 1; 5 would mean that the old save had come back.
        Assert.Equal(1, game.Wallet.GetLevel());
    }

    [Fact]
    public void A_muted_player_hears_nothing_until_the_save_that_holds_the_switch_is_open()
    {
        using var game = PlayedAndQuit(out var save, muted: true);
        // Drops what the played run left behind, so the check for silence below concerns this
        // start alone.
        game.Audio.Voices.Clear();
        game.Log.Expect("The save cannot be opened: another program holds it");

        using (new FileHolder(save, barsReaders: true))
        {
            game.Start();
            AssertHeldBack(game, "&key.UI_SAVE_OPEN_HELD_Msg");
            game.Tap<CommonDialogPanelController>(TryAgain);
            AssertHeldBack(game, "&key.UI_SAVE_OPEN_HELD_Msg");
        }
        // Checked after two failed tries and before the tap that opens the save, the only stretch
        // in which the switch is unknown.
        Assert.Empty(game.Audio.Played);

        game.Tap<CommonDialogPanelController>(TryAgain);
        game.Window<UILoginController>();
        game.Wait(2);
        // Only the sound was switched off, so music may play from here on, and every clip heard
        // has to be background music.
        Assert.Equal((true, false), (AudioManager.SoundClose, AudioManager.MusicClose));
        Assert.All(game.Audio.Played, clip => Assert.StartsWith("BGM", clip));
    }

    [Fact]
    public void A_save_that_another_program_holds_from_before_the_start_is_told_at_once_and_kept()
    {
        using var game = PlayedAndQuit(out var save);
        game.Log.Expect("The save cannot be opened: another program holds it");

        using (var holder = new FileHolder(save, barsReaders: true))
        {
            game.Start();
            AssertHeldBack(game, "&key.UI_SAVE_OPEN_HELD_Msg");
            // Read inside the block, while the file is still held: the dialog must have come
            // without waiting for the holder.
            Assert.False(holder.HasLetGo, "The start waited for the other program to let go.");
            game.Tap<CommonDialogPanelController>(TryAgain);
            AssertHeldBack(game, "&key.UI_SAVE_OPEN_HELD_Msg");
        }

        game.Tap<CommonDialogPanelController>(TryAgain);
        game.EnterGame();
        Assert.Equal((5, 300), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
        // A save that was merely held must not be marked as unreadable.
        Assert.False(Prefs.Has(StorageManager.UnreadableKey));
        Assert.True(game.Log.Has("The save is opened and read."));
    }

    // A log that cannot be written either keeps to the terminal and stops nothing, and a lock file serves all the same.
    [DisplayTheory(NeedsRoot = true)]
    [InlineData(DiskRefusal.NoNewFile, "SaveBlocked", "The save cannot be opened: its folder or its disk refuses it")]
    [InlineData(
        DiskRefusal.ReadOnlySave,
        "SaveBlocked-read-only",
        "The save cannot be opened: its file may not be written"
    )]
    public void The_real_game_on_a_played_folder_that_its_disk_refuses_shows_the_dialog_and_plays_on_once_it_can_be(
        DiskRefusal refusal,
        string screenshot,
        string line
    )
    {
        using var folder = new TempFolder();
        using var windowDisk = new SmallDisk(folder.Path, 32);
        // The twin runs inside the test and shows where to tap in the real window. Its clock is
        // set to the present because both have to show the same picture.
        using var twin = PlayedAndQuit(out _, configure: game => game.Clock.UtcNow = DateTimeOffset.UtcNow);
        // Copied while the disk still takes files; the refusals come only after both folders are
        // ready.
        AssetUtil.CopyFiles(twin.DataFolder, windowDisk.Path);
        using var twinDisk = new SmallDisk(twin.DataFolder, 32);
        twin.Log.Expect(line);
        // A known text, by which the end of the test can tell whether the real game replaced the
        // log.
        File.WriteAllText(windowDisk[LogFile.Name], "The last run's log.\n");
        windowDisk.Refuse(refusal);
        twinDisk.Refuse(refusal);
        if (refusal == DiskRefusal.ReadOnlySave)
            BarWritesAsARunByAnotherUserLeavesThem(windowDisk);

        twin.Start();
        using var real = new Mirror(twin, windowDisk.Path);
        var tryAgain = twin.Window<CommonDialogPanelController>().Node[TryAgain];
        real.AwaitSamePicture();
        real.Window.Screenshot(screenshot);
        // Both disks must give way before the tap, since the twin has to move on to the login
        // window together with the real game.
        windowDisk.Allow(refusal);
        twinDisk.Allow(refusal);
        real.Tap(tryAgain);
        real.Tap(twin.Window<UILoginController>().Node["BtnPlaygame"]);
        twin.Window<UIMainController>();
        real.AwaitSamePicture();

        Assert.Equal((5, 300), (twin.Wallet.GetLevel(), twin.Wallet.GetCoins()));
        Assert.Equal(0, real.Window.Process.Terminate());
        var errors = real.Window.Process.Errors;
        Assert.StartsWith(line, Assert.Single(errors, error => error.StartsWith("The save cannot be opened")));
        // The old log has to survive exactly when the save is read-only, for then the log is
        // barred too; in the other case it must have been replaced.
        Assert.Equal(
            refusal == DiskRefusal.ReadOnlySave,
            File.ReadAllText(windowDisk[LogFile.Name]) == "The last run's log.\n"
        );
        if (refusal == DiskRefusal.ReadOnlySave)
            Assert.Contains(errors, error => error.StartsWith("No log is kept") && error.Contains(LogFile.Name));
    }

    /// <summary>
    /// Hands over a game that has quit, with its save in one file; the caller disposes it. SQLite
    /// keeps recent writes in a "-wal" file until they are merged, so a leftover one would mean
    /// that copying, comparing or deleting the save alone misses part of it.
    /// </summary>
    private static TestGame PlayedAndQuit(out string save, bool muted = false, Action<TestGame>? configure = null)
    {
        var game = TestGame.AtHome(level: 5, coins: 300, configure: configure);
        if (muted)
            Prefs.SetString(ScenesInit.SoundStateKey, "0");
        game.Wait(2);
        game.Quit();
        save = Path.Combine(game.DataFolder, Prefs.FileName);
        Assert.False(File.Exists(save + "-wal"), "Quitting left the save's log behind.");
        return game;
    }

    // As a first run under another user, with sudo say, leaves them: the save, its log and the lock.
    private static void BarWritesAsARunByAnotherUserLeavesThem(SmallDisk disk)
    {
        // The lock is created first, so that there is a file to bar.
        File.WriteAllBytes(disk["lock"], []);
        disk.BarWrites("lock");
        disk.BarWrites(LogFile.Name);
    }

    /// <summary>The start waits under the dialog with these words, and nothing behind it reads the save.</summary>
    private static void AssertHeldBack(TestGame game, string words)
    {
        Assert.Equal(words.Localized(), game.MessageOf<CommonDialogPanelController>().Text);
        // The state is checked after a wait, so a dialog that closes by itself or a start that
        // goes on behind it is caught.
        game.Wait(2);
        Assert.True(game.IsOpen<CommonDialogPanelController>());
        Assert.False(game.IsOpen<UILoginController>());
        Assert.False(Prefs.IsOpen);
    }
}
