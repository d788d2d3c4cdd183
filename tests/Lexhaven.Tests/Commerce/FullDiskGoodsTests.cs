/*
 * Runs purchases, offer wall coins and mail in a game whose data folder has a small disk that a
 * test can fill and free. The constructor moves the server's and the simulations' files to another
 * folder first, so that a full disk stops the save and not them. A test fills the disk either
 * before the goods are asked for, with FillDiskAndAcknowledge, or inside a server answer, with
 * FillDiskWhile. It then frees the disk and compares the coins with what the store, the wall or
 * the server has recorded. A killed restart usually comes last, since it shows what the disk holds
 * and not what memory held.
 */
using KorvelSDK.Network.API.Protocol;
using Lexhaven.LocalServices.Simulation;
using Lexhaven.Tests.Puzzle;
using Microsoft.Data.Sqlite;
using File = System.IO.File;

namespace Lexhaven.Tests.Commerce;

/// <summary>
/// Goods from outside the game while the save cannot be written: nothing is paid or given up that the disk could not
/// remember, and a payment taken is granted once, whatever happens before the disk is freed.
/// </summary>
public sealed class FullDiskGoodsTests : IDisposable
{
    private const int Pack = 1;
    private const int PackCoins = 240;
    private const string ServerFile = "server.db";
    /// <summary>
    /// What the one mail in these tests pays; a second payment would show as 200.
    /// </summary>
    private const int WelcomeCoins = 100;

    private readonly TestGame game = TestGame.AtHome(coins: 0);
    private readonly TempFolder elsewhere = new();
    private readonly SmallDisk disk;

    public FullDiskGoodsTests()
    {
        game.Log.Allow("The disk is full:");
        // A readonly field cannot be assigned inside a lambda, so the disk passes through a local
        // on its way to the field.
        SmallDisk? laid = null;
        game.RestartWithServer(() =>
        {
            // The store and the server keep their books on disks of their own, as the real ones do.
            foreach (var file in Directory.GetFiles(game.DataFolder, ServerFile + "*"))
                File.Move(file, elsewhere[Path.GetFileName(file)]);
            // The link takes the name that the move has just freed, so the server still opens its
            // file at the usual path. The wildcard above takes along the side files that SQLite
            // keeps beside a database.
            File.CreateSymbolicLink(Path.Combine(game.DataFolder, ServerFile), elsewhere[ServerFile]);
            // CreateDirectory also returns a folder that already exists, so the move below has a
            // source in either case.
            var simulations = Directory.CreateDirectory(Path.Combine(game.DataFolder, "Simulations")).FullName;
            Directory.Move(simulations, elsewhere["Simulations"]);
            Directory.CreateSymbolicLink(simulations, elsewhere["Simulations"]);
            laid = new SmallDisk(game.DataFolder, 32);
        });
        disk = laid!;
        game.EnterGame();
    }

    public void Dispose()
    {
        // The other folder goes last, because the links in the data folder lead to it.
        disk.Dispose();
        game.Dispose();
        elsewhere.Dispose();
    }

    /// <summary>
    /// The grant lives only in memory when the game is killed, so the next start must get it again
    /// from the payment that the store still holds unconfirmed.
    /// </summary>
    [RootFact]
    public void A_pack_granted_on_a_full_disk_then_killed_arrives_once_after_the_disk_is_freed()
    {
        var fulfilments = game.Server.Watch<CFulfillPayment>();
        // Staged before the tap, so that it is in place when the verification is sent.
        FillDiskWhileVerifying();

        game.TapPrice(Pack);
        game.AnswerSheet();
        game.Window<GameBuySuccessPanelController>();
        game.Wait(2);
        Assert.True(Prefs.IsDiskFull);
        // The player has the 240 coins and the store has taken one payment, but it stays
        // unconfirmed because the grant is not on the disk. The server is not told of a fulfilment
        // either, or a kill now would lose the goods.
        Assert.Equal((PackCoins, 1, 1), (game.Coins, game.Store.PaymentsTaken, game.Store.Unconfirmed));
        Assert.Empty(fulfilments);

        game.Kill();
        // Freed before the start, so that the new run can write the grant it makes.
        disk.Free();
        game.Server.Recover();
        game.Start();
        game.EnterGame();
        game.ClaimPurchase();
        Assert.Equal((PackCoins, 1, 0), (game.Coins, game.Store.PaymentsTaken, game.Store.Unconfirmed));

        // A second kill shows that the grant was saved and is not repeated. A new purchase then
        // brings 480 coins from two payments, so the old one does not block it.
        game.Restart(killed: true);
        Assert.False(game.IsOpen<GameBuySuccessPanelController>());
        game.Purchase(Pack);
        Assert.Equal((2 * PackCoins, 2, 0), (game.Coins, game.Store.PaymentsTaken, game.Store.Unconfirmed));
    }

