/*
 * Checks how lives are lost, recovered, bought and made infinite as the clock moves. Most tests
 * set the count with Lose, move game.Clock, then let the life manager catch up, either through
 * game.Wait or by calling PassOneSecond directly when an exact countdown is compared. Counts are
 * read from the wallet, while the countdown and the infinite time come from MLifeManager. The game
 * starts with 1000 coins, which the price checks rely on.
 */
using Newtonsoft.Json.Linq;

namespace Lexhaven.Tests.Save;

public sealed class LivesTests : IDisposable
{
    private const string RefillButton = "FillLifeButton/GreenImage";

    private readonly TestGame game = TestGame.AtHome(coins: 1000);

    private static MLifeManager Lives => MLifeManager.Instance;
    private static int Period => MLife.LifeRecoverTime;
    private static int Price => TableManager.Instance.GetRequired<TableMShop>(1007).price;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Starting from 5 - lost: 2 lives and 2.25 periods give 4, 4 lives and 1000 periods stop at
    /// the full 5, 0.9 of a period gives nothing, and a clock set far back neither gives nor takes
    /// a life.
    /// </summary>
    [Theory]
    [InlineData(3, 2.25, 4)]
    [InlineData(1, 1000, 5)]
    [InlineData(3, 0.9, 2)]
    [InlineData(3, -1000, 2)]
    public void Lives_come_back_while_the_game_is_closed_whichever_way_the_clock_went(
        int lost,
        double periods,
        int expected
    )
    {
        Lose(lost);

        game.Clock.Advance(TimeSpan.FromSeconds(periods * Period));
        game.Restart();
        // Touches the life manager after the restart and before the wait, because the count below
        // is read through the wallet and not through this property.
        _ = Lives;
        game.Wait(1.1);

        Assert.Equal(expected, game.Wallet.GetEnergys());
    }

    [Fact]
    public void After_a_clock_set_back_a_life_comes_back_one_period_later()
    {
        Lose(3);
        game.Clock.Advance(TimeSpan.FromDays(-30));
        // Lets the game notice the earlier clock, so the countdown begins again from there.
        // Without it the clock would still be 30 days less one period behind the old start, and no
        // life would be due.
        game.Wait(1.1);
        Assert.Equal(2, game.Wallet.GetEnergys());

        game.Clock.Advance(TimeSpan.FromSeconds(Period));
        game.Wait(1.1);

        Assert.Equal(3, game.Wallet.GetEnergys());
    }

    /// <summary>
    /// Seven days back leaves the infinite time running; thirty days ahead is past its end, so it
    /// reads as over. Putting the clock right must bring it back with the same end, so an apparent
    /// expiry may not erase what is stored.
    /// </summary>
    [Theory]
    [InlineData(-7)]
    [InlineData(30)]
    public void Infinite_lives_keep_their_end_through_a_clock_set_back_or_ahead_and_put_right(int days)
    {
        Lives.life.AddInfiniteLife(3600);
        game.Wait(1.1);
        var end = game.Clock.UtcNow.AddSeconds(Lives.RemainInfiniteSecond);

        game.Clock.Advance(TimeSpan.FromDays(days));
        game.Wait(1.1);
        Assert.Equal(days < 0, Lives.InfiniteLife);

        game.Clock.Advance(TimeSpan.FromDays(-days));
        game.Wait(1.1);
        Assert.True(Lives.InfiniteLife);
        Assert.Equal(end, game.Clock.UtcNow.AddSeconds(Lives.RemainInfiniteSecond), TimeSpan.FromSeconds(1));

        game.Clock.Advance(TimeSpan.FromSeconds(Lives.RemainInfiniteSecond + 1));
        game.Wait(1.1);
        Assert.False(Lives.InfiniteLife);
    }

    [Fact]
    public void What_is_left_of_a_period_counts_towards_the_next_life()
    {
        Lose(3);

        // One whole period turns 2 lives into 3, and the 400 seconds beyond it shorten the next
        // countdown to Period - 400.
        game.Clock.Advance(TimeSpan.FromSeconds(Period + 400));
        Lives.PassOneSecond(null);

        Assert.Equal((3, Period - 400), (game.Wallet.GetEnergys(), Lives.RemainRecoverSecond));
    }

    [Fact]
    public void Infinite_lives_fill_up_extend_and_end()
    {
        Lose(4);
        Lives.life.AddInfiniteLife(3600);
        Lives.life.AddInfiniteLife(600);

        // The two grants add up to 4200 seconds. At 4190 a consumed life costs nothing and the
        // count is 5; 11 seconds later, at 4201, the same call takes it to 4.
        game.Clock.Advance(TimeSpan.FromSeconds(4190));
        game.Wallet.ConsumeEnergy(1, FurlanePos.Debug);
        Assert.Equal(5, game.Wallet.GetEnergys());

        game.Clock.Advance(TimeSpan.FromSeconds(11));
        game.Wallet.ConsumeEnergy(1, FurlanePos.Debug);
        Assert.Equal(4, game.Wallet.GetEnergys());
    }

