/*
 * Plays the back key against a running test game and checks who takes it: a subscribed handler,
 * the panel on top or, when none of them does, the exit dialog. Each test starts its own game,
 * brings up one situation, presses the key and reads IsExitOffered, in several cases together with
 * the wallet. Open brings a panel up by a route that suits it, so the test that needs other
 * conditions opens its panel itself.
 */
namespace Lexhaven.Tests.UI;

public sealed class BackKeyTests
{
    private static bool IsExitOffered => UIManager.Instance.GetOpenedWindow<GameExitGamePanelController>() != null;

    [Fact]
    public void Flying_rewards_hold_the_exit_back_until_they_land()
    {
        using var game = TestGame.AtHome();
        game.Log.Expect("ForbidenExit");
        PopName.AddGoodsPanel.Open(
            new List<AddGoodData>
            {
                new() { type = GoodsId.Coin, addValue = 5 },
            }
        );

        game.Press(Key.Back);
        Assert.False(IsExitOffered);

        // The second press has to wait until the reward panel has closed, because the same key is
        // refused while it is open.
        game.WaitUntil(() => !game.IsOpen<AddGoodsPanelController>(), seconds: 4);
        game.Press(Key.Back);
        Assert.True(IsExitOffered);
    }

    [Fact]
    public void A_repeated_handler_is_ignored_and_a_name_takes_all_of_its_handlers_away()
    {
        using var game = TestGame.AtHome();
        var calls = 0;
        // Returns true on each call, as calls is at least 1 after the increment, so it counts and
        // takes the key in one go.
        Func<bool> take = () => ++calls > 0;
        BackEventManager.Subscribe(take, 5, "mine");
        // The delegate is already known, so this adds nothing under "theirs"; otherwise it would
        // survive the removal of "mine" and take the second press.
        BackEventManager.Subscribe(take, 5, "theirs");
        BackEventManager.Subscribe(() => true, 6, "mine");

        game.Press(Key.Back);
        BackEventManager.UnSubscribe("mine");
        game.Press(Key.Back);

        // A count of 1 needs the handler at 5 to be reached on the first press although the one at
        // 6 returns true as well.
        Assert.Equal((1, true), (calls, IsExitOffered));
    }

    [Theory]
    [InlineData(PopName.GameEmailPanel, 100, false)] // Claims the welcome mail.
    [InlineData(PopName.GameEmailUpdatePanel, 0, true)] // Does nothing: only the button pays.
    [InlineData(PopName.GameDailyAwardPanel, 30, false)] // Takes today's award, offline without a video.
    [InlineData(PopName.GameBuySuccessPanel, 500, false)] // Confirms the purchase.
    public void A_panel_with_a_way_back_of_its_own_takes_the_key_while_it_is_on_top(
        PopName panel,
        int coins,
        bool staysOpen
    )
    {
        // Starting from 0 coins makes the final balance equal to what the key press paid.
        using var game = TestGame.AtHome(level: 8, coins: 0);
        var window = Open(game, panel);
        game.Wait(0.5);

        game.Press(Key.Back);
        game.Wait(3);

        Assert.False(IsExitOffered);
        Assert.Equal((coins, staysOpen), (game.Wallet.GetCoins(), window.mIsOpen));
    }

    [Fact]
    public void A_covered_panel_leaves_the_key_to_the_exit_dialog()
    {
        using var game = TestGame.AtHome(level: 8, coins: 0);
        var award = Open(game, PopName.GameDailyAwardPanel);
        PopName.GameNoWifiTipPanel.Open();

        game.Press(Key.Back);

        Assert.True(IsExitOffered);
        // No coins and a panel that is still open show that the covered award was not claimed.
        Assert.Equal((0, true), (game.Wallet.GetCoins(), award.mIsOpen));
    }

    [Fact]
    public void Online_the_back_key_over_the_daily_award_plays_its_video()
    {
        using var game = TestGame.AtHome(level: 8, coins: 0);
        game.LoadAds();
        // Opened directly, since Open would switch the network off and the award would then pay 30
        // without a video instead of 60.
        PopName.GameDailyAwardPanel.Open();
        game.Wait(0.5);

        game.Press(Key.Back);
        game.WatchVideo();
        game.WaitUntil(() => !game.IsOpen<GameDailyAwardPanelController>());

        Assert.False(IsExitOffered);
        Assert.Equal(60, game.Wallet.GetCoins());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_guide_in_a_level_keeps_the_exit_away(bool guides, bool offered)
    {
        using var game = TestGame.AtLevel(1, guides: guides);
        if (guides)
            game.Log.Expect("有引导 ForbidenExit");

        game.Press(Key.Back);

        Assert.Equal(offered, IsExitOffered);
    }

    private static UIWindow Open(TestGame game, PopName panel)
    {
        switch (panel)
        {
            case PopName.GameEmailPanel or PopName.GameEmailUpdatePanel:
                // Both mail panels sit behind the same button, and this flag picks the one that
                // opens, so it must be set before the tap.
                Saved.CommonData.HaveUpgradeRewardMail = panel == PopName.GameEmailUpdatePanel;
                game.TapWhenReady(game.Home.Node["TitleBar/BtnEmail"]);
                break;
            case PopName.GameDailyAwardPanel:
                Host.Current.HasNetwork = false;
                panel.Open();
                break;
            default:
                PopWindowBuilder.Instance.SelectPopWindow(panel);
                break;
        }
        return UIManager.Instance.GetUIWindow<UIWindow>(panel.ToString())!;
    }
}
