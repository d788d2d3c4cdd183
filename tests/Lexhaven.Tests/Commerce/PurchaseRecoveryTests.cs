/*
 * Interrupts purchases at each stage, by a kill, a failing server or a choice between saves, and
 * counts what the store took against the coins granted. BuyUpTo brings a purchase to a given stage
 * and leaves in place the outage that holds it there, so callers end it with Server.Recover.
 * AssertSettles then collects what is still owed and makes one more purchase, to show that nothing
 * blocks the next one. Other tests check the message shown for each failure and, by reading the
 * preferences file directly, the order in which the payment's status reaches the disk.
 */
using KorvelSDK.Network.API.Protocol;
using Lexhaven.Tests.Net;
using Lexhaven.Tests.Puzzle;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using File = System.IO.File;

namespace Lexhaven.Tests.Commerce;

/// <summary>Whatever interrupts a purchase, each payment that the store took is granted once.</summary>
public sealed class PurchaseRecoveryTests : IDisposable
{
    private const int Pack = 1;
    private const int PackCoins = 240;
    /// <summary>
    /// Common start of the payment requests; the tests append "prepare", "verify", "fulfill" or
    /// "unfulfilled" to fail just one of them.
    /// </summary>
    private const string Payments = "/api/payment/";

    private readonly TestGame game = TestGame.AtHome(coins: 0);

    /// <summary>
    /// In the order of a purchase, which BuyUpTo relies on: from Granted onwards it expects the
    /// coins to be there. A new stage must be put in its place in this order.
    /// </summary>
    public enum Stage
    {
        Preparing,
        AtTheStore,
        Paid,
        PaidThenRestarted,
        Verifying,
        VerifiedOnTheServer,
        Granted,
        GrantedButUnconfirmed,
        Fulfilled,
    }

    /// <summary>
    /// The simulated store's record on disk. One test puts back an earlier copy, to make the store
    /// forget a confirmation.
    /// </summary>
    private string StoreFile => Path.Combine(game.DataFolder, "Simulations", "store.json");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The verification is answered while two saves compete, so a grant made too early could land
    /// in the save that is thrown away.
    /// </summary>
    [Theory]
    [InlineData("BgImage0", true)]
    [InlineData("BgImage1", false)]
    public void A_payment_verified_while_the_player_chooses_between_saves_is_granted_once_into_the_save_kept(
        string card,
        bool isCloudKept
    )
    {
        var cloud = NewerCloudSave.Meet(game, Payments + "verify");
        game.TapPrice(Pack);
        game.AnswerSheet();
        cloud.AnswerOnceTheChoiceShows();
        // Waits until neither the waiting screen nor the purchase is active, so that the card can
        // be tapped.
        game.WaitUntil(() => !WaitingManager.Instance.isShowing && !SDK.GetInstance().iapManager!.IsPurchaseInProgress);
        // The player chooses, since nothing is answered behind the choice, then answers whatever the purchase said.
        game.Tap<ProfileSelectPanelController>(card + "/btn_connect/GreenImage");
        game.Wait(0.5);
        // Which of these windows appears is left open, as the test is about the money: each is
        // closed only if it is there.
        if (game.IsOpen<CommonDialogPanelController>())
            game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");
        if (game.IsOpen<GameBuySuccessPanelController>())
            game.ClaimPurchase();
        if (game.IsOpen<GameBuyFailPanelController>())
            game.Tap<GameBuyFailPanelController>("btn_connect/GreenImage");
        var kept = (isCloudKept ? cloud.Coins : NewerCloudSave.DeviceCoins) + PackCoins;
        // The store's confirmation is awaited along with the coins, since a kill before it would
        // test another case.
        game.WaitUntil(() => game.Wallet.GetCoins() == kept && game.Store.Unconfirmed == 0);
        game.Restart(killed: true);
        game.Wait(3);

        Assert.Equal((kept, 1, 0), (game.Wallet.GetCoins(), game.Store.PaymentsTaken, game.Store.Unconfirmed));
    }

