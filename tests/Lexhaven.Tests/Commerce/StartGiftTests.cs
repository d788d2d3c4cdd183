/*
 * Checks that the word wheel and the offer window do not get in each other's way, whichever comes
 * first. The wheel must ignore strokes while the offer or its video is up, and work again once the
 * offer has gone. OpenWords is the measure: a word still listed there was not taken. Tests that
 * need a finger on the wheel before the offer close the first offer and reopen the level with the
 * two helpers at the end.
 */
using Lexhaven.LocalServices.Simulation;
using Gift = Lexhaven.Game.LiveOps.GameWatchVedioRewardPanelController;

namespace Lexhaven.Tests.Commerce;

/// <summary>The gift for a video that a level offers as it opens, from level 26 on.</summary>
public sealed class StartGiftTests : IDisposable
{
    /// <summary>
    /// The two paths double as names of test cases: the test looks up the button to tap by the
    /// case's own text.
    /// </summary>
    private const string CloseButton = "Root/TopGroup/CloseButton";
    private const string WatchButton = "Root/BottomGroup/WatchTVButton";

    /// <summary>
    /// The ads are loaded in the prepare step, so that a video is at hand when level 26 opens and
    /// makes its offer.
    /// </summary>
    private readonly TestGame game = TestGame.AtLevel(26, prepare: game => game.LoadAds());

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(CloseButton)]
    [InlineData(WatchButton)]
    [InlineData("its way back")]
    [InlineData("the back key, then its close button")]
    [InlineData("a second offer, then its close button")]
    public void The_wheel_takes_no_word_under_the_offer_and_takes_words_again_however_it_closes(string how)
    {
        var offer = game.Window<RVStartRandomRewardNoticeController>();
        var word = game.OpenWords()[0];
        // The word is a right one, so if it stays open, the wheel was blocked and the word not
        // merely wrong.
        game.Spell(word);
        Assert.Contains(word, game.OpenWords());

        switch (how)
        {
            case WatchButton:
                // After the video comes a gift window, which also has to be gone before the wheel
                // is tried.
                game.Tap(offer.Node[WatchButton]);
                game.WatchVideo();
                game.Tap<Gift>("GetButtonGroup/GetButton");
                game.WaitUntil(() => !game.IsOpen<Gift>());
                break;
            case "its way back":
                // This calls the window's own way back, which closes the offer. The back key in
                // the next case opens the exit window instead.
                offer.OnBack();
                break;
            case "the back key, then its close button":
                game.Press(Key.Back);
                game.Tap<GameExitGamePanelController>("FiveStar/GreenImage");
                game.Wait(0.5);
                // Closing the exit window must not free the wheel, because the offer is still open
                // beneath it.
                game.Spell(word);
                Assert.Contains(word, game.OpenWords());
                game.Tap(offer.Node[CloseButton]);
                break;
            case "a second offer, then its close button":
                // The offer is opened again while it is already up. One tap on its close button
                // must still free the wheel, so a block that counted both openings would fail
                // here.
                PopName.RVStartRandomRewardNotice.Open(WordAdType.LevelReward1);
                game.Spell(word);
                Assert.Contains(word, game.OpenWords());
                game.Tap(offer.Node[CloseButton]);
                break;
            default:
                game.Tap(offer.Node[how]);
                break;
        }
        game.Wait(0.5);
        Assert.False(game.IsOpen<RVStartRandomRewardNoticeController>());

        // The word refused at the start is now taken, which proves that the wheel is free.
        game.Spell(word);
        Assert.DoesNotContain(word, game.OpenWords());
    }

    [Fact]
    public void A_level_won_by_a_word_traced_as_it_opens_withdraws_the_offer_from_over_its_award()
    {
        var words = game.OpenWords();
        CloseTheFirstOffer();
        // All words but the last are solved beforehand, so a single stroke after reopening wins
        // the level.
        game.Spell(words[..^1]);
        ReopenTheLevel();

        game.TraceWord(words[^1]);
        game.Window<RVStartRandomRewardNoticeController>();
        // The order matters: the offer appears after the last word is traced but before the board
        // counts as won. The win that follows has to take the offer away, or it would cover the
        // award's button.
        Assert.False(game.Board.IsWin);
        game.WaitUntil(() => game.Award.IsWaiting);

        Assert.False(game.IsOpen<RVStartRandomRewardNoticeController>());
        Assert.True(TestEngine.CanTap(game.AwardNode("LevelButton")));
    }

    [Fact]
    public void A_stroke_under_way_when_the_offer_comes_is_dropped_and_the_tap_that_closes_the_offer_spells_nothing()
    {
        CloseTheFirstOffer();
        ReopenTheLevel();
        var word = game.BonusWords()[0];

        game.HoldWord(word);
        // The word is in hand and the offer not yet there, so the stroke did begin first. The
        // finger is lifted only after the offer has come.
        Assert.Equal(word, game.LevelScreen.TouchPanelController.Word);
        Assert.False(game.IsOpen<RVStartRandomRewardNoticeController>());
        var offer = game.Window<RVStartRandomRewardNoticeController>();
        game.PointerUp();
        game.Tap(offer.Node[CloseButton]);
        game.Wait(1);

        // The dropped stroke must count neither as a bonus word nor as a wrong one, and must leave
        // no letters or tip on the screen.
        Assert.Equal(
            (0, 0, "", false),
            (
                game.Board.HiddenWordCount,
                game.Board.WrongTimeCount,
                game.LevelScreen.TouchPanelController.Word,
                game.LevelScreen.TipController.Node.Active
            )
        );
    }

    [Fact]
    public void Under_the_video_of_the_offer_the_wheel_takes_no_word_and_the_level_is_not_won_under_it()
    {
        var words = game.OpenWords();
        game.Tap(game.Window<RVStartRandomRewardNoticeController>().Node[WatchButton]);
        var video = Assert.IsType<VideoSheet>(game.Sheet);

        // These are all the open words, so the level would be won if the wheel took them under the
        // video.
        foreach (var word in words)
            game.TraceWord(word);
        game.Wait(1);
        // The words are joined into one string because lists inside a tuple would be compared by
        // reference. The last value shows that the strokes did not close the video either.
        Assert.Equal(
            (string.Join(" ", words), false, false, false),
            (string.Join(" ", game.OpenWords()), game.Board.IsWin, game.Award.IsShow(), video.IsClosed)
        );

        game.WatchVideo();
        game.Tap<Gift>("GetButtonGroup/GetButton");
        game.WaitUntil(() => !game.IsOpen<Gift>());
        game.Spell(words[0]);
        Assert.DoesNotContain(words[0], game.OpenWords());
    }

    private void CloseTheFirstOffer() => game.Tap(game.Window<RVStartRandomRewardNoticeController>().Node[CloseButton]);

    // The screen serves the level a second time with a short entry, so a finger is on the wheel before the offer.
    private void ReopenTheLevel()
    {
        game.Tap(game.LevelScreen.Node["Background/HomeButton"]);
        // Windows that open at home could cover the button that leads back to the level.
        game.ClosePopups();
        game.TapWhenReady(game.Window<UIMainController>().BtnGotoGame.Node);
        game.Window<GameMainUIController>();
    }
}
