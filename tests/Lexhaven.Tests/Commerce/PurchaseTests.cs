/*
 * Plays purchases from the tap on a price through the store's sheet and the server's verification
 * to the grant, and checks coins, revenue, error codes and reported steps. A test sets up the
 * store, the log or a table row first, because the purchase reads them as it runs. The server
 * watches must also be in place before the purchase starts. Tests go through the game's windows,
 * the SDK's purchase manager or the recovery in PurchaseProcess; the receipt test skips all of
 * these and talks to the server through Ask.
 */
using KorvelSDK.Network.API.Protocol;
using Lexhaven.LocalServices.Server;
using Lexhaven.Tests.Analytics;
using Lexhaven.Tests.Puzzle;
using static KorvelSDK.Network.API.Protocol.BiEventCommon.Types;

namespace Lexhaven.Tests.Commerce;

public sealed class PurchaseTests : IDisposable
{
    private const string Small = "lexhaven.coins1";
    private const string Large = "lexhaven.coins6";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases share no game, and
    /// Dispose ends the one that was made. The start at 0 coins makes a later coin total equal to
    /// what was granted.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome(coins: 0);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("cancelled")]
    [InlineData("backed out")]
    [InlineData("declined")]
    [InlineData("forged")]
    public void A_purchase_that_is_not_paid_grants_nothing_and_leaves_the_shop_usable(string how)
    {
        game.Log.Allow("/api/payment/verify");
        // Two of the cases confirm the sheet and fail later: "declined" at the store, "forged" at
        // the server, because the receipt is signed with another key than the server's.
        game.Store.Failure = how == "declined" ? PurchaseFailure.PaymentDeclined : null;
        game.Store.SigningKey = how == "forged" ? "guessed" : null;

        game.TapPrice(7);
        Assert.NotNull(game.Sheet);
        if (how == "backed out")
            game.Press(Key.Back);
        else
            game.AnswerSheet(confirm: how != "cancelled");
        // Tapping the button shows that the failure window came up and also clears it away, so the
        // second purchase below can reach the shop.
        game.Tap<GameBuyFailPanelController>("btn_connect/GreenImage");
        // Nothing may be left unconfirmed at the store, or a payment that failed could be taken up
        // again later.
        Assert.Equal((0, 0, 0UL), (game.Coins, game.Store.Unconfirmed, Saved.Common.RevenueUSDCents));

        (game.Store.Failure, game.Store.SigningKey) = (null, null);
        // The same item is bought again with the store back to normal. A total of 500 is one
        // grant, so the failed try has added nothing late.
        game.Purchase(7);
        Assert.Equal(500, game.Coins);
    }

    [Fact]
    public void A_double_click_buys_once()
    {
        var preparations = game.Server.Watch<CPreparePayment>();
        var button = game.OpenShop().Node.ComponentsInTree<ShopItem>().First().buyButton.Node;
        game.Wait(0.5);

        // TapAt aims at a point on the screen and not at a node, so the second tap goes to the
        // button's place even if something covers it by then.
        game.TapAt(TestGame.CenterOf(button));
        game.TapAt(TestGame.CenterOf(button));
        game.AnswerSheet();
        game.ClaimPurchase();

        Assert.Equal((1, 1, 500), (preparations.Count, game.Store.PaymentsTaken, game.Coins));
    }

    [Fact]
    public void A_second_preparation_leaves_the_running_purchase_alone()
    {
        // The refused second call is listed first, since the first one is still waiting for its
        // sheet. A paid purchase carries the reason Unknown, so the flag has to be read before the
        // reason.
        List<(bool, PurchaseFailure)> outcomes = [];
        for (var i = 0; i < 2; i++)
            SDK.GetInstance().iapManager!.PurchaseProduct(Small, (paid, _, _, reason) => outcomes.Add((paid, reason)));

        game.AnswerSheet();
        game.WaitUntil(() => outcomes.Count == 2);

        Assert.Equal([(false, PurchaseFailure.DuplicateTransaction), (true, PurchaseFailure.Unknown)], outcomes);
    }

    [Fact]
    public void Every_step_is_reported_and_the_receipt_never_is()
    {
        var (feed, verifications) = (new EventFeed(game), game.Server.Watch<CVerifyPayment>());

        game.Purchase(1);

        // Events without purchase details give null here, and OfType drops those.
        var steps = feed.TakeCommon().Select(sent => sent.IapDetail).OfType<IapDetail>().ToList();
        Assert.Equal(
            [IapStep.Start, IapStep.Prepare, IapStep.Initiate, IapStep.Callback, IapStep.Verify, IapStep.Fulfill],
            steps.Select(step => step.IapStep)
        );
        var paid = Assert.Single(verifications);
        // Index 3 is the Callback step, counted in the order asserted above.
        Assert.Equal(paid.TransactionId, steps[3].TransactionId);
        // The receipt is looked for inside longer texts, both in the events' data and in the log.
        Assert.DoesNotContain(
            steps.Select(step => step.Data).Concat(game.Log.Lines),
            text => text.Contains(paid.Receipt)
        );
    }