    /// <summary>
    /// The number is how many payments the store has taken by that stage: none before the sheet is
    /// confirmed, one from then on.
    /// </summary>
    [Theory]
    [InlineData(Stage.Preparing, 0)]
    [InlineData(Stage.AtTheStore, 0)]
    [InlineData(Stage.Paid, 1)]
    [InlineData(Stage.PaidThenRestarted, 1)]
    [InlineData(Stage.Verifying, 1)]
    [InlineData(Stage.VerifiedOnTheServer, 1)]
    [InlineData(Stage.Granted, 1)]
    [InlineData(Stage.GrantedButUnconfirmed, 1)]
    [InlineData(Stage.Fulfilled, 1)]
    public void A_game_killed_during_a_purchase_grants_the_payment_once(Stage stage, int payments)
    {
        var unconfirmed = BuyUpTo(stage);

        game.Kill();
        game.Server.Recover();
        // Done while the game is stopped. The save already has the goods, but the store again
        // believes the payment unconfirmed and will deliver it a second time, which must grant
        // nothing.
        if (stage == Stage.GrantedButUnconfirmed)
            File.WriteAllText(StoreFile, unconfirmed);
        game.Start();
        game.EnterGame();

        AssertSettles(payments);
    }

    /// <summary>
    /// Fails one request of the purchase in one of three ways, then lets the server recover, with
    /// or without a kill in between.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outages))]
    public void A_failing_server_costs_no_payment_and_pays_none_twice(string request, string fault, bool isKilled)
    {
        game.Log.Allow("/api/payment");
        if (fault == "down")
            game.Server.GoDown(Payments + request);
        else if (fault == "refusing")
            game.Server.Refuse(ErrorCode.UnknownError, Payments + request);
        else
            game.Server.LoseReplies(Payments + request);

        game.TapPrice(Pack);
        // A failed preparation ends the purchase before the store's sheet, so there is nothing to
        // answer.
        if (request != "prepare")
            game.AnswerSheet();
        // By the time of the fulfilment the goods are already granted, so the player sees success
        // even though the server fails; the earlier failures show the failure panel.
        if (request == "fulfill")
            game.ClaimPurchase();
        else
            DismissFailure();
        Assert.Equal(request == "fulfill" ? PackCoins : 0, game.Coins);

        game.Server.Recover();
        if (isKilled)
            game.Restart(killed: true);
        // Only a failed preparation leaves the store without a payment; after the other two, one
        // is owed or granted.
        AssertSettles(payments: request == "prepare" ? 0 : 1);
    }

    /// <summary>
    /// A selection, not the full product of requests, faults and kills. A verification whose reply
    /// is lost is the one pair run both ways, with a kill and without.
    /// </summary>
    public static TheoryData<string, string, bool> Outages() =>
        new()
        {
            { "prepare", "down", false },
            { "prepare", "refusing", true },
            { "prepare", "mute", false },
            { "verify", "down", true },
            { "verify", "refusing", false },
            { "verify", "mute", false },
            { "verify", "mute", true },
            { "fulfill", "down", true },
            { "fulfill", "refusing", false },
            { "fulfill", "mute", true },
        };

    /// <summary>
    /// The wording depends on whether money moved: a player who may have paid must not be told that
    /// nothing was started.
    /// </summary>
    [Theory]
    [InlineData("prepare refused", GameBuyFailPanelController.NotStarted)]
    [InlineData("cancelled at the store", GameBuyFailPanelController.Cancelled)]
    [InlineData("declined at the store", GameBuyFailPanelController.Declined)]
    [InlineData("paid and refused by the server", GameBuyFailPanelController.MaybePaid)]
    [InlineData("paid and owed", GameBuyFailPanelController.Owed)]
    public void A_failed_purchase_says_only_what_is_true_of_the_money(string situation, string words)
    {
        game.Log.Allow("/api/payment");
        game.Log.Allow("The open payments could not be listed");
        if (situation == "prepare refused")
            game.Server.Refuse(ErrorCode.UnknownError, Payments + "prepare");
        if (situation == "declined at the store")
            game.Store.Failure = PurchaseFailure.PaymentDeclined;
        // The key is changed on the store's side only, so the payment is taken and the server then
        // refuses it.
        if (situation == "paid and refused by the server")
            game.Store.SigningKey = "guessed";
        if (situation == "paid and owed")
        {
            // Leaves a payment taken but not granted, with the list of open payments still
            // failing, so the next tap meets the debt and not a new sale.
            BuyUpTo(Stage.PaidThenRestarted);
            game.EnterGame();
        }

        game.TapPrice(Pack);
        // The sheet opens in three of the five situations. In the other two its absence is
        // checked, because no new money may be asked for.
        if (situation.EndsWith("at the store") || situation == "paid and refused by the server")
            game.AnswerSheet(confirm: situation != "cancelled at the store");
        else
            Assert.Null(TestGame.OpenSheet);

        var message = game.MessageOf<GameBuyFailPanelController>().Text;
        Assert.Equal(words.Localized(), message);
        DismissFailure();
    }

