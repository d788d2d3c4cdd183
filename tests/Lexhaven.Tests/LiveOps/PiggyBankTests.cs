/*
 * Plays the piggy bank from its guide through filling, purchase and expiry. MeetThePiggy must come
 * first, since it ends the guide and leaves a piggy of 100 coins; the other helpers then bring it
 * to the fill after a level, to its expiry or to a payment cut off by a kill. Tests write
 * DiamondData directly to reach a given holding without playing many levels. A purchase pays the
 * coins held and moves the config from "1" to "2", whereas an expiry pays nothing and starts
 * config "1" again.
 */
using Lead = Lexhaven.Game.LiveOps.PiggyBankLeadController;
using Main = Lexhaven.Game.LiveOps.PiggyBankMainUIController;
using Reward = Lexhaven.Game.LiveOps.PiggyBankRewardController;
using Warning = Lexhaven.Game.LiveOps.PiggyBankWarningController;

namespace Lexhaven.Tests.LiveOps;

/// <summary>The shipped piggy bank, played by taps.</summary>
public sealed class PiggyBankTests : IDisposable
{
    private const string Buy = "Root/BottomGroup/BuyButton";
    private const string Close = "Root/TopGroup/CloseButton";

    private readonly TestGame game = TestGame.AtHome(level: 16, coins: 0, prepare: game => game.RunShippedActivities());

    private static PiggyBankActivityModel Model => PiggyBankActivityModel.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_guide_brings_it_and_each_level_fills_it_once()
    {
        game.Portray<Lead>();
        MeetThePiggy();
        game.Portray<Main>();
        game.Tap<Main>("Root/MiddleGroup/PromptButton");
        game.Tap(game.Portray<PiggyBankHelpController>().Node);
        game.Tap<Main>("Root/BottomGroup/CanNotBuyButton");
        // The piggy holds 100 coins and can be bought from 400, so the prompt names the difference
        // of 300.
        Assert.True(TestGame.Shows("300 more coins"));
        game.ClosePopups();
        game.Wait(0.5);
        game.Screenshot("piggy-at-home");

        PassLevelAsFarAsTheFill();
        game.Wait(0.8);
        game.Screenshot("piggy-filling");
        var filled = Model.Holdings;
        // One level adds between 25 and 40 coins to the first 100.
        Assert.InRange(filled, 125, 140);

        game.Restart();
        game.Wait(2);
        game.ClosePopups();
        game.TapWhenReady(game.Home.BtnGotoGame.Node);
        // After the restart the level opens on its award again, the moment at which a second fill
        // could happen.
        game.WaitUntil(() => game.IsOpen<GameMainUIController>() && game.Award.IsShow());
        Assert.Equal(filled, Model.Holdings);
    }

    [Fact]
    public void A_fill_closed_just_before_an_animation_event_fades_without_raising_it()
    {
        MeetThePiggy();
        game.Tap<Main>(Close);
        var fill = PassLevelAsFarAsTheFill();
        // After 0.2 seconds the fill is still playing, with its animation event close ahead;
        // closing it now must not let the fade reach that event.
        game.Wait(0.2);

        fill.CloseWindowWithinUIMgr(true);
        game.Wait(0.5);

        Assert.False(game.Log.Has("animation event"));
    }

