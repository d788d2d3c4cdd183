using Xunit.Abstractions;

namespace Lexhaven.Tests.Home;

public sealed class WholeHouseTests(ITestOutputHelper output)
{
    [Fact]
    public void A_player_who_never_pays_finishes_the_house_near_level_300()
    {
        using var game = TestGame.Launch();
        game.RunShippedActivities();
        game.EnterGame();

        game.FinishFirstTimeGuide();
        game.Wait(2);

        foreach (var chapter in GlobalData.ListTableMainTask.SkipLast(1).Select(row => row.id))
        {
            if (chapter != Global.FirstRoomID)
                game.EnterChapter(chapter);
            while (HouseSave.StateOf(chapter) != ChapterStateType.Done)
                BuyCheapestOffer(game);
            game.CollectChapterReward();
            output.WriteLine($"Chapter {chapter} was finished at level {game.Wallet.GetLevel()}.");
        }

        Assert.Equal(6, Saved.Word.ClaimedChapter.Count);
        Assert.InRange(game.Wallet.GetLevel(), 250, 350);

        game.Restart();
        game.EnterChapter(Saved.Word.ClaimedChapter[^1]);
        game.OpenLevel();
    }

    private static void BuyCheapestOffer(TestGame game)
    {
        var slotID = game.SlotsOnOffer.MinBy(TestGame.PriceOf);
        var levels = Earn(game, TestGame.PriceOf(slotID));
        Assert.True(levels <= 15, $"Slot {slotID} took {levels} levels to afford.");

        game.Wait(0.3);
        game.ClosePopups();
        game.Buy(slotID, style: slotID % 3);
    }

    /// <summary>Plays until there is that much cash, ends at home and returns how many levels that took.</summary>
    private static int Earn(TestGame game, int cash)
    {
        if (!game.IsOpen<GameMainUIController>())
        {
            if (game.Wallet.GetCashs() >= cash)
                return 0;
            game.OpenLevel();
        }

        for (var levels = 1; ; levels++)
        {
            game.SolveLevel();
            game.AwaitAward();
            if (game.Wallet.GetCashs() >= cash && game.AwardNode("HomeButton").Active)
            {
                game.GoHome();
                return levels;
            }
            game.NextLevel();
        }
    }
}
