/*
 * Plays the whole house through the user interface, as a balance check on prices and level
 * rewards. For each chapter the test buys the cheapest offer until the room is done, and then
 * collects the reward. BuyCheapestOffer relies on Earn to play levels until the price is covered
 * and to end at home, where the bubbles can be tapped. The number of levels each purchase took is
 * passed back up and held against limits.
 */
using Xunit.Abstractions;

namespace Lexhaven.Tests.Home;

public sealed class WholeHouseTests(ITestOutputHelper output)
{
    [Fact]
    public void A_player_who_never_pays_finishes_the_house_near_level_300()
    {
        using var game = TestGame.Launch();
        game.PopupAnswer = popup =>
            popup switch
            {
                PiggyBankLeadController lead => lead.Node,
                PiggyBankMainUIController piggy => piggy.Node["Root/TopGroup/CloseButton"],
                PopWindow { CloseButton: { } close } => close.Node,
                // The level's pointing finger goes when its word is traced.
                _ => null,
            };
        game.RunShippedActivities();
        game.EnterGame();

        game.FinishFirstTimeGuide();
        game.Wait(2);

        foreach (var chapter in GlobalData.ListTableMainTask.SkipLast(1).Select(row => row.id))
        {
            // The guide already leaves the player in the first room; the others are entered from
            // the chapter list, where collecting a reward ends.
            if (chapter != Global.FirstRoomID)
                game.EnterChapter(chapter);
            var waits = new List<int>();
            while (HouseSave.StateOf(chapter) != ChapterStateType.Done)
                waits.Add(BuyCheapestOffer(game));
            game.CollectChapterReward();
            output.WriteLine(
                $"Chapter {chapter} was finished at level {game.Wallet.GetLevel()}, waiting at most {waits.Max()} levels for a purchase."
            );
            // Every level or two in the first room.
            Assert.True(chapter != Global.FirstRoomID || waits.Average() <= 2, $"{waits.Average()} levels a purchase.");
        }

        Assert.Equal(6, Saved.Word.ClaimedChapter.Count);
        Assert.Equal(6, StorageManager.Instance.GetStorage<StorageFurlaneCommonProtect>().MaxChapter.GetValue());
        Assert.Equal(ChapterStateType.Lock, HouseSave.StateOf(Global.UNINITILIZE_ROOM_ID));
        Assert.InRange(game.Wallet.GetLevel(), 250, 350);

        // Progress must survive a restart: the last claimed room can still be entered, and a level
        // opened from it.
        game.Restart();
        game.EnterChapter(Saved.Word.ClaimedChapter[^1]);
        game.OpenLevel();
    }

    /// <summary>Returns how many levels it took to afford.</summary>
    private static int BuyCheapestOffer(TestGame game)
    {
        // The offer is chosen before any level is played, and MinBy throws if there is none.
        var slotID = game.SlotsOnOffer.MinBy(TestGame.PriceOf);
        var levels = Earn(game, TestGame.PriceOf(slotID));
        Assert.True(levels <= 10, $"Slot {slotID} took {levels} levels to afford.");

        game.Wait(0.3);
        game.ClosePopups();
        // The remainder varies the style among the first three: slot 7 would get style 1.
        game.Buy(slotID, style: slotID % 3);
        return levels;
    }

    /// <summary>Plays until there is that much cash, ends at home and returns how many levels that took.</summary>
    private static int Earn(TestGame game, int cash)
    {
        // With a level already open, as after the guide's play button, at least one level is
        // played before the cash is looked at.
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
            // Enough cash is not sufficient: while the award screen shows no home button, another
            // level has to be played and is counted too.
            if (game.Wallet.GetCashs() >= cash && game.AwardNode("HomeButton").Active)
            {
                game.GoHome();
                return levels;
            }
            game.NextLevel();
        }
    }
}
