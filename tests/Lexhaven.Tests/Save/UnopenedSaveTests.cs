using File = System.IO.File;

namespace Lexhaven.Tests.Save;

/// <summary>
/// A played save that cannot be opened at the start, for want of room or because another program holds it: the start
/// waits behind a dialog, nothing is written over the save, and it plays on as it was once it opens.
/// </summary>
public sealed class UnopenedSaveTests
{
    private const string TryAgain = "btn_connect/OkBtn";

    [Fact]
    public void A_save_on_a_disk_too_full_to_open_it_is_kept_behind_a_dialog_and_plays_on_once_there_is_room()
    {
        using var game = PlayedAndQuit(out var save);
        using var disk = new SmallDisk(game.DataFolder, 32);
        var stored = File.ReadAllBytes(save);
        game.Log.Expect("The save cannot be opened: the disk is full");
        game.Log.Allow("The disk is full: a download cannot be written");

        disk.Fill();
        game.Start();
        AssertHeldBack(game, "&key.UI_SAVE_OPEN_DISK_FULL_Msg");
        game.Tap<CommonDialogPanelController>(TryAgain);
        AssertHeldBack(game, "&key.UI_SAVE_OPEN_DISK_FULL_Msg");
        Assert.Single(game.Log.Lines, line => line.StartsWith("The save cannot be opened"));

        disk.Free();
        Assert.Equal(stored, File.ReadAllBytes(save));
        game.Tap<CommonDialogPanelController>(TryAgain);
        game.EnterGame();
        Assert.Equal((5, 300), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
        game.Restart();
        Assert.Equal((5, 300), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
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
            Assert.False(holder.HasLetGo, "The start waited for the other program to let go.");
            game.Tap<CommonDialogPanelController>(TryAgain);
            AssertHeldBack(game, "&key.UI_SAVE_OPEN_HELD_Msg");
        }

        game.Tap<CommonDialogPanelController>(TryAgain);
        game.EnterGame();
        Assert.Equal((5, 300), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
        Assert.False(Prefs.Has(StorageManager.UnreadableKey));
        Assert.True(game.Log.Has("The save is opened and read."));
    }

    private static TestGame PlayedAndQuit(out string save)
    {
        var game = TestGame.AtHome(level: 5, coins: 300);
        game.Wait(2);
        game.Quit();
        save = Path.Combine(game.DataFolder, Prefs.FileName);
        Assert.False(File.Exists(save + "-wal"), "Quitting left the save's log behind.");
        return game;
    }

    /// <summary>The start waits under the dialog with these words, and nothing behind it reads the save.</summary>
    private static void AssertHeldBack(TestGame game, string words)
    {
        Assert.Equal(words.Localized(), game.MessageOf<CommonDialogPanelController>().Text);
        game.Wait(2);
        Assert.True(game.IsOpen<CommonDialogPanelController>());
        Assert.False(game.IsOpen<UILoginController>());
        Assert.False(Prefs.IsOpen);
    }
}