    /// <summary>
    /// The same grant in a game that keeps running: once there is room, the save and the
    /// confirmation to the store must follow without a tap from the player.
    /// </summary>
    [RootFact]
    public void A_pack_granted_on_a_full_disk_is_closed_once_the_disk_is_freed_without_a_restart()
    {
        FillDiskWhileVerifying();
        game.TapPrice(Pack);
        game.AnswerSheet();
        game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");
        game.ClaimPurchase();
        game.Server.Recover();

        disk.Free();
        game.Wait(2);
        Assert.Equal((PackCoins, 1, 0), (game.Coins, game.Store.PaymentsTaken, game.Store.Unconfirmed));

        // The coins in memory prove nothing about the disk, so they are read again after a kill.
        game.Restart(killed: true);
        Assert.Equal(PackCoins, game.Coins);
        Assert.False(game.IsOpen<GameBuySuccessPanelController>());
    }

    [RootFact]
    public void While_the_save_cannot_be_written_no_payment_is_asked_for_and_the_player_is_told_why()
    {
        FillDiskAndAcknowledge();
        game.TapPrice(Pack);

        var refusal = game.MessageOf<GameBuyFailPanelController>().Text;
        Assert.Equal(GameBuyFailPanelController.DiskFull.Localized(), refusal);
        // The refusal must come before the store's sheet opens, since money taken here could not
        // be noted.
        Assert.Null(TestGame.OpenSheet);
        game.Tap<GameBuyFailPanelController>("btn_connect/GreenImage");

        disk.Free();
        game.Wait(2);
        game.Purchase(Pack);
        Assert.Equal((PackCoins, 1, 0), (game.Coins, game.Store.PaymentsTaken, game.Store.Unconfirmed));
    }

    /// <summary>
    /// The balance stays on the wall while the game cannot record having taken it, so the wall
    /// remains the one place that remembers the coins.
    /// </summary>
    [RootFact]
    public void While_the_save_cannot_be_written_the_offer_walls_coins_wait_on_the_wall()
    {
        game.LoadAds();
        FillDiskAndAcknowledge();
        game.EarnOfferWallCoins();
        game.Wait(1);
        Assert.Equal((0, SimulatedOfferWall.OfferCoins), (game.Coins, game.OfferWall.Balance));
        Assert.False(game.IsOpen<GameWatchVedioRewardPanelController>());

        disk.Free();
        game.Wait(2);
        // Asks the wall again now that there is room; this request is what brings the reward
        // panel.
        FurlaneCommon.Instance.m_Ads.GetBalance();
        game.Window<GameWatchVedioRewardPanelController>();
        game.Restart(killed: true);
        Assert.Equal((SimulatedOfferWall.OfferCoins, 0), (game.Coins, game.OfferWall.Balance));
    }