    /// <summary>
    /// Three things that might drop the debt or charge for it again are tried in turn, and the one
    /// payment must still be granted at the end.
    /// </summary>
    [Fact]
    public void An_owed_payment_outlasts_a_second_preparation_a_failed_list_and_a_withdrawn_product()
    {
        game.Log.Allow("/api/payment");
        BuyUpTo(Stage.PaidThenRestarted);
        game.EnterGame();
        var store = SDK.GetInstance().iapManager!;
        var product = store.FindProduct("lexhaven.coins1")!;

        PurchaseFailure? refusal = null;
        // Calls the store directly, past the price button, to show that it also refuses a second
        // purchase of a product with an open payment.
        store.PurchaseProduct(product.Id, (_, _, _, reason) => refusal = reason);
        game.WaitUntil(() => refusal == PurchaseFailure.DuplicateTransaction, seconds: 2);

        game.TapPrice(Pack);
        DismissFailure();
        game.Server.Recover();

        // The server is well again here, so the withdrawn product alone is what holds the grant
        // back.
        product.IsAvailable = false;
        game.TapPrice(Pack);
        DismissFailure();
        Assert.Equal(0, game.Coins);

        product.IsAvailable = true;
        AssertSettles(payments: 1);
    }

    /// <summary>
    /// Puts its own callback before the real one, so that the disk can be read at the last moment
    /// before the grant.
    /// </summary>
    [Fact]
    public void The_goods_and_the_mark_that_they_were_given_reach_the_disk_together()
    {
        const string product = "lexhaven.coins1";
        PaymentStatus? atTheGrant = null;
        SDK.GetInstance()
            .iapManager!.PurchaseProduct(
                product,
                (paid, id, bought, reason) =>
                {
                    // What a kill at this moment would leave.
                    atTheGrant = StatusOnDisk(product);
                    PurchaseProcess.OnPurchased(paid, id, bought, reason);
                }
            );
        game.AnswerSheet();
        game.WaitUntil(() => atTheGrant is not null);
        // One frame lets the save that follows the grant reach the disk before it is read again.
        game.Frame();

        // Before the grant the disk must not yet call the payment verified, or a kill there would
        // leave it marked as given without the goods.
        Assert.Equal(PaymentStatus.BEFORE_VERIFIED, atTheGrant);
        // Either status will do, since the fulfilment may or may not have been answered by now.
        Assert.Contains(StatusOnDisk(product), (PaymentStatus?[])[PaymentStatus.VERIFIED, PaymentStatus.FULFILLED]);
        Assert.Equal(PackCoins, game.Coins);
    }

