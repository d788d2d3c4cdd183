/*
 * Stops or diverts the game while an offer wall payout is under way, and checks that the coins
 * arrive once. Three values are compared throughout: the note in the preferences, the coins in the
 * wallet and the balance on the wall. The tests decide when the wall answers with HoldsAnswers and
 * whether it gives up its coins with CanSpend, so that a stop or a choice between saves falls
 * between note and answer. Each test ends with a restart or a collection after the stop, where a
 * lost or doubled payment would show in the wallet.
 */
using Lexhaven.LocalServices.Server;
using Lexhaven.LocalServices.Simulation;
using Lexhaven.Tests.Net;

namespace Lexhaven.Tests.Commerce;

/// <summary>
/// The offer wall's coins when the game stops, or the choice between saves comes, between the note that the game
/// writes and the wall's answer: a wall a round trip away answers late, and the coins must be paid exactly once.
/// </summary>
public sealed class OfferWallPayoutTests
{
    private const int Offer = SimulatedOfferWall.OfferCoins;
    /// <summary>
    /// The two cards of the choice between saves: the first keeps the server's save, the second the
    /// device's.
    /// </summary>
    private const string ServerCard = "BgImage0";
    private const string DeviceCard = "BgImage1";

    /// <summary>
    /// How the game ends: without warning, in an orderly way, or without warning after another
    /// program has kept it from writing the save.
    /// </summary>
    public enum Stop
    {
        Killed,
        Quit,
        KilledWithTheSaveHeld,
    }

    /// <summary>
    /// A missing note reads as "0", the same as a settled one.
    /// </summary>
    private static string Note => Utils.ReadFromLocal(OfferWallPayout.Key, "0");

    /// <summary>
    /// The wall still has the coins at the stop although the note names them, so the next run must
    /// find out that they were not spent before it pays.
    /// </summary>
    [Theory]
    [InlineData(Stop.Killed)]
    [InlineData(Stop.Quit)]
    [InlineData(Stop.KilledWithTheSaveHeld)]
    public void Coins_the_wall_kept_as_the_game_stopped_before_its_answer_are_paid_once(Stop stop)
    {
        using var game = TestGame.AtHome(coins: 0);
        game.LoadAds();
        game.OfferWall.HoldsAnswers = true;
        game.EarnOfferWallCoins(keptOnTheWall: true);
        game.Wait(1);
        // The note is written while the wallet is still empty and the wall still full: it records
        // an attempt, not a payment.
        Assert.Equal(($"{Offer}", 0, Offer), (Note, game.Wallet.GetCoins(), game.OfferWall.Balance));

        FileHolder? holder = null;
        if (stop == Stop.KilledWithTheSaveHeld)
        {
            game.Log.Expect("Another program holds the save: it is kept until it can be written");
            holder = new FileHolder(Path.Combine(game.DataFolder, Prefs.FileName));
            // The wall's "not spent" comes, and its end of the note cannot be written.
            game.OfferWall.HoldsAnswers = false;
            game.Wait(1);
            Assert.True(Prefs.IsLocked);
        }
        if (stop == Stop.Quit)
            game.Quit();
        else
            game.Kill();
        // Let go only after the game has stopped, so that the game had no chance to write the end
        // of the note, and before the next start, which needs the save.
        holder?.LetGo();

        Assert.Equal((Offer, 0), game.CollectOfferWallAfterAStop());
        Assert.Equal("0", Note);
    }