    [Fact]
    public void A_refill_is_charged_once_and_celebrated()
    {
        Lose(3);
        var calls = 0;
        PopName.GameLifeSimplePanel.Open(
            (int _) =>
            {
                calls++;
            }
        );
        game.Wait(0.5);
        game.Screenshot("GameLifeSimplePanel");

        game.Tap<GameLifeSimplePanelController>(RefillButton);
        game.Window<AddGoodsPanelController>();
        game.Wait(4);

        Assert.Equal((5, 1000 - Price, 1), (game.Wallet.GetEnergys(), game.Wallet.GetCoins(), calls));
    }

    [Fact]
    public void A_refill_with_full_lives_costs_nothing()
    {
        Lose(1);
        // The button is taken while one life is missing and clicked after that life has come back,
        // so the refill must check the count at the click and not when the panel opened.
        var refill = PopName.GameLifePanel.Open()!.Node.Get<Button>(RefillButton);
        game.Wait(0.5);
        game.Screenshot("GameLifePanel");

        game.Wallet.AddEnergy(1, FurlanePos.Debug);
        refill.Click();
        game.Wait(1.1);

        Assert.Contains(
            "Out of lives",
            ToastManager.Instance.Tips.ComponentsInTree<Label>().Select(label => label.Text)
        );
        Assert.Equal((1000, 5), (game.Wallet.GetCoins(), game.Wallet.GetEnergys()));
        Assert.False(game.IsOpen<GameLifePanelController>());
        Assert.False(game.IsOpen<AddGoodsPanelController>());
    }

    [Fact]
    public void Time_spent_with_full_lives_earns_nothing_and_a_second_loss_keeps_the_countdown()
    {
        Lives.ResetCountDown();
        // Three periods pass with full lives and must not be credited to the loss that follows.
        // The countdown runs from the first loss, so 100 seconds later the second loss leaves
        // Period - 100.
        game.Clock.Advance(TimeSpan.FromSeconds(3 * Period));
        Lose(1);

        game.Clock.Advance(TimeSpan.FromSeconds(100));
        game.Wallet.ConsumeEnergy(1, FurlanePos.Debug);
        Lives.PassOneSecond(null);

        Assert.Equal((3, Period - 100), (game.Wallet.GetEnergys(), Lives.RemainRecoverSecond));
    }

    [Fact]
    public void The_servers_account_of_the_player_sets_the_counts_and_the_countdown()
    {
        // Began one period and five seconds ago: the single life sent by the server becomes 2,
        // with Period - 5 left to the next.
        var began = (int)SystemClock.Now - Period - 5;

        game.Wallet.UpdateData(
            JObject.Parse($$"""{ "user": { "lifeUpdateTime": {{began}} }, "props": [{ "itemId": 2, "num": 1 }] }""")
        );
        Lives.PassOneSecond(null);

        Assert.Equal((2, Period - 5), (game.Wallet.GetEnergys(), Lives.RemainRecoverSecond));
    }

    [Fact]
    public void A_video_is_offered_only_when_lives_are_low_and_pays_one()
    {
        game.LoadAds();
        // With 4 lives the simple panel opens; with 1 life it is the panel with the video button,
        // and the video brings the count to 2 without touching the coins.
        Lose(1);
        FurlaneCommon.Instance.m_UI.ShowAddStrengthUI(null);
        game.Tap<GameLifeSimplePanelController>("BaseBoard/CloseButton");

        Lose(4);
        FurlaneCommon.Instance.m_UI.ShowAddStrengthUI(null);
        game.Tap<GameLifePanelController>("FreeLifeButton/BlueImage");
        game.WatchVideo();
        game.Window<AddGoodsPanelController>();

        Assert.Equal((2, 1000), (game.Wallet.GetEnergys(), game.Wallet.GetCoins()));
    }

    [Fact]
    public void A_refill_that_the_player_cannot_afford_opens_the_shop()
    {
        Lose(3);
        // One coin short of the price, the closest case that must be refused; neither lives nor
        // coins may change.
        game.Wallet.SetGoodsCount(GoodsId.Coin, Price - 1);
        PopName.GameLifeSimplePanel.Open();

        game.Tap<GameLifeSimplePanelController>(RefillButton);
        game.Window<GameShopPanelController>();

        Assert.Equal((2, Price - 1), (game.Wallet.GetEnergys(), game.Wallet.GetCoins()));
    }

    /// <summary>
    /// Fills up first, so the count ends at 5 - lives whatever it was before. It does not work
    /// during infinite lives, when consuming costs nothing.
    /// </summary>
    private void Lose(int lives)
    {
        game.Wallet.AddEnergy(MLife.LifeMaxCount, FurlanePos.Debug);
        game.Wallet.ConsumeEnergy(lives, FurlanePos.Debug);
    }
}