    /// <returns>The store's file as it was just after the payment.</returns>
    private string BuyUpTo(Stage stage)
    {
        // The outage keeps the purchase from running past the wanted stage: a verification that
        // fails stops it before the grant, a fulfilment that fails stops it just after.
        if (stage is Stage.Verifying or Stage.Granted or Stage.GrantedButUnconfirmed)
        {
            game.Log.Allow("/api/payment");
            game.Server.GoDown(Payments + (stage == Stage.Verifying ? "verify" : "fulfill"));
        }
        // Begun before the tap, so that the verification cannot slip by uncounted.
        var verifications = game.Server.Watch<CVerifyPayment>();

        game.TapPrice(Pack);
        // Returns straight after the tap, while the preparation is still under way and no sheet
        // has opened.
        if (stage == Stage.Preparing)
        {
            Assert.Null(TestGame.OpenSheet);
            return "";
        }

        var sheet = game.Sheet;
        if (stage == Stage.AtTheStore)
            return "";

        sheet.Close(isConfirmed: true);
        game.WaitUntil(() => game.Store.PaymentsTaken == 1);
        // Read as soon as the payment is counted, before the game goes on to confirm it to the
        // store.
        var unconfirmed = File.ReadAllText(StoreFile);
        // Each stage has its own sign: the product counts as owned, a verification has been seen,
        // or no open payment is left in the preferences. The remaining stages wait for the coins.
        game.WaitUntil(() =>
            stage switch
            {
                Stage.Paid or Stage.PaidThenRestarted => true,
                Stage.Verifying => SDK.GetInstance().iapManager!.IsProductAlreadyOwned("lexhaven.coins1"),
                Stage.VerifiedOnTheServer => verifications.Count > 0,
                Stage.Fulfilled => Utils.ReadFromLocal(IAPManager.UNFULFILLED_PAYMENTS_KEY) == "{}",
                _ => game.Coins > 0,
            }
        );
        // Comparing by order works because Granted and the stages after it are the ones where the
        // coins are already there.
        Assert.Equal(stage >= Stage.Granted ? PackCoins : 0, game.Coins);

        // The store delivers again at this start, and keeps the purchase for as long as the goods cannot be granted.
        if (stage == Stage.PaidThenRestarted)
        {
            game.Log.Allow("The open payments could not be listed");
            game.Server.GoDown(Payments + "unfulfilled");
            game.Restart(killed: true);
            Assert.Equal((1, 0), (game.Store.Unconfirmed, game.Coins));
            game.Relaunch(killed: true);
        }
        return unconfirmed;
    }

    // Presses buy until the store asks for new money, then shows that a new purchase still works. A payment that was
    // taken and never granted may already have arrived by itself, once the home screen was up.
    private void AssertSettles(int payments)
    {
        // The check for open payments may still be running after a start, and a tap during it
        // would not show the settled state.
        game.WaitUntil(() =>
            !PurchaseProcess.CheckingUnfulfilled && !SDK.GetInstance().iapManager!.IsPurchaseInProgress
        );
        if (game.IsOpen<GameBuySuccessPanelController>())
            game.ClaimPurchase();

        game.TapPrice(Pack);
        // The tap has two good outcomes: the sheet asks for new money, or the owed goods arrive.
        // In the second case they are claimed and the price is tapped again.
        game.WaitUntil(() => TestGame.OpenSheet is not null || game.IsOpen<GameBuySuccessPanelController>());
        if (TestGame.OpenSheet is null)
        {
            game.ClaimPurchase();
            game.TapPrice(Pack);
        }
        // With one payment this expects 1 and 240 coins, and with none 0 and 0. The sheet is open
        // but unanswered, so the new purchase is not counted yet.
        Assert.Equal((payments, payments * PackCoins), (game.Store.PaymentsTaken, game.Coins));

        game.AnswerSheet();
        game.ClaimPurchase();
        // After one earlier payment this is 2 payments, 480 coins and none unconfirmed.
        Assert.Equal(
            (payments + 1, (payments + 1) * PackCoins, 0),
            (game.Store.PaymentsTaken, game.Coins, game.Store.Unconfirmed)
        );
    }

    /// <returns>What the preferences on disk say of the product's payment; a removed one counts as fulfilled.</returns>
    private PaymentStatus? StatusOnDisk(string productId)
    {
        // Opened read-only and without pooling, so that the look neither changes the save nor
        // keeps it open. A separate connection sees only what has been committed.
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(game.DataFolder, Prefs.FileName)};Mode=ReadOnly;Pooling=false"
        );
        connection.Open();
        using var query = new SqliteCommand("SELECT value FROM prefs WHERE key = $key", connection);
        query.Parameters.AddWithValue("$key", IAPManager.UNFULFILLED_PAYMENTS_KEY);
        // No row means that nothing about payments was ever saved, which is kept apart from a
        // fulfilled payment.
        if (query.ExecuteScalar() is not string saved)
            return null;

        // The stored value is Base64 over encrypted JSON, an object with one entry per product id.
        var json = RijndaelManager.Instance.DecryptStringFromBytes(Convert.FromBase64String(saved));
        return JObject.Parse(json)[productId]?["Status"]?.ToObject<PaymentStatus>() ?? PaymentStatus.FULFILLED;
    }

    private void DismissFailure()
    {
        game.Tap<GameBuyFailPanelController>("btn_connect/GreenImage");
        // A waiting screen left up behind the closed message would keep the player from going on.
        Assert.False(WaitingManager.Instance.isShowing);
    }
}
