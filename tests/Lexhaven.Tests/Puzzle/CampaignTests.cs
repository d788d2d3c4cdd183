/*
 * Plays the whole campaign in one game, level by level, up to the panel that follows the last one.
 * No video is ready and the settings ending in _pop are removed before the loop.
 */
namespace Lexhaven.Tests.Puzzle;

public class CampaignTests
{
    [Fact]
    public void A_player_solves_every_level_on_the_wheel_and_is_told_that_more_will_come()
    {
        using var game = TestGame.AtLevel(1, prepare: game => game.UseFakeAds().Ready.Clear());
        WordCommonConfigManager.Instance.WordGlobalConfigs.RemoveAll(setting => setting.Key.EndsWith("_pop"));
        var (lastLevel, cashBefore) = (
            TableManager.Instance.GetRequired<TableGame>(0).levelMax,
            game.Wallet.GetCashs()
        );
        Assert.Equal(500, lastLevel);

        for (var level = 1; level <= lastLevel; level++)
        {
            // Checked at the start of each round, so a level that does not lead on fails under its
            // own number.
            Assert.Equal(level, LevelCollection.Instance.LevelId);
            game.SolveLevel();
            game.NextLevel();
        }

        Assert.True(game.IsOpen<GameTobecontinuePanelController>());
        Assert.False(game.IsOpen<GameMainUIController>());
        // The sum of cash over all 500 levels; changing the reward tables changes this figure.
        Assert.Equal(10_020, game.Wallet.GetCashs() - cashBefore);
        game.Screenshot("GameTobecontinuePanel");
        game.Tap<GameTobecontinuePanelController>("BaseBoard/CloseButton");
        Assert.False(game.IsOpen<GameTobecontinuePanelController>());
    }
}
