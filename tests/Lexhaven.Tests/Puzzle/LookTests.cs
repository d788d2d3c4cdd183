/*
 * Measures the board's layout on levels of different sizes and follows the timing of a banner. The
 * board test brings a level into a busy state, with some words found and another half traced, then
 * takes a picture and compares the rectangles of the cells with those around them.
 */
namespace Lexhaven.Tests.Puzzle;

/// <summary>Checks what can be checked of the level's looks, and leaves pictures for a person to judge the rest.</summary>
public class LookTests
{
    [Theory]
    [InlineData("Lakeside-Smallest", 2)]
    [InlineData("Orchard", 18)]
    [InlineData("Meadow", 28)]
    [InlineData("Seaside", 98)]
    [InlineData("Snow", 223)]
    [InlineData("Twilight-Largest", 480)]
    public void The_board_lies_between_the_title_bar_and_the_traced_word(string name, int level)
    {
        using var game = TestGame.AtLevel(level, coins: 1250, prepare: game => game.UseFakeAds());
        var words = game.OpenWords();
        // The first open word is left out, either as the coin word or by Skip(1), so it can be
        // held below as an unfinished trace.
        game.Spell(words.Where(word => !game.Board.WordInfos[word].IsCoin).Skip(1).Take(words.Count / 3 + 1));
        if (level > 2)
            game.TapBoost(WordGoodType.RANDOM_HINT);
        game.Wait(2.5);
        game.HoldWord(words[0][..^1]);
        // The finger stops 40% of the way to the last letter, so the picture shows the line
        // trailing after it.
        game.PointerTo(Vector2.Lerp(Input.Pointer, game.PointsOf(words[0])[^1], 0.4f));
        game.Frames(6);
        game.Screenshot($"GameMainUI-{name}");

        var screen = game.LevelScreen;
        // Screen Y grows upwards, so the free space runs from the upper edge of the traced word to
        // the lower edge of the title bar.
        var (top, bottom) = (
            Ui.ScreenRect(screen.Node["Background/TitleBar"]).Min.Y,
            Ui.ScreenRect(screen.TipController.Node).Max.Y
        );
        foreach (
            var cell in screen
                .CellPanelController.Cells.SelectMany(row => row)
                .Where(cell => cell.Info is not null)
                .Select(cell => Ui.ScreenRect(cell.Node))
        )
        {
            // Half a cell is kept from each limit, so the whole cell must fit and not just its
            // centre.
            Assert.InRange(cell.Center.X, cell.Width / 2, Screen.Width - cell.Width / 2);
            Assert.InRange(cell.Center.Y, bottom + cell.Height / 2, top - cell.Height / 2);
            Assert.True(cell.Width >= 64, $"A cell is only {cell.Width} wide.");
        }
    }

    [Fact]
    public void The_all_goals_banner_slides_through_by_itself_and_sooner_on_the_back_key()
    {
        using var game = TestGame.AtHome();
        PopName.AllGoalCompletePanel.Open();
        var banner = game.Window<AllGoalCompletePanelController>();
        // Pressed this early, the back key does not send the banner off: it is still at X 0 after
        // 0.8 seconds.
        banner.OnBack();
        game.Wait(0.8);
        game.Screenshot("AllGoalCompletePanel");
        Assert.Equal(0, banner.Node.LocalPosition.X);
        game.Wait(0.8);
        Assert.False(game.IsOpen<AllGoalCompletePanelController>());

        PopName.AllGoalCompletePanel.Open();
        game.Wait(0.55);
        game.Window<AllGoalCompletePanelController>().OnBack();
        game.Wait(0.6);
        Assert.False(game.IsOpen<AllGoalCompletePanelController>());
    }
}