    /// <summary>
    /// Here the wall has spent the coins, so the note is their only record. It must be neither paid
    /// nor dropped until the server has settled which save counts.
    /// </summary>
    [Fact]
    public void Coins_the_wall_spent_as_the_game_stopped_wait_while_the_server_cannot_answer_for_the_save()
    {
        using var game = TestGame.AtHome(coins: 0);
        game.LoadAds();
        game.EarnOfferWallCoins(keptOnTheWall: true);
        game.Wait(1);
        (game.OfferWall.CanSpend, game.OfferWall.HoldsAnswers) = (true, true);
        FurlaneCommon.Instance.m_Ads.GetBalance();
        game.Wait(1);
        // The wall is at zero and nothing is paid yet: a lost note would now mean lost coins.
        Assert.Equal(($"{Offer}", 0), (Note, game.OfferWall.Balance));
        // A change that the server has not answered for, as the stop may have cut a choice short.
        game.Wallet.AddCoin(1, FurlanePos.Debug);
        game.Frame();
        game.Kill();

        game.Log.Allow("/api/profile");
        game.Server.GoDown("/api/profile");
        game.Start();
        game.EnterGame();
        game.Wait(40, frameSeconds: 0.25);
        Assert.False(game.IsOpen<GameWatchVedioRewardPanelController>());
        // The wallet holds just the one coin added above, and the note still stands after the long
        // wait.
        Assert.Equal((1, $"{Offer}"), (game.Wallet.GetCoins(), Note));

        game.Server.Recover();
        game.WaitUntil(game.IsOpen<GameWatchVedioRewardPanelController>, seconds: 60);
        game.Restart(killed: true);
        game.Wait(2);
        // The added coin and the offer are both there, and the note is cleared, so another start
        // pays nothing more.
        Assert.Equal((1 + Offer, 0, "0"), (game.Wallet.GetCoins(), game.OfferWall.Balance, Note));
    }

    /// <summary>
    /// An answered upload alone does not settle the save while a login's fetch is still open. Coins
    /// paid into the device's save at that moment would be lost if the player then chose the
    /// server's.
    /// </summary>
    [Fact]
    public void Coins_the_wall_holds_wait_from_a_binding_until_its_fetch_answers_though_an_upload_answers_first()
    {
        using var game = TestGame.AtHome(coins: 0);
        game.LoadAds();
        game.EarnOfferWallCoins(keptOnTheWall: true);
        game.Wait(1);
        game.ClosePopups();
        var cloudCoins = SaveOnTheSocialAccount(game.Server);
        game.Frame();

        var storage = StorageManager.Instance;
        // Uploads and fetches are held apart, so that the test can release the upload first.
        var upload = game.Server.HoldAnswers(game, "/api/profile", "PUT");
        var fetch = game.Server.HoldAnswers(game, "/api/profile", "GET");
        game.Wallet.AddCoin(NewerCloudSave.DeviceCoins, FurlanePos.Debug);
        storage.SyncForceRemote = true;
        game.WaitUntil(() => upload.Count == 1);
        // Remembered so that the acknowledged version can be compared with it: equal means that
        // this very upload was answered.
        var sent = storage.RemoteVersionSYN;

        // The social account is another player's, so the device logs in as that player and fetches that save.
        game.OpenSettings();
        game.Tap<GameSettingPanelController>("Setting/BtnFB");
        game.AnswerSheet();
        game.WaitUntil(() => storage.MayBeReplaced);
        upload.LetGo();
        game.WaitUntil(() => storage.RemoteVersionACK == sent && fetch.Count == 1);
        // From here the wall would give up its coins if asked to, so a balance that stays full
        // shows that the game itself held back.
        game.OfferWall.CanSpend = true;
        FurlaneCommon.Instance.m_Ads.GetBalance();
        game.Wait(1);
        Assert.Equal((NewerCloudSave.DeviceCoins, Offer), (game.Wallet.GetCoins(), game.OfferWall.Balance));
        Assert.False(game.IsOpen<GameWatchVedioRewardPanelController>());
        Assert.True(storage.MayBeReplaced);

        // The fetch brings the choice, and the payout follows only after the player has made it.
        fetch.LetGo();
        game.Tap<ProfileSelectPanelController>(ServerCard + "/btn_connect/GreenImage");
        game.Window<GameWatchVedioRewardPanelController>();
        // The offer is added to the cloud's coins; the device's coins went with the save that was
        // not chosen.
        Assert.Equal((cloudCoins + Offer, 0), (game.Wallet.GetCoins(), game.OfferWall.Balance));

        game.Restart(killed: true);
        game.Wait(2);
        Assert.Equal((cloudCoins + Offer, 0, "0"), (game.Wallet.GetCoins(), game.OfferWall.Balance, Note));
    }

