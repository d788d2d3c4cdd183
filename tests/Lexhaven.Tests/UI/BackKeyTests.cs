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
