/*
 * Plays the first-time guide from the first look at the room to the bought sofa and the first
 * level, and interrupts it on the way. Each test case has its own game, launched with the field
 * and closed in Dispose. A test moves the guide on with FollowFirstTimeGuideTo, lets its timers
 * run with Wait, and mostly ends with FinishFirstTimeGuide, which shows that the guide still works
 * after the disturbance. What lies on top is judged by the sorting orders of canvases, through
 * GuideWindows and AssertAllBelow.
 */
using static Lexhaven.Game.Home.DecoGuideStep;

namespace Lexhaven.Tests.Home;

public sealed class FirstTimeGuideTests : IDisposable
{
    private const int Sofa = DecoLiteGuideManager.SofaSlotID;

    private readonly TestGame game = TestGame.Launch();

    /// <summary>
    /// Looked up at each use, so that after a restart it reads the manager of the new run.
    /// </summary>
    private static DecoGuideStep Step => DecoLiteGuideManager.Instance.currentStep;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_is_led_through_the_first_sofa_to_the_first_level()
    {
        // Recording has to begin before the game is entered, or the guide's first reports would be
        // missing from the list.
        var reports = RecordedReports.Start();
        game.EnterGame();

        ShowAt(FirstEnterRoom, after: 2, "GuideInGameOnlySkip");
        ShowAt(ShowFirstDesc, after: 0.5, "GuideInGame");
        ShowAt(ShowBlueHouse, after: 2.5, "Guide-blueprint");
        ShowAt(ShowItemBubble, after: 3.5, "GuideInGameDialog");
        ShowAt(ChooseItem, after: 1, "UINewPlayerGuide");
        ShowAt(ClickSure, after: 0.6, "Guide-confirm");
        ShowAt(ShowPriseTip, after: 0.5, "Guide-price");
        ShowAt(ShowEnterWord, after: 2.2, "Guide-play");
        game.FinishFirstTimeGuide();

        Assert.True(game.IsOpen<GameMainUIController>());
        // The sofa ends up in its third style, in line with the last style reported below,
        // styles[2].
        Assert.Equal("sofa_03", TestGame.ModelOn(Sofa));
        Assert.Equal(HouseTables.NewUser.cash - TestGame.PriceOf(Sofa), game.Wallet.GetCashs());
        Assert.True(game.Home.BtnCloseSelect.Node.Active);
        Assert.True(GlobalData.LightObj!.Active && !GlobalData.BlueHouse);
        var styles = HouseTables.Item(Sofa)!.StyleIDs;
        // The whole list is compared, so a missing, repeated or misplaced report fails. Only lines
        // with one of the given starts take part, which keeps unrelated reports out.
        Assert.Equal(
            [
                "FteAnimationStart 1001",
                "FteWelcomePopUp",
                "FteAnimationStart 1002",
                "FteWelcomeContinue",
                "ShowBuildSofaDialog",
                "ClickStartToBuildSofa",
                $"ClickChooseSofaStyle {styles[0]}",
                $"ClickChooseSofaStyle {styles[2]}",
                "ClickConfirmToCompleteSofaDecoration",
                "ShowButtonEnterMatch",
                "ClickButtonAndEnteringMatchScene",
            ],
            reports.Of("Fte", "ClickS", "ClickC", "ClickB", "ShowB")
        );

        // The wait runs from the moment the step is reached, so that the picture shows what that
        // step brings up later. The calls follow the order of the guide, as each goes on from
        // where the last one stopped.
        void ShowAt(DecoGuideStep step, double after, string picture)
        {
            game.FollowFirstTimeGuideTo(step);
            game.Wait(after);
            game.Screenshot(picture);
        }
    }

    [Fact]
    public void The_flight_can_be_skipped_and_an_early_tap_on_the_faint_bubble_keeps_the_interface()
    {
        game.EnterGame();
        game.Window<GuideInGameDialogController>();
        Assert.False(game.TakesInput);

        game.Tap<GuideInGameOnlySkipController>("GuideInGameOnlySkip/SkipButton");
        Assert.Equal(ShowItemBubble, Step);
        Assert.Equal([9001, 9002, 9003, 9004], Saved.Word.Fte);
        Assert.False(GlobalData.BlueHouse);
        // Tapped at once after the skip, with no wait. The pause that follows gives the narrator
        // time to come up and cover the picker, which must not happen.
        game.TapBubble(Sofa);
        game.Wait(4);

        Assert.Equal(ChooseItem, Step);
        Assert.True(game.Home.SelectUI.IsActiveInTree);
        Assert.False(game.IsOpen<GuideInGameDialogController>());
        game.FinishFirstTimeGuide();
    }

    [Fact]
    public void The_exit_dialog_stays_over_the_narrator_who_speaks_just_after_the_back_key()
    {
        game.EnterGame();
        game.FollowFirstTimeGuideTo(ShowItemBubble);
        // The first words are gone, and the next come in a moment.
        game.Wait(2.9);
        // Makes sure that the wait ended in the gap between two speeches. Otherwise the narrator
        // would already be open before the exit dialog, and the case would not be tested.
        Assert.Null(GuideInGameDialogController.Opened);

        game.Press(Key.Back);
        var exit = game.Window<GameExitGamePanelController>();
        var narrator = game.Window<GuideInGameDialogController>();
        ToastManager.Instance.ShowMessage("&key.UI_NETWORK_Error_Try_Again_Msg");
        game.Wait(0.5);
        game.Screenshot("GameExitGamePanel-over-guide");

        // The narrator lets taps through, so only the drawing order tells what is on top.
        var bottomOfExit = exit.Node.ComponentsInTree<Canvas>().Min(canvas => canvas.SortingOrder);
        var below = narrator
            .Node.ComponentsInTree<Canvas>()
            .Append(ToastManager.Instance.Tips.GetComponentAbove<Canvas>()!);
        // The comparison is strict: a canvas with the same order as the lowest one of the dialog
        // fails too.
        Assert.All(
            below,
            canvas => Assert.True(canvas.SortingOrder < bottomOfExit, $"{canvas.Node} is over the exit dialog")
        );
        game.Tap(exit.Node["FiveStar/GreenImage"]);
        game.WaitUntil(() => !game.IsOpen<GameExitGamePanelController>());
        game.FinishFirstTimeGuide();
    }

