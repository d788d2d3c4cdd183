/*
 * Checks that the wheel takes no word while something covers the level and takes one again as soon
 * as that is gone. Each test spells a board word under the cover, finds it still among the open
 * words, closes the cover and spells it again. Open brings up the various covers and returns the
 * action that closes them, so one test body serves them all. The exit dialog and a block left over
 * from an earlier level have tests of their own.
 */
using Lexhaven.LocalServices.Simulation;

namespace Lexhaven.Tests.Puzzle;

/// <summary>The wheel under the dialogs, sheets and blocks that can come up over a level, and after they go.</summary>
public sealed class CoveredWheelTests : IDisposable
{
    private const string Stay = "FiveStar/GreenImage";

    /// <summary>
    /// xUnit creates the class anew for each test case, so each case gets a fresh game and Dispose
    /// ends it.
    /// </summary>
    private readonly TestGame game = PuzzleRig.OnHeart();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first two values are button paths inside the dialog. The third is a description, not a
    /// path: it presses back a second time, checks that the wheel is still blocked and no quit
    /// follows, and then goes on with Stay.
    /// </summary>
    [Theory]
    [InlineData(Stay)]
    [InlineData("BaseBoard/CloseButton")]
    [InlineData("the back key again, then Stay")]
    public void Under_the_exit_dialog_the_wheel_takes_no_word_and_it_takes_one_at_once_after_Stay(string how)
    {
        game.Press(Key.Back);
        game.Window<GameExitGamePanelController>();
        game.Spell("HAT");
        Assert.Contains("HAT", game.OpenWords());

        if (how != Stay && how != "BaseBoard/CloseButton")
        {
            game.Press(Key.Back);
            game.Spell("HAT");
            Assert.Contains("HAT", game.OpenWords());
            how = Stay;
        }
        game.Tap<GameExitGamePanelController>(how);
        Assert.False(game.IsOpen<GameExitGamePanelController>());
        game.Spell("HAT");

        Assert.DoesNotContain("HAT", game.OpenWords());
        Assert.False(game.Runtime.QuitRequested);
    }

    /// <summary>
    /// The word is traced but the pointer is still down when the dialog opens. Lifting it
    /// afterwards must neither submit HAT, so four words stay open, nor count as a wrong word.
    /// </summary>
    [Fact]
    public void A_stroke_under_way_as_the_exit_dialog_opens_is_dropped_and_the_tap_on_Stay_ends_nothing()
    {
        game.HoldWord("HAT");
        Assert.Equal("HAT", game.LevelScreen.TouchPanelController.Word);

        game.Press(Key.Back);
        game.PointerUp();
        game.Tap<GameExitGamePanelController>(Stay);
        // Gives a late effect of the dropped stroke time to show before the state is read.
        game.Wait(1);

        Assert.Equal(
            (4, 0, "", false),
            (
                game.OpenWords().Count,
                game.Board.WrongTimeCount,
                game.LevelScreen.TouchPanelController.Word,
                game.LevelScreen.TipController.Node.Active
            )
        );
    }

    /// <summary>
    /// These texts are the labels that Open switches on. The spinner is its default branch, so a
    /// new label needs a case of its own there.
    /// </summary>
    [Theory]
    [InlineData("the notice that the disk is full")]
    [InlineData("the no-network tip")]
    [InlineData("a purchase's failure")]
    [InlineData("the rating prompt from the settings")]
    [InlineData("the sheet of a service")]
    [InlineData("the spinner")]
    public void Under_what_covers_the_level_the_wheel_takes_no_word_and_it_takes_one_once_that_goes(string what)
    {
        Action close = Open(what);
        game.Spell("HAT");
        Assert.Contains("HAT", game.OpenWords());

        close();
        game.Wait(0.5);
        game.Spell("HAT");

        Assert.DoesNotContain("HAT", game.OpenWords());
    }

    /// <summary>
    /// The block is held in one level and released in the next. HAT must be accepted in the new
    /// level, so the old hold does not carry over. Releasing it under the exit dialog must not lift
    /// the dialog's own block, which is why RATE is refused until Stay is tapped.
    /// </summary>
    [Fact]
    public void A_share_of_the_wheel_taken_before_the_level_was_left_frees_nothing_in_the_next_one()
    {
        var stale = new WheelBlock();
        stale.Hold();
        game.Tap(game.LevelScreen.Node["Background/HomeButton"]);
        game.Wait(1);
        game.Install(PuzzleRig.Level);
        game.OpenLevel();
        game.Spell("HAT");
        Assert.DoesNotContain("HAT", game.OpenWords());

        game.Press(Key.Back);
        stale.Release();
        game.Spell("RATE");
        Assert.Contains("RATE", game.OpenWords());

        game.Tap<GameExitGamePanelController>(Stay);
        game.Spell("RATE");
        Assert.DoesNotContain("RATE", game.OpenWords());
    }

    // Brings up what covers the level, and gives the way to close it as a player would.
    private Action Open(string what)
    {
        switch (what)
        {
            case "the notice that the disk is full":
                PopName.CommonDialogPanel.Open(
                    CommonPanelData.Notice("&key.UI_SAVE_DISK_FULL_Title", "&key.UI_SAVE_DISK_FULL_Msg")
                );
                return () => game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");
            case "the no-network tip":
                PopName.GameNoWifiTipPanel.Open();
                return () => game.Tap<GameNoWifiTipPanelController>("BaseBoard/CloseButton");
            case "a purchase's failure":
                PopName.GameBuyFailPanel.Open(GameBuyFailPanelController.NotStarted);
                return () => game.Tap<GameBuyFailPanelController>("btn_connect/GreenImage");
            case "the rating prompt from the settings":
                // The prompt replaces the settings window, which is back once the prompt is
                // closed. Closing this cover therefore takes two taps, and leaving out the second
                // would keep the wheel blocked.
                game.Tap(game.LevelScreen.Node["Background/OptionButton"]);
                game.Tap<GameSettingPanelController>("Setting/BtnRate");
                game.Window<GameRateUsPanelController>();
                Assert.False(game.IsOpen<GameSettingPanelController>());
                return () =>
                {
                    game.Tap<GameRateUsPanelController>("BaseBoard/CloseButton");
                    game.Tap<GameSettingPanelController>("Btnclose");
                };
            case "the sheet of a service":
                SimulationSheet.Ask(new SheetText("&key.Simulation_Ad_Title", "&key.Simulation_Ad_Msg"));
                return () => game.AnswerSheet();
            default:
                WaitingManager.Instance.OpenWindow();
                game.Wait(0.5);
                return () => WaitingManager.Instance.CloseWindow();
        }
    }
}