    [Fact]
    public void A_tap_cuts_the_fill_short_and_a_full_piggy_shows_itself()
    {
        MeetThePiggy();
        game.Tap<Main>(Close);
        // Any fill of 25 or more would take 590 past 600, so the final 600 shows the cap at work.
        Model.GetOneData().DiamondData = 590;

        // The tap lands while the fill is running, and the piggy's own window must follow without
        // the animation's end.
        game.Tap(PassLevelAsFarAsTheFill().Node);

        game.Window<Main>();
        game.Wait(1);
        game.Screenshot("piggy-full");
        Assert.Equal(600, Model.Holdings);
        Assert.True(game.Award.IsShow());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bought_at_the_last_chance_it_pays_once_and_gives_way_to_the_next(bool quits)
    {
        RunOutHolding(450);
        game.Portray<Warning>();
        game.Tap<Warning>(Buy);
        game.AnswerSheet();
        Assert.Equal("450", game.Portray<Reward>().Node.Get<Label>("Root/NumberText").Text);

        // The coins must arrive whether the reward is collected or the game quits while its window
        // is open.
        if (quits)
            game.Restart();
        else
            game.Tap<Reward>("Root/RewardButton");
        game.Wait(5);

        // The wallet began at zero, so exactly 450 rules out a second payment, and config "2"
        // shows that the next piggy has taken over.
        Assert.Equal((450, "2"), (game.Wallet.GetCoins(), Model.GetNowConfigId()));
        Assert.Equal(199ul, Saved.Word.NewRevenueUSDCents);
        Assert.Equal(1, (int)Saved.Common.RevenueCount);
        Assert.False(game.IsOpen<Reward>() || game.IsOpen<Warning>());
    }

    [Theory]
    [InlineData(450, "Alert!")]
    [InlineData(200, "Time is up")]
    public void One_that_times_out_starts_afresh(int holdings, string title)
    {
        RunOutHolding(holdings);

        // Only a piggy that has reached the purchase threshold gets the last-chance warning. With
        // 450 it must be cancelled first; with 200 the notice comes at once.
        if (holdings >= Model.Piggy.RewardDown)
            game.Tap<Warning>("Root/BottomGroup/CancelButton");
        Assert.Equal(title, game.Window<CommonDialogPanelController>().Node.Get<Label>("BaseBoard/TitleText").Text);
        game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");
        game.Wait(1);

        // The new piggy starts with its usual 100 coins, and the old holding is lost without
        // payment.
        Assert.Equal((100, "1", 0), (Model.Holdings, Model.GetNowConfigId(), game.Wallet.GetCoins()));
        Assert.True(Model.GetOneDataEndTime() > TimeSpan.MillisecondsPerDay);
        Assert.False(game.IsOpen<Main>());
    }

    [Theory]
    [InlineData(450, 450)]
    [InlineData(100, 600)] // Emptied meanwhile: a late payment pays a full piggy.
    public void A_payment_recovered_after_a_kill_is_paid_as_a_piggy(int holdingsThen, int paid)
    {
        PayAndKill();

        // The home screen's own recovery finds the server's list down, so the piggy's button finishes the payment.
        game.Log.Allow("The open payments could not be listed");
        game.Server.GoDown("/api/payment/unfulfilled");
        game.Restart(killed: true);
        game.Server.Recover();
        // The holding is changed after the kill, so the payout shows what a recovered payment goes
        // by: 450 is paid as it stands, while 100 is below the threshold and pays the full 600.
        Model.GetOneData().DiamondData = holdingsThen;
        game.Tap<Main>(Buy);
        game.WaitUntil(() => game.Wallet.GetCoins() > 0);

        Assert.Equal((paid, "2"), (game.Wallet.GetCoins(), Model.GetNowConfigId()));
    }

    [Fact]
    public void A_payment_cut_short_by_a_kill_is_paid_as_a_piggy_at_the_next_start_unasked()
    {
        PayAndKill();

        game.Restart(killed: true);
        // No button is tapped after the restart; the recovery at the start must open the reward by
        // itself.
        game.Window<Reward>();

        // Zero unconfirmed purchases means the store has been told as well, so the payment cannot
        // come round again.
        Assert.Equal((450, "2", 0), (game.Wallet.GetCoins(), Model.GetNowConfigId(), game.Store.Unconfirmed));
    }

    /// <summary>
    /// Leaves a payment that the store has accepted but the server has not verified. The server
    /// recovers only after the kill, otherwise the running game could still finish the purchase.
    /// </summary>
    private void PayAndKill()
    {
        MeetThePiggy();
        game.Tap<Main>(Close);
        Model.GetOneData().DiamondData = 450;
        OpenByButton();
        game.Wait(2);
        game.Server.GoDown("/api/payment/verify");
        game.Tap<Main>(Buy);
        game.AnswerSheet();
        game.Wait(2);
        game.Kill();
        game.Server.Recover();
    }

    [Fact]
    public void It_is_paid_even_when_a_step_before_the_payout_fails()
    {
        RunOutHolding(450);
        game.Log.Expect("Showing a purchase failed");
        // The row with id 1 can no longer be found under it, which makes the display step fail
        // after the payment; the payout must not hang on that step.
        game.EditRow<TableStarterPack>(1, row => row.id = 2);

        game.Tap<Warning>(Buy);
        game.AnswerSheet();
        game.Window<Reward>();

        Assert.Equal((450, "2"), (game.Wallet.GetCoins(), Model.GetNowConfigId()));
    }

    [Fact]
    public void A_price_is_counted_to_the_nearest_cent()
    {
        MeetThePiggy();

        // The payout is called directly with the third config's shop item. A decimal price times
        // 100 can land just below a whole number, and cutting it off there would give 498 instead
        // of 499.
        Model.PurchasedSuccessfully(TableManager.Instance.GetRequired<TableShop>(Model.GetConfig("3")!.ShopItemId));

        Assert.Equal(499ul, Saved.Word.NewRevenueUSDCents);
    }

    /// <summary>
    /// The guide has four sentences, each ended by a tap. The final check makes sure that the
    /// callers start from the holding they count on.
    /// </summary>
    private void MeetThePiggy()
    {
        for (var sentence = 0; sentence < 4; sentence++)
            game.TapWhenReady(game.Window<Lead>().Node);
        game.Wait(1.2);
        Assert.Equal(100, Model.Holdings);
    }

    private void OpenByButton() =>
        game.TapWhenReady(game.Home.ActivityButtonListController.PiggyBankButtonController!.Node["Button"]);

    /// <summary>
    /// Solves a whole level and returns while the fill is still on screen, so the caller can tap
    /// it, close it or let it run.
    /// </summary>
    private PiggyBankRewardAniController PassLevelAsFarAsTheFill()
    {
        game.SkipLevelGuides();
        game.OpenLevel();
        game.Screenshot("piggy-in-level");
        foreach (var word in game.OpenWords())
            game.TraceWord(word);
        return game.Window<PiggyBankRewardAniController>();
    }

    private void RunOutHolding(int coins)
    {
        MeetThePiggy();
        game.Tap<Main>(Close);
        Model.GetOneData().DiamondData = coins;
        // Four days outlast the three-day run, but the end is accepted only once a heartbeat has
        // confirmed the time, hence the long wait.
        game.Clock.Advance(TimeSpan.FromDays(4));
        game.WaitUntil(() => Model.GetOneDataEndTime() <= 0, seconds: 120, "a heartbeat has confirmed the time");
        OpenByButton();
        // Closing the expired piggy's window brings up what follows: the warning if it can be
        // bought, otherwise the notice that time is up.
        game.Tap<Main>(Close);
        game.Wait(0.5);
    }
}