    // The guide's next words and its Continue button come up after the notice, on their own timers.
    [RootTheory]
    [InlineData(FirstEnterRoom, 0.5, nameof(PopName.GuideInGame))]
    [InlineData(ShowItemBubble, 2.9, nameof(PopName.GuideInGameDialog))]
    public void The_storage_full_notice_stays_over_the_guide_that_goes_on_under_it(
        DecoGuideStep at,
        double later,
        string comesUnder
    )
    {
        SmallDisk? disk = null;
        game.RestartWithServer(() => disk = new SmallDisk(game.DataFolder, 48));
        // Releases the disk when the method returns, which is before xUnit disposes the game.
        using var _ = disk;
        game.EnterGame();
        game.FollowFirstTimeGuideTo(at);
        game.Wait(later);
        game.Log.Expect("The disk is full: the save cannot be written");
        game.Log.Allow("The disk is full:");

        // The order matters: the disk is filled first, and the coin then gives the game something
        // to save. That failing save brings up the notice.
        disk!.Fill();
        game.Wallet.AddCoin(1, FurlanePos.Debug);
        var notice = game.Window<CommonDialogPanelController>();
        game.WaitUntil(() => GuideWindows().Any(window => window.WindowName == comesUnder), seconds: 10);
        game.Wait(1.5);
        game.Screenshot($"Storage-full-over-{at}");

        // Copied to a list, so that the same windows are compared with the notice and then with
        // the exit dialog.
        var guide = GuideWindows().ToList();
        AssertAllBelow(notice, guide);
        game.Press(Key.Back);
        AssertAllBelow(game.Window<GameExitGamePanelController>(), guide.Append(notice));
    }

    /// <summary>
    /// Asks the manager anew at each call, so it can be polled. Windows that are not there come
    /// back as null and are dropped by OfType; those that are not open are dropped by the filter.
    /// </summary>
    private static IEnumerable<UIWindow> GuideWindows()
    {
        var windows = UIManager.Instance;
        return new UIWindow?[]
        {
            windows.GetOpenedWindow<GuideInGameController>(),
            windows.GetOpenedWindow<GuideInGameDialogController>(),
            windows.GetOpenedWindow<GuideInGameOnlySkipController>(),
            windows.GetOpenedWindow<UINewPlayerGuideController>(),
        }
            .OfType<UIWindow>()
            .Where(window => window.mIsOpen);
    }

    /// <summary>
    /// Takes the lowest canvas of the top window as the limit for all canvases below. With canvases
    /// at 50 and 52 on top, one at 49 passes and one at 50 fails.
    /// </summary>
    private static void AssertAllBelow(UIWindow top, IEnumerable<UIWindow> below)
    {
        var bottomOfTop = top.Node.ComponentsInTree<Canvas>().Min(canvas => canvas.SortingOrder);
        Assert.All(
            below.SelectMany(window => window.Node.ComponentsInTree<Canvas>()),
            canvas => Assert.True(canvas.SortingOrder < bottomOfTop, $"{canvas.Node} is over {top.WindowName}")
        );
    }

    /// <summary>
    /// Three checkpoints serve the eight steps. Up to ClickSure the sofa is still to be paid for,
    /// so the guide goes back to the bubble at the latest; from ShowPriseTip on it resumes after
    /// the purchase.
    /// </summary>
    [Theory]
    [InlineData(FirstEnterRoom, FirstEnterRoom)]
    [InlineData(ShowFirstDesc, FirstEnterRoom)]
    [InlineData(ShowBlueHouse, ShowItemBubble)]
    [InlineData(ShowItemBubble, ShowItemBubble)]
    [InlineData(ChooseItem, ShowItemBubble)]
    [InlineData(ClickSure, ShowItemBubble)]
    [InlineData(ShowPriseTip, ShowEnterWord)]
    [InlineData(ShowEnterWord, ShowEnterWord)]
    public void Quitting_resumes_at_a_checkpoint_and_pays_for_one_sofa(DecoGuideStep quitAt, DecoGuideStep resumesAt)
    {
        game.EnterGame();
        game.FollowFirstTimeGuideTo(quitAt);
        game.Wait(0.1);

        game.Restart();
        Assert.Equal(resumesAt, Step);
        game.FinishFirstTimeGuide();

        // The same balance is expected for each row, so quitting on either side of the purchase
        // neither charges twice nor gives the sofa away.
        Assert.Equal(HouseTables.NewUser.cash - TestGame.PriceOf(Sofa), game.Wallet.GetCashs());
        Assert.Equal(HouseTables.Task(Sofa)!.Task_Next_ID.ToInts(), game.SlotsOnOffer);
    }

    [Fact]
    public void A_player_who_has_met_a_word_guide_never_sees_it()
    {
        // Recorded before the game is entered, since the guide must already be off on entry. The
        // purchase afterwards must not start it either.
        Saved.Word.Fte.Add(3);

        game.EnterGame();

        Assert.Equal(None, Step);
        game.Buy(Sofa);
        Assert.Equal(None, Step);
    }
}