    /// <summary>
    /// The disk is left with a note of coins that the wall in fact kept. Paying by the note and
    /// then collecting from the wall would pay twice.
    /// </summary>
    [RootFact]
    public void The_offer_walls_coins_that_it_kept_as_the_disk_filled_before_its_answer_are_paid_once()
    {
        game.LoadAds();
        game.OfferWall.HoldsAnswers = true;
        game.EarnOfferWallCoins(keptOnTheWall: true);
        game.Wait(1);
        Assert.Equal($"{SimulatedOfferWall.OfferCoins}", Utils.ReadFromLocal(OfferWallPayout.Key, "0"));

        // The wall's "not spent" comes, and its end of the note cannot be written.
        FillDiskAndAcknowledge();
        game.OfferWall.HoldsAnswers = false;
        game.Wait(1);
        Assert.True(Prefs.IsDiskFull);
        game.Kill();
        disk.Free();
        // The coins are paid once and the wall is empty, so the stale note added nothing.
        Assert.Equal((SimulatedOfferWall.OfferCoins, 0), game.CollectOfferWallAfterAStop());
    }

    /// <summary>
    /// Two halves: with the disk already full no claim is sent and the mail stays; with the disk
    /// filling during the answer the claim has been made, and its coins must survive the kill.
    /// </summary>
    [RootFact]
    public void While_the_save_cannot_be_written_a_mail_stays_unclaimed_and_one_claimed_as_the_disk_fills_is_paid_once()
    {
        var mailButton = game.Home.Node["TitleBar/BtnEmail"];
        var claims = game.Server.Watch<CClaimMail>();
        FillDiskAndAcknowledge();
        game.TapWhenReady(mailButton);
        game.Tap<GameEmailPanelController>("ClaimButton");
        // A few frames give a claim the chance to go out, so that the empty list means something.
        game.Frames(5);
        Assert.Empty(claims);
        Assert.True(mailButton.Active);

        disk.Free();
        game.Wait(2);
        FillDiskWhile("/api/mail/claim");
        game.TapWhenReady(mailButton);
        game.Tap<GameEmailPanelController>("ClaimButton");
        game.WaitUntil(() => game.Coins == WelcomeCoins);
        game.Wait(2);
        Assert.True(Prefs.IsDiskFull);

        game.Kill();
        disk.Free();
        game.Server.Recover();
        game.Start();
        game.EnterGame();
        // Nobody taps the mail in this run: the coins of the earlier claim arrive by themselves.
        game.WaitUntil(() => game.Coins == WelcomeCoins);
        game.Restart(killed: true);
        game.Wait(3);
        // The watch has run since the start, so a count of one also shows that the recovery sent
        // no second claim.
        Assert.Equal((WelcomeCoins, 1), (game.Coins, claims.Count));
    }

    private void FillDiskAndAcknowledge()
    {
        disk.Fill();
        // Forces a save at once, so that the failure and its dialog come here and not in the
        // middle of the test's next step.
        StorageManager.Instance.SyncForce = true;
        game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");
    }

    // The save's journal keeps the room that it has used, and a full disk must leave it none.
    private void EmptySaveJournal()
    {
        // Without pooling, disposing the connection closes the file, so the test keeps no handle
        // on the save.
        using var save = new SqliteConnection($"Data Source={disk[Prefs.FileName]};Pooling=false");
        save.Open();
        // The checkpoint copies the journal into the database and cuts the journal to zero bytes.
        // The timeout lets it wait up to two seconds for a lock that the game may hold.
        using var checkpoint = new SqliteCommand("PRAGMA busy_timeout = 2000; PRAGMA wal_checkpoint(TRUNCATE)", save);
        checkpoint.ExecuteNonQuery();
    }

    private void FillDiskWhileVerifying() => FillDiskWhile("/api/payment/verify");

    // The server does what it is asked, then the disk fills before the game hears the answer.
    private void FillDiskWhile(string request) =>
        game.Server.Stage(
            request,
            async (context, answer) =>
            {
                // The handler writes into memory, so its work is finished while the game has still
                // heard nothing.
                var reply = context.Response.Body;
                using var held = new MemoryStream();
                context.Response.Body = held;
                await answer(context);
                // Emptied before the disk fills, because the checkpoint itself may need room in
                // the database file.
                EmptySaveJournal();
                disk.Fill();
                context.Response.Body = reply;
                // Writing left the position at the end, and a copy from there would send an empty
                // answer.
                held.Position = 0;
                await held.CopyToAsync(reply);
            }
        );
}
