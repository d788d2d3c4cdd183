/*
 * Checks that random play neither blocks the player nor changes the worth of what they own. Fidget
 * draws its moves from a seeded Random, so that a failing row can be repeated. Settle then clears
 * what is still waiting, and Worth compares the account before and after.
 */
namespace Lexhaven.Tests.Home;

/// <summary>Taps all over the house and presses the back key at random, whatever is playing.</summary>
public sealed class RestlessPlayerTests
{
    [Theory]
    [InlineData(1, 12)]
    [InlineData(2, 12)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    public void Nothing_locks_the_screen_or_charges_twice(int seed, int tasksLeft)
    {
        using var game = TestGame.AtHome(cash: 150, prepare: _ => TestGame.Furnish(Global.FirstRoomID, tasksLeft));
        var worth = Worth(game);

        Fidget(game, new Random(seed), moves: 1200);

        // Settle does some of the work at each poll, so it is repeated until a round finds nothing
        // left.
        game.WaitUntil(() => Settle(game));
        // A purchase only moves its price from the cash to the finished tasks: 150 becomes 120 +
        // 30 for a price of 30. A second charge would lower the sum.
        Assert.Equal(worth, Worth(game));
        // The random moves may end in the chapter list or with the picker open, and the level is
        // opened from neither.
        if (game.IsOpen<UIChapterSelectController>())
            game.EnterChapter(Global.FirstRoomID);
        if (game.Home.SelectUI.Active)
            game.TapWhenReady(game.Home.BtnCloseSelect.Node);
        game.OpenLevel();
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 60)]
    [InlineData(3, 120)]
    [InlineData(4, 200)]
    public void The_first_time_guide_can_still_be_finished(int seed, int moves)
    {
        using var game = TestGame.Launch();
        game.EnterGame();

        Fidget(game, new Random(seed), moves);

        CloseStrayWindows();
        game.FinishFirstTimeGuide();
        Assert.True(WordDecoUtils.IsRoomTaskDone(Global.FirstRoomID, DecoLiteGuideManager.SofaSlotID));
    }

    private static void Fidget(TestGame game, Random random, int moves)
    {
        game.Log.Allow("ForbidenExit");

        for (var move = 0; move < moves; move++)
        {
            var buttons = Scenes.FindAll<Button>().Where(button => TestGame.CanTap(button.Node)).ToList();
            // Two moves in three aim at a button that can be tapped, if there is one; the rest go
            // to any pixel.
            var point =
                buttons.Count > 0 && random.Next(3) > 0
                    ? TestGame.CenterOf(buttons[random.Next(buttons.Count)].Node)
                    : new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));

            if (random.Next(25) == 0)
                game.Press(Key.Back);
            // One or two taps. The place is checked again before the second, because the first may
            // have brought something else under it.
            for (var taps = random.Next(1, 3); taps > 0 && StaysInTheHouse(point); taps--)
                game.TapAt(point);
            // Between 0 and 7 frames, so that many moves fall into a running animation.
            game.Frames(random.Next(8));
            if (random.Next(3) == 0)
                CloseStrayWindows();
        }
    }

    /// <summary>
    /// A point with no button under it is fine. A button must lie in a window of the house and must
    /// not be the one that starts a level.
    /// </summary>
    private static bool StaysInTheHouse(Vector2 point) =>
        Ui.HitTest(point)?.GetComponentAbove<Button>()?.Node is not { } button
        || (
            button.Name != "BtnGotoMatch3"
            && button.GetComponentAbove<UIWindow>() is { } window
            && BelongsToHouse(window)
        );

    private static bool BelongsToHouse(UIWindow window) =>
        window.GetType().Namespace == typeof(Global).Namespace
        || window is UIChapterSelectController or UIChapterRewardController or UIGameLoadController;

    private static void CloseStrayWindows()
    {
        // Copied first, because closing a window may change the list that is being walked.
        foreach (var window in UIManager.Instance.Windows.Where(window => !BelongsToHouse(window)).ToList())
            window.CloseWindowWithinUIMgr(true);
    }

    /// <summary>Answers whatever is waiting for the player. True once nothing is.</summary>
    private static bool Settle(TestGame game)
    {
        game.Wait(1.5);
        CloseStrayWindows();
        if (game.IsOpen<UIChapterRewardController>())
            game.CollectChapterReward();
        if (UIMainController.Opened?.Node["BluePrint"] is { } blueprint && TestGame.CanTap(blueprint))
            game.Tap(blueprint);
        // The taps above may bring up more windows, so there is a second pause and clearing before
        // the answer.
        game.Wait(1.5);
        CloseStrayWindows();
        return game.TakesInput && !game.IsOpen<UIGameLoadController>() && !game.IsOpen<UIChapterRewardController>();
    }

    private static int Worth(TestGame game) =>
        game.Wallet.GetCashs()
        + HouseSave
            .Chapters.SelectMany(chapter => chapter.ListRoomTask)
            .Where(task => task.IsDone)
            .Sum(task => TestGame.PriceOf(task.RoomTaskID));
}