    [Fact]
    public void The_goods_are_granted_even_when_a_step_before_the_grant_fails()
    {
        game.Log.Expect("Showing a purchase failed");
        // With its id changed to 2, the starter pack can no longer be found as row 1. The step
        // that shows the purchase then fails and logs it, but the 240 coins must still arrive.
        game.EditRow<TableStarterPack>(1, row => row.id = 2);

        game.Purchase(1);

        Assert.Equal(240, game.Coins);
    }

    /// <summary>
    /// Goods and counts are paired by position. "10,20" with "5" has two goods for one count, so no
    /// goods are given; "4,10" with "3600,5" pairs 10 with 5 and gives 5 hints. The 500 coins come
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData("10,20", "5", 0)]
    [InlineData("4,10", "3600,5", 5)]
    public void A_bundle_gives_its_coins_and_whatever_goods_can_be_read(string goods, string counts, int hints)
    {
        game.Log.Allow("Shop config is wrong, the wrong id is : 7");
        game.EditRow<TableShop>(7, row => (row.item_type, row.item_amount) = (goods, counts));
        game.Wallet.SetGoodsCount(GoodsId.RandomHint, 0);

        game.Purchase(7);

        Assert.Equal((500, hints), (game.Coins, game.Wallet.GetGoodsCount(GoodsId.RandomHint)));
        Assert.Equal(hints > 0, MLifeManager.Instance.InfiniteLife);
    }

    /// <summary>
    /// A product id means that a player is waiting for this recovery, and an empty one that nobody
    /// is. Only the former closes the waiting window and opens the failure window, whether the
    /// recovery stops because another is running or because the product is unknown.
    /// </summary>
    [Theory]
    [InlineData(Small, true, true)]
    [InlineData("withdrawn", false, true)]
    [InlineData("", true, false)]
    [InlineData("", false, false)]
    public void A_recovery_that_cannot_go_on_tells_a_player_who_is_waiting(string product, bool isBusy, bool isTold)
    {
        // This first check is still running when the second call comes, which makes the recovery
        // busy.
        if (isBusy)
            PurchaseProcess.RequestUnfulfilledPaymentsAndTryVerify("");
        WaitingManager.Instance.OpenWindow();

        PurchaseProcess.RequestUnfulfilledPaymentsAndTryVerify(product);
        game.WaitUntil(() => !PurchaseProcess.CheckingUnfulfilled);

        Assert.Equal((isTold, !isTold), (game.IsOpen<GameBuyFailPanelController>(), WaitingManager.Instance.isShowing));
    }

    [Fact]
    public void A_receipt_pays_once_and_only_for_its_own_product()
    {
        game.Log.Allow("/api/payment/verify");
        // Signed with the server's own secret, the receipt is genuine, so the refusals below come
        // from its product, its payment or its earlier use.
        var receipt = StoreReceipt.Issue(Small, "t1", ConfigurationController.Instance.APIServerSecret);
        // The refusal for the wrong product must not use up the transaction, since the same
        // receipt succeeds for its own product just below.
        Assert.Equal(ErrorCode.PaymentVerifyError, Verify(Prepare(Large)));
        Assert.Equal(ErrorCode.PaymentNotExistsError, Verify("unknown"));

        var first = Prepare(Small);
        Assert.Equal(ErrorCode.Success, Verify(first));
        // A new payment does not help: transaction "t1" has already been accepted for the first
        // one.
        Assert.Equal(ErrorCode.PaymentAlreadyFulfilledError, Verify(Prepare(Small)));

        Ask<CFulfillPayment, SFulfillPayment>(new() { PaymentId = first });
        Assert.Equal(ErrorCode.PaymentAlreadyFulfilledError, Verify(first));

        string Prepare(string product) =>
            Ask<CPreparePayment, SPreparePayment>(new() { ProductId = product }).Reply!.Payment.PaymentId;

        ErrorCode Verify(string paymentId) =>
            Ask<CVerifyPayment, SVerifyPayment>(
                new()
                {
                    PaymentId = paymentId,
                    TransactionId = "t1",
                    Receipt = receipt,
                }
            ).Code;
    }

    /// <summary>
    /// Sends a request and runs the game until one of the two callbacks has answered. A failure
    /// gives its code and a null reply, so callers that need the reply use it only where success is
    /// expected.
    /// </summary>
    private (ErrorCode Code, TReply? Reply) Ask<TRequest, TReply>(TRequest request)
        where TRequest : class, Google.Protobuf.IMessage<TRequest>, new()
        where TReply : class, Google.Protobuf.IMessage<TReply>, new()
    {
        (ErrorCode, TReply?)? answer = null;
        APIManager.Instance.Send<TRequest, TReply>(
            request,
            reply => answer = (ErrorCode.Success, reply),
            (code, _, _) => answer = (code, null)
        );
        game.WaitUntil(() => answer is not null);
        return answer!.Value;
    }
}
