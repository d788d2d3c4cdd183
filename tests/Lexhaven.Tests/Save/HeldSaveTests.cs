/*
 * Checks how the running game behaves while a FileHolder keeps the save file from being written. A
 * change in memory leads to a write, the failed write sets Prefs.IsLocked, and the lock clears
 * once the holder has let go. While it is set, the player is told, purchases are refused, offer
 * wall coins stay on the wall and the first upload waits. The expected log line is announced
 * before the hold begins.
 */
using KorvelSDK.Network.API.Protocol;
using Lexhaven.LocalServices.Simulation;
using Lexhaven.Tests.Puzzle;

namespace Lexhaven.Tests.Save;

/// <summary>A save that another program holds: the game plays on, says so once, and writes it all once let go.</summary>
/// <remarks>A save that is held before the start is in <see cref="UnopenedSaveTests"/>.</remarks>
public sealed class HeldSaveTests
{
    [Fact]
    public void What_is_played_while_another_program_holds_the_save_is_written_once_it_lets_go()
    {
        using var game = TestGame.AtHome(level: 5, coins: 300);
        game.ClosePopups();
        game.Log.Expect("Another program holds the save: it is kept until it can be written");
        using var holder = new FileHolder(Path.Combine(game.DataFolder, Prefs.FileName));

        game.Wallet.AddCoin(50, FurlanePos.Debug);
        game.Wait(1.5);
        Assert.Equal("&key.UI_SAVE_HELD_Msg".Localized(), game.MessageOf<CommonDialogPanelController>().Text);
        game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");
        // A second change under the same hold. The three seconds after it leave time for further
        // attempts, which may bring neither another dialog nor a second log line.
        game.Wallet.AddCoin(1, FurlanePos.Debug);
        game.Wait(3);
        Assert.False(game.IsOpen<CommonDialogPanelController>());
        game.Press(Key.Back);
        // Fetched once and left open, so this same panel must change its text from the held
        // message to the ordinary exit message after LetGo.
        var message = game.MessageOf<GameExitGamePanelController>();

        Assert.False(holder.HasLetGo, "The game waited for the other program to let go.");
        Assert.True(Prefs.IsLocked);
        Assert.Single(game.Log.Lines, line => line.StartsWith("Another program holds the save"));
        Assert.Equal("&key.UI_EXIT_SAVE_HELD_Msg".Localized(), message.Text);
        Assert.False(message.Overflows);

        holder.LetGo();
        game.Wait(1.5);
        Assert.False(Prefs.IsLocked);
        Assert.Equal("&key.UI_EXIT_Msg".Localized(), message.Text);
        Assert.Contains(
            "&key.UI_SAVE_DISK_ROOM_Msg".Localized(),
            ToastManager.Instance.Tips.ComponentsInTree<Label>().Select(label => label.Text)
        );
        // A killed game saves nothing on its way out, so 351 (300 + 50 + 1) proves that both gifts
        // were written after LetGo.
        game.Restart(killed: true);
        Assert.Equal(351, game.Wallet.GetCoins());
    }

    [Fact]
    public void While_another_program_holds_the_save_nothing_is_bought_and_the_player_is_told_why()
    {
        using var game = TestGame.AtHome(coins: 0);
        game.ClosePopups();
        game.Log.Expect("Another program holds the save: it is kept until it can be written");
        using var holder = new FileHolder(Path.Combine(game.DataFolder, Prefs.FileName));
        // The hold shows only when a write is tried, so this gift and the wait after it must come
        // before the purchase.
        game.Wallet.AddCoin(5, FurlanePos.Debug);
        game.Wait(1.5);
        game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");

        // The refusal must come ahead of the payment sheet: no sheet may be open and the store may
        // have taken no payment.
        game.TapPrice(1);

        var refusal = game.MessageOf<GameBuyFailPanelController>().Text;
        Assert.Equal(GameBuyFailPanelController.SaveHeld.Localized(), refusal);
        Assert.Null(TestGame.OpenSheet);
        Assert.Equal(0, game.Store.PaymentsTaken);
    }

    [Fact]
    public void The_offer_walls_coins_wait_on_the_wall_while_another_program_holds_the_save_and_are_paid_once()
    {
        using var game = TestGame.AtHome(coins: 0);
        game.LoadAds();
        game.Log.Expect("Another program holds the save: it is kept until it can be written");
        game.EarnOfferWallCoins(keptOnTheWall: true);
        game.Wait(1.5);
        Assert.Equal(SimulatedOfferWall.OfferCoins, game.OfferWall.Balance);

        // Held after the last write, so that nothing waits to be written when the wall's balance comes.
        var holder = new FileHolder(Path.Combine(game.DataFolder, Prefs.FileName));
        // With spending allowed, the balance reply could be turned into coins. Under the hold the
        // pair must stay at (0, OfferCoins), or a crash could lose coins already taken off the
        // wall.
        game.OfferWall.CanSpend = true;
        FurlaneCommon.Instance.m_Ads.GetBalance();
        game.Wait(1);
        Assert.True(Prefs.IsLocked);
        Assert.Equal((0, SimulatedOfferWall.OfferCoins), (game.Coins, game.OfferWall.Balance));

        // Killed before the holder lets go, so that the first run cannot write the payment late.
        // The next start has to collect it, turning (0, OfferCoins) into (OfferCoins, 0).
        game.Kill();
        holder.LetGo();
        Assert.Equal((SimulatedOfferWall.OfferCoins, 0), game.CollectOfferWallAfterAStop());
    }

    [Fact]
    public void A_first_upload_waits_while_another_program_holds_the_save()
    {
        using var game = TestGame.Launch();
        game.AgreeToPrivacy();
        game.Wait(1.5);
        var creations = game.Server.Watch<CCreateProfile>();
        game.Log.Expect("Another program holds the save: it is kept until it can be written");

        // Held after the privacy step has had 1.5 seconds to be saved, so that the changes made by
        // logging in are the ones that meet the hold.
        var holder = new FileHolder(Path.Combine(game.DataFolder, Prefs.FileName));
        game.Tap<UILoginController>("BtnPlaygame");
        game.WaitUntil(() => game.IsOpen<UIMainController>(), seconds: 120);
        game.Wait(2);
        Assert.True(Prefs.IsLocked);
        Assert.Empty(creations);

        holder.LetGo();
        game.Wait(35, frameSeconds: 0.1);
        Assert.Single(creations);
    }
}
