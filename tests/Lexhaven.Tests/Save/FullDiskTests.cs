/*
 * Runs the game on a small disk that the tests fill, free or make refuse files, and looks at the
 * data kept there: the player's save, the local server's database, and the books of the store and
 * the offer wall. In most tests LayDisk puts the disk under a game that is already set up and
 * enters it again; the test then fills the disk, plays, waits out the retries and frees it.
 * Expected log lines are announced beforehand. A restart with killed: true shows what had reached
 * the disk while the game ran.
 */
using KorvelSDK.Network.API.Protocol;
using Lexhaven.LocalServices.Simulation;
using Lexhaven.Tests.Playthrough;
using Lexhaven.Tests.Puzzle;
using File = System.IO.File;

namespace Lexhaven.Tests.Save;

/// <summary>A played data folder whose disk fills up: the game plays on, says so once, and loses nothing once freed.</summary>
public sealed class FullDiskTests
{
    /// <summary>
    /// Used as a prefix: lines about other files on the same disk also begin with "The disk is
    /// full:", so the words after it are what singles out the save.
    /// </summary>
    private const string SaveIsFull = "The disk is full: the save cannot be written";

    [RootFact]
    public void What_is_played_on_a_full_disk_is_saved_once_there_is_room_and_the_player_is_told_once()
    {
        using var game = PuzzleRig.OnHeart();
        using var disk = LayDisk(game);
        game.OpenLevel();
        var coins = game.Coins;
        game.Log.Expect(SaveIsFull);
        game.Log.Allow("The disk is full:");

        disk.Fill();
        game.TraceWord("TEAR");
        game.Wait(2);
        var notice = game.Window<CommonDialogPanelController>();
        Assert.Equal("&key.UI_SAVE_DISK_FULL_Msg".Localized(), notice.Node.Get<Label>("BaseBoard/Message").Text);
        game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");
        game.TraceWord("HAT");
        // HAT is a further unsaved change after the notice was dismissed, and the writes that fail
        // for it must stay silent.
        game.Wait(5);

        Assert.False(game.IsOpen<CommonDialogPanelController>());
        Assert.Single(game.Log.Lines, line => line.StartsWith(SaveIsFull));
        Assert.True(Prefs.IsDiskFull);

        disk.Free();
        // Nothing is played after the disk is freed, so the save has to be retried without a new
        // change.
        game.Wait(1.5);
        Assert.False(Prefs.IsDiskFull);
        Assert.True(game.Log.Has("The disk has room again: the save is written."));

        game.QuitAndResume(killed: true);
        // TEAR and HAT are no longer open, so both words outlived the kill, along with the one
        // coin payment they brought.
        Assert.Equal(["HEART", "RATE"], game.OpenWords().Order());
        Assert.Equal(coins + PuzzleRig.CoinWordPay, game.Coins);
    }

