/*
 * Walks through the shop and the small windows around it as a player would, and tests the list of
 * items and the starter pack's condition by direct calls. Each test starts its own game with the
 * coins, level or network it needs, so totals can be worked out from the start value. Look is the
 * shared check of a window: it lets the window settle, takes a picture and then examines the
 * visible labels.
 */
using Lexhaven.Tests.Puzzle;

namespace Lexhaven.Tests.Commerce;

public sealed class ShopTests
{
    [Fact]
    public void The_shop_lists_bundles_by_price_and_then_coins_and_sells_both()
    {
        using var game = TestGame.AtHome(coins: 100);
        game.LoadAds();
        var hints = game.Wallet.GetGoodsCount(GoodsId.RandomHint);
        var shop = game.OpenShop();
        Look(game, shop, "GameShopPanel");
        // Bundles 7 to 12 stand above coin items 1 to 6, the reverse of their order in the table.
        Assert.Equal(
            [7, 8, 9, 10, 11, 12, 1, 2, 3, 4, 5, 6],
            shop.Node.ComponentsInTree<ShopItem>().Select(row => row.info.ItemID)
        );

        game.Tap<GameShopPanelController>("ShopOWOfferWallItem/Root/CloseButton");
        game.TapPrice(3);
        game.Screenshot("GameShopPanel-Coins");
        Look(game, game.Sheet, "Simulation-Store");
        Assert.Contains("no money is taken", game.Sheet.Message.Text);
        game.AnswerSheet();
        var thanks = game.Window<GameBuySuccessPanelController>();
        Look(game, thanks, "GameBuySuccessPanel-Coins");
        // The wallet already holds 100 + 1450 = 1550 while the window still shows the 100 from
        // before, so the grant does not wait for the player to claim it.
        Assert.Equal(("100", 1550), (thanks.Node.Get<Label>("CoinButton/CoinCountText").Text, game.Coins));
        game.Press(Key.Back);
        game.Press(Key.Back);
        // The shop's own coin label is read once the window is gone, and by then it must have
        // caught up with the wallet.
        game.WaitUntil(() => !game.IsOpen<GameBuySuccessPanelController>());
        Assert.Equal("1,550", shop.mUserInfoBar.CoinCountText.Text);
        Assert.Equal((499UL, 1UL), (Saved.Common.RevenueUSDCents, (ulong)Saved.Common.RevenueCount));

        game.TapPrice(8);
        game.AnswerSheet();
        thanks = game.Window<GameBuySuccessPanelController>();
        Look(game, thanks, "GameBuySuccessPanel");
        game.ClaimPurchase();
        // The bundle adds 1100 coins to the 1550 and 6 hints to the number noted at the start.
        Assert.Equal((2650, hints + 6), (game.Coins, game.Wallet.GetGoodsCount(GoodsId.RandomHint)));
        Assert.True(game.Home.TitleBar.Active);
    }

    [Fact]
    public void The_two_closings_after_a_purchase_offer_nothing_and_free_the_wheel()
    {
        using var game = TestGame.AtLevel(12, coins: 0);
        game.LoadAds();
        game.Purchase(1);

        for (var closing = 0; closing < 2; closing++)
        {
            game.OpenShop();
            Assert.Equal(1, LevelCollection.Instance.TopUICount);
            game.Tap<GameShopPanelController>("UserInfoBar/CloseButton");
            game.Wait(0.5);
            // The expected count is 1 after the first closing and 0 after the second, so a
            // purchase covers two closings. TopUICount has to return to 0 each time, or the level
            // would still count the shop as lying over it.
            Assert.Equal((0, 1 - closing), (LevelCollection.Instance.TopUICount, WordGlobal.ignoreInterstitialADCount));
        }
        // Solving the level shows that the wheel takes words again.
        game.SolveLevel();
    }