    /// <summary>
    /// Both cards are tried with and without a kill on the choice screen. The wall has already
    /// spent the coins, so they must go into whichever save is kept, and not into the one on screen
    /// before.
    /// </summary>
    [Theory]
    [InlineData(ServerCard, false)]
    [InlineData(DeviceCard, false)]
    [InlineData(ServerCard, true)]
    [InlineData(DeviceCard, true)]
    public void Coins_the_wall_spent_while_the_player_chose_between_saves_are_paid_once_into_the_save_kept(
        string card,
        bool isKilledBeforeChoosing
    )
    {
        using var game = TestGame.AtHome(coins: 0);
        game.LoadAds();
        game.EarnOfferWallCoins(keptOnTheWall: true);
        game.Wait(1);
        game.ClosePopups();
        // The wall spends now, and its answer comes once the choice is on the screen.
        (game.OfferWall.CanSpend, game.OfferWall.HoldsAnswers) = (true, true);
        FurlaneCommon.Instance.m_Ads.GetBalance();
        game.Wait(1);
        Assert.Equal(($"{Offer}", 0), (Note, game.OfferWall.Balance));

        var cloud = NewerCloudSave.Meet(game);
        cloud.AnswerOnceTheChoiceShows();
        game.OfferWall.HoldsAnswers = false;
        game.Wait(1);
        Assert.False(game.IsOpen<GameWatchVedioRewardPanelController>());
        // The wall's answer has arrived, but the wallet is unchanged and the note kept until the
        // choice is made.
        Assert.Equal((NewerCloudSave.DeviceCoins, $"{Offer}"), (game.Wallet.GetCoins(), Note));

        if (isKilledBeforeChoosing)
        {
            game.Kill();
            game.Start();
            // The start is walked through by hand up to the play button, because the test must
            // answer the choice itself.
            game.AgreeToPrivacy();
            game.Tap<UILoginController>("BtnPlaygame");
            // Met again by the upload of what the server has not answered for.
            game.WaitUntil(game.IsOpen<ProfileSelectPanelController>, seconds: 60);
        }
        game.Tap<ProfileSelectPanelController>(card + "/btn_connect/GreenImage");
        game.Window<GameWatchVedioRewardPanelController>();
        // With the server's card this is the cloud's coins plus the offer, with the device's card
        // DeviceCoins plus the offer.
        var kept = (card == ServerCard ? cloud.Coins : NewerCloudSave.DeviceCoins) + Offer;
        Assert.Equal((kept, 0), (game.Wallet.GetCoins(), game.OfferWall.Balance));

        game.Restart(killed: true);
        game.Wait(2);
        Assert.Equal((kept, 0, "0"), (game.Wallet.GetCoins(), game.OfferWall.Balance, Note));
    }

    // Another install plays, connects the simulated social account, and uploads; it returns its coins.
    private static int SaveOnTheSocialAccount(LocalServer server)
    {
        // It shares the caller's server, so the save uploaded here is the one that the caller's
        // game fetches after its login.
        using var cloud = TestGame.Launch(server: server, seed: 2);
        cloud.SkipFirstTimeGuide();
        cloud.EnterGame();
        cloud.Wallet.AddCoin(50, FurlanePos.Debug);
        cloud.ConnectAccount();
        // Gives the upload time to happen before the install is disposed on return.
        cloud.Wait(35, frameSeconds: 0.1);
        return cloud.Wallet.GetCoins();
    }
}