    [RootFact]
    public void A_final_save_on_a_full_disk_is_one_line_and_the_save_before_it_is_kept()
    {
        using var game = TestGame.AtHome(level: 5, coins: 300);
        using var disk = LayDisk(game);
        // Lets level 5 and the 300 coins reach the disk, as they are what must be found again.
        game.Wait(2);
        game.Log.Expect(SaveIsFull);

        disk.Fill();
        game.Wallet.AddCoin(50, FurlanePos.Debug);
        // No time passes between the coins and the quit, so the write that fails is the final one.
        game.Quit();

        Assert.Single(game.Log.Lines, line => line.Contains("The disk is full"));
        disk.Free();
        game.Start();
        game.EnterGame();
        // 300 and not 350: the failed write costs the last 50 coins but leaves the earlier save
        // readable.
        Assert.Equal((5, 300), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
    }

    [RootFact]
    public void The_exit_dialog_says_what_leaving_on_a_full_disk_loses_and_goes_back_to_its_promise_once_saving_resumes()
    {
        using var game = TestGame.AtHome(level: 5, coins: 300);
        using var disk = LayDisk(game);
        game.ClosePopups();
        game.Log.Expect(SaveIsFull);
        game.Log.Allow("The disk is full:");

        disk.Fill();
        game.Wallet.AddCoin(50, FurlanePos.Debug);
        game.Wait(2);
        game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");
        game.Press(Key.Back);
        // The label is kept, so its new text after the disk is freed shows that the open dialog
        // itself is rewritten.
        var message = game.MessageOf<GameExitGamePanelController>();
        game.Wait(0.5);
        game.Screenshot("GameExitGamePanel-full-disk");

        Assert.Equal("&key.UI_EXIT_DISK_FULL_Msg".Localized(), message.Text);
        Assert.False(message.Overflows);

        disk.Free();
        game.Wait(1.5);
        Assert.False(Prefs.IsDiskFull);
        Assert.Equal("&key.UI_EXIT_Msg".Localized(), message.Text);
        game.Tap<GameExitGamePanelController>("FiveStar/GreenImage");
        game.WaitUntil(() => !game.IsOpen<GameExitGamePanelController>());
        game.Press(Key.Back);
        Assert.Equal("&key.UI_EXIT_Msg".Localized(), game.MessageOf<GameExitGamePanelController>().Text);
    }

    [RootFact]
    public void A_save_held_and_then_on_a_full_disk_says_full_and_room_again_ends_the_notice_with_the_toast()
    {
        using var game = TestGame.AtHome(level: 5, coins: 300);
        using var disk = LayDisk(game);
        game.ClosePopups();
        game.Log.Expect("Another program holds the save");
        game.Log.Expect(SaveIsFull);
        var notice = () => game.MessageOf<CommonDialogPanelController>().Text;

        using (new FileHolder(Path.Combine(game.DataFolder, Prefs.FileName)))
        {
            game.Wallet.AddCoin(50, FurlanePos.Debug);
            game.Wait(1.5);
            Assert.Equal("&key.UI_SAVE_HELD_Msg".Localized(), notice());
        }
        // No game time passes between the release of the file and this, so the save cannot slip
        // through in between.
        disk.Fill();
        game.Wait(1.5);
        Assert.Equal("&key.UI_SAVE_DISK_FULL_Msg".Localized(), notice());

        disk.Free();
        game.Wait(1.5);
        Assert.False(game.IsOpen<CommonDialogPanelController>());
        Assert.Contains(
            "&key.UI_SAVE_DISK_ROOM_Msg".Localized(),
            ToastManager.Instance.Tips.ComponentsInTree<Label>().Select(label => label.Text)
        );
        game.Restart(killed: true);
        // 300 + 50: the coins added while the file was held outlast both refusals.
        Assert.Equal(350, game.Wallet.GetCoins());
    }

    [RootFact]
    public void Room_again_closes_the_full_disk_notice_but_not_a_message_that_took_its_place()
    {
        using var game = TestGame.AtHome(level: 5, coins: 300);
        using var disk = LayDisk(game);
        game.ClosePopups();
        game.Log.Expect(SaveIsFull);
        disk.Fill();
        game.Wallet.AddCoin(50, FurlanePos.Debug);
        game.Wait(1.5);
        Assert.Equal("&key.UI_SAVE_DISK_FULL_Msg".Localized(), game.MessageOf<CommonDialogPanelController>().Text);

        // The other message uses the same panel, so closing whatever CommonDialogPanel is open
        // once there is room would take away the wrong one.
        PopName.CommonDialogPanel.Open(
            CommonPanelData.Notice("&key.UI_NO_INTERNET_Title", "&key.UI_MAIL_DISK_FULL_Msg")
        );
        game.Wait(0.5);
        disk.Free();
        game.Wait(1.5);

        Assert.False(Prefs.IsDiskFull);
        Assert.Equal("&key.UI_MAIL_DISK_FULL_Msg".Localized(), game.MessageOf<CommonDialogPanelController>().Text);
    }

    [RootFact]
    public void The_servers_database_on_a_full_disk_refuses_the_upload_says_so_once_and_takes_it_once_there_is_room()
    {
        using var game = TestGame.AtHome(level: 6, coins: 400);
        using var elsewhere = new TempFolder();
        // With the save in another folder it is written as usual, and only the server's side runs
        // out of room.
        using var disk = LayDisk(game, saveElsewhere: elsewhere);
        // Lets the upload timer run through once, so that the uploads watched below come from the
        // added coins.
        game.Wait(31);
        game.Log.Allow("The disk is full:");
        var profile = StorageManager.Instance;
        var uploads = game.Server.Watch<CUpdateProfile>();

        disk.Fill();
        game.Wallet.AddCoin(25, FurlanePos.Debug);
        game.Wait(65, frameSeconds: 0.1);

        // 65 seconds hold two periods of 30, so the refused upload is tried again while its log
        // line stays single.
        Assert.True(uploads.Count >= 2);
        Assert.True(profile.RemoteVersionACK < profile.LocalVersion);
        Assert.Single(game.Log.Lines, line => line.StartsWith("The disk is full: the server's database"));

        disk.Free();
        game.Wait(35, frameSeconds: 0.1);
        Assert.Equal(profile.LocalVersion, profile.RemoteVersionACK);
        Assert.True(game.Log.Has("The disk has room again: the server's database is written."));
    }

    // Mail, activities and uploads go unanswered while it is shut, but not for the rest of the run.
    [RootTheory]
    [InlineData(DiskRefusal.NoRoom, "The disk is full: the server's database")]
    [InlineData(DiskRefusal.NoNewFile, "The local server failed: Its database")]
    public void A_servers_database_that_its_disk_refuses_at_the_start_is_opened_once_it_can_be_and_takes_the_upload(
        DiskRefusal refusal,
        string line
    )
    {
        using var game = TestGame.AtHome(level: 6, coins: 400);
        game.Wait(31);
        using var elsewhere = new TempFolder();
        game.Log.Allow("The disk is full:");
        // Announced before LayDisk, since the server already meets the refusal while it starts in
        // there.
        game.Log.Expect(line);
        using var disk = LayDisk(game, saveElsewhere: elsewhere, refuse: disk => disk.Refuse(refusal));
        var profile = StorageManager.Instance;
        game.Wallet.AddCoin(25, FurlanePos.Debug);
        game.Wait(65, frameSeconds: 0.1);
        Assert.True(profile.RemoteVersionACK < profile.LocalVersion);
        Assert.Single(game.Log.Lines, each => each.StartsWith(line));

        disk.Allow(refusal);
        // One more upload period and no restart: the server has to open its database while the
        // game runs on.
        game.Wait(35, frameSeconds: 0.1);
        Assert.Equal(profile.LocalVersion, profile.RemoteVersionACK);
        Assert.Equal((6, 425), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
        Assert.Single(game.Log.Lines, each => each.StartsWith(line));
        Assert.True(game.Log.Has("The local server's database is open"));
    }

    [RootFact]
    public void Nothing_is_uploaded_that_the_disk_does_not_hold()
    {
        using var game = TestGame.AtHome(level: 6, coins: 400);
        using var disk = LayDisk(game);
        game.Wait(31);
        game.Log.Allow("The disk is full:");
        var profile = StorageManager.Instance;
        var uploads = game.Server.Watch<CUpdateProfile>();

        disk.Fill();
        game.Wallet.AddCoin(25, FurlanePos.Debug);
        game.Wait(65, frameSeconds: 0.1);
        // Here the save itself lies on the full disk, and the upload waits for it. Otherwise a
        // kill would leave the server with a version that the device has forgotten.
        Assert.Empty(uploads);

        disk.Free();
        game.Wait(35, frameSeconds: 0.1);
        Assert.Equal(profile.LocalVersion, profile.RemoteVersionACK);
        Assert.Single(uploads);
    }

    [RootFact]
    public void A_store_whose_own_books_cannot_be_written_takes_no_payment()
    {
        using var game = TestGame.AtHome(coins: 0);
        using var disk = LayDisk(game);
        game.Log.Allow("The disk is full:");
        game.TapPrice(1);
        var sheet = game.Sheet;

        // The sheet was opened while there was room, so the failure falls on the confirmation,
        // before any money is taken.
        disk.Fill();
        sheet.Close(isConfirmed: true);
        game.Window<GameBuyFailPanelController>();
        Assert.Equal((0, 0, 0), (game.Store.PaymentsTaken, game.Store.Unconfirmed, game.Coins));
    }

    [RootFact]
    public void An_offer_that_the_walls_own_books_cannot_show_is_not_earned_and_the_day_pays_once()
    {
        using var game = TestGame.AtHome(coins: 0);
        using var disk = LayDisk(game);
        game.Log.Allow("The disk is full:");
        game.LoadAds();
        game.OpenShop();
        game.Tap<GameShopPanelController>("ShopOWOfferWallItem/Root/OWTexture");
        var sheet = game.Sheet;

        disk.Fill();
        sheet.Close(isConfirmed: true);
        game.Wait(1);
        Assert.Equal((0, 0), (game.Coins, game.OfferWall.Balance));

        // The refused offer must not use up the day: it can still be earned after the first
        // restart, and the second restart must not pay it again.
        disk.Free();
        game.Wait(2);
        game.Restart(killed: true);
        game.LoadAds();
        game.EarnOfferWallCoins();
        game.Window<GameWatchVedioRewardPanelController>();
        game.Restart(killed: true);
        game.Wait(2);
        Assert.Equal((SimulatedOfferWall.OfferCoins, 0), (game.Coins, game.OfferWall.Balance));
    }

    [DisplayFact(NeedsRoot = true)]
    public void The_real_game_on_a_disk_that_fills_tells_the_player_and_ends_on_a_signal_with_exit_code_0()
    {
        using var folder = new TempFolder();
        using var disk = new SmallDisk(folder.Path, 32);
        // The twin plays the same state inside the test engine, with its clock set to the real
        // time. It supplies the picture to compare with and the positions to click in the real
        // window.
        using var twin = TestGame.AtHome(
            level: 4,
            coins: 321,
            configure: game => game.Clock.UtcNow = DateTimeOffset.UtcNow
        );
        twin.ClosePopups();
        using var real = Mirror.EnterOnCopy(twin, disk.Path);
        twin.Window<UIMainController>();
        real.AwaitSamePicture();

        // Straight on, since the notice may already cover what the twin shows.
        disk.Fill();
        real.Window.Click(TestEngine.CenterOf(twin.Home.BtnGotoGame.Node));
        Thread.Sleep(4000);
        real.Window.Screenshot("FullDisk-notice");

        Assert.Equal(0, real.Window.Process.Terminate());
        var terminal = real.Window.Process.Errors;
        Assert.Contains(terminal, line => line.StartsWith(SaveIsFull));
        Assert.All(terminal, line => Assert.StartsWith("The disk is full: ", line));
        // The text before "cannot" names what could not be written, such as "The disk is full: the
        // save", so each of them may complain only once.
        Assert.Equal(terminal.Count, terminal.DistinctBy(line => line.Split(" cannot ")[0]).Count());
    }

    /// <summary>Lays a small disk over the game's data folder while it and its server are down, and enters again.</summary>
    /// <param name="saveElsewhere">Where the save goes instead, so that only the rest fills.</param>
    /// <param name="refuse">What is done to the disk before they start again.</param>
    private static SmallDisk LayDisk(TestGame game, TempFolder? saveElsewhere = null, Action<SmallDisk>? refuse = null)
    {
        SmallDisk? disk = null;
        // Runs while game and server are down. The save has to leave before the disk is laid over
        // the folder, and a refusal has to be in force before the server opens its files.
        game.RestartWithServer(() =>
        {
            if (saveElsewhere is not null)
                MoveSave(game.DataFolder, saveElsewhere);
            disk = new SmallDisk(game.DataFolder, 32);
            refuse?.Invoke(disk);
        });
        game.EnterGame();
        game.Install(PuzzleRig.Level);
        // Set inside the callback, which RestartWithServer has run by the time it returns.
        return disk!;
    }

    /// <summary>
    /// Moves the save and the files whose names begin with its name, then leaves a link in the old
    /// place, so that the game still opens its usual path. The link comes last, since its name must
    /// be free by then.
    /// </summary>
    private static void MoveSave(string dataFolder, TempFolder elsewhere)
    {
        foreach (var file in Directory.GetFiles(dataFolder, Prefs.FileName + "*"))
            File.Move(file, elsewhere[Path.GetFileName(file)]);
        File.CreateSymbolicLink(Path.Combine(dataFolder, Prefs.FileName), elsewhere[Prefs.FileName]);
    }
}