    [Fact]
    public void Without_a_store_buying_explains_itself_and_works_once_the_store_connects()
    {
        // The network is cut in the prepare step, so the store is not connected when the purchase
        // is asked for. The player must then get a dialog that can be closed.
        using var game = TestGame.AtHome(coins: 0, prepare: _ => Host.Current.HasNetwork = false);
        PurchaseProcess.PurchaseProduct("lexhaven.coins1", PurchaseProcess.OnPurchased);
        game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");

        Host.Current.HasNetwork = true;
        // The store and the login come back separately, and the purchase waits for both. The login
        // is given up to 120 seconds.
        game.WaitUntil(SDK.GetInstance().iapManager!.IsInitialized);
        game.WaitUntil(() => AccountManager.Instance.HasLogin, seconds: 120);
        game.Purchase(1);

        Assert.Equal(240, game.Coins);
    }

    [Fact]
    public void The_small_windows_can_be_read_and_their_buttons_work()
    {
        using var game = TestGame.AtHome(coins: 130);

        PopName.CashTipsPanel.Open();
        game.Wait(2);
        Look(game, game.Window<CashTipsPanelController>(), "CashTipsPanel");
        game.Tap<CashTipsPanelController>("ContinueButton/GreenImage");

        // Item 1007 costs 100 coins here, which leaves 30 of the 130.
        PopName.GameBuyItemPanel.Open(1007);
        Look(game, game.Window<GameBuyItemPanelController>(), "GameBuyItemPanel");
        game.Tap<GameBuyItemPanelController>("BuyButton/GreenImage");
        Assert.Equal(30, game.Coins);

        PopName.GameBuyFailPanel.Open();
        Look(game, game.Window<GameBuyFailPanelController>(), "GameBuyFailPanel");
        game.Tap<GameBuyFailPanelController>("BaseBoard/CloseButton");

        PopName.GameNocashPanel.Open();
        Look(game, game.Window<GameNocashPanelController>(), "GameNocashPanel");
        game.Tap<GameNocashPanelController>("BtnPlaygame");
        // Asking for the game screen is the check that the button leads to a level.
        game.Window<GameMainUIController>();
    }

    [Fact]
    public void An_unreadable_row_is_skipped_and_a_bundle_out_of_order_goes_one_place_early()
    {
        using var game = TestGame.AtHome();
        game.Log.Expect("Read shop items error!!");
        // Row 11 cannot be read without its discount, so it is logged and left out. Row 12 at 7.99
        // now breaks the price order of the table and lands between 7 and 8. Taking six items
        // shows the five bundles left and the first coin item right behind them.
        game.EditRow<TableShop>(11, row => row.discount = "");
        game.EditRow<TableShop>(12, row => row.price = "7.99");

        Assert.Equal([7, 12, 8, 9, 10, 1], GameShopPanelController.GetItems().Select(item => item.ItemID).Take(6));
    }

    [Fact]
    public void The_starter_pack_is_for_players_past_its_level_who_have_never_paid()
    {
        // Level 30 is still too low and 31 is the first that qualifies. After that a single booked
        // payment of 0.99 is enough to end the offer.
        using var game = TestGame.AtHome(level: 30);
        Assert.False(StarterPackUtils.Check_If_Should_Auto_Show_StarterPack());

        game.Wallet.SetLevel(31);
        Assert.True(StarterPackUtils.Check_If_Should_Auto_Show_StarterPack());

        Revenue.Book(0.99f);
        Assert.False(StarterPackUtils.Check_If_Should_Auto_Show_StarterPack());
    }

    /// <summary>
    /// Checks that a window can be read: no visible label may overflow, show a raw "&amp;key" or an
    /// unfilled "%s", or hold letters beyond U+024F, where the extended Latin letters end. The
    /// picture is taken before the checks, so it exists for a failing window too, and the label's
    /// text serves as the failure message.
    /// </summary>
    internal static void Look(TestGame game, Component window, string name)
    {
        game.Wait(1);
        game.Screenshot(name);
        Assert.All(
            window.Node.ComponentsInTree<Label>().Where(label => label.Node.IsActiveInTree),
            label =>
                Assert.False(
                    label.Overflows
                        || label.Text.Contains("&key")
                        || label.Text.Contains("%s")
                        || !IsEnglish(label.Text),
                    label.Text
                )
        );
    }

    // The game speaks English, so its letters are Latin ones.
    private static bool IsEnglish(string text) => !text.Any(c => char.IsLetter(c) && c > '\u024F');
}
