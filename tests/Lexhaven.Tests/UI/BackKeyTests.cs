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

        game.WaitUntil(() => !game.IsOpen<AddGoodsPanelController>(), seconds: 4);
        game.Press(Key.Back);
        Assert.True(IsExitOffered);
    }

    [Fact]
    public void A_repeated_handler_is_ignored_and_a_name_takes_all_of_its_handlers_away()
    {
        using var game = TestGame.AtHome();
        var calls = 0;
        Func<bool> take = () => ++calls > 0;
        BackEventManager.Subscribe(take, 5, "mine");
        BackEventManager.Subscribe(take, 5, "theirs");
        BackEventManager.Subscribe(() => true, 6, "mine");

        game.Press(Key.Back);
        BackEventManager.UnSubscribe("mine");
        game.Press(Key.Back);

        Assert.Equal((1, true), (calls, IsExitOffered));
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
}
