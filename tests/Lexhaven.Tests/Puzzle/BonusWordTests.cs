/*
 * Covers bonus words, which are valid words that are not on the board: how they are counted,
 * listed in the basket window and turned into coins when a stage is full. Tests either spell the
 * words themselves or start from FillFirstStage, which leaves the window up with its reward ready.
 * Progress sits in WordSave.Bonus, and the tests read it next to the coins to see that a reward is
 * paid once.
 */
namespace Lexhaven.Tests.Puzzle;

public class BonusWordTests
{
    private const string Claim = "ParentGroup/ClaimButton";
    private const string Close = "BonusWordsBackground/TitleGroup/CloseButton";

    /// <summary>
    /// Total is raised to 10 so that four words leave the stage unfilled, shown as 4/10, and the
    /// claim button cannot be tapped. HAT is a board word: it stays open while the window covers
    /// the wheel and is accepted once both windows are closed.
    /// </summary>
    [Fact]
    public void The_basket_lists_the_words_and_keeps_the_wheel_still_while_it_is_open()
    {
        using var game = PuzzleRig.OnHeart(prepare: _ => WordSave.Bonus.Total = 10);
        game.Spell("EARTH", "ART", "THE", "HEAT");
        game.Tap(game.BesideWheel("BonusWordsGroup/BonusWordsButton"));
        var window = game.Window<BonusWordsUIController>().Node;
        game.Spell("HAT");
        game.Screenshot("BonusWordsUI");

        var labels = window["BonusWordsBackground/ScrollView"].ComponentsInTree<Label>().Where(label => label.IsLive);
        Assert.Equal(["EARTH", "ART", "THE", "HEAT"], labels.Select(label => label.Text));
        Assert.Equal("4/10", window.Get<Label>("BonusWordsBackground/GiftGroup/BounsSlider/ScheduleText_Old").Text);
        Assert.False(TestEngine.CanTap(window[Claim]));
        Assert.Contains("HAT", game.OpenWords());

        game.Tap<BonusWordsUIController>("BonusWordsBackground/GiftGroup/QuestionButton");
        game.Wait(0.5);
        game.Screenshot("BonusWordsDescriptionUI");
        game.Tap<BonusWordsDescriptionUIController>(Close);
        game.Tap<BonusWordsUIController>(Close);
        game.Spell("HAT");
        Assert.DoesNotContain("HAT", game.OpenWords());
    }

    /// <summary>
    /// Claim is tapped twice, and in one case the game is quit before the coins have landed. Either
    /// way 500 + 20 is paid once, the label agrees with the wallet, and the next stage starts at 0
    /// of 5.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_stage_pays_once_even_when_the_player_quits_during_the_flight(bool quit)
    {
        using var game = FillFirstStage(out _);
        game.Tap<BonusWordsUIController>(Claim);
        game.Tap<BonusWordsUIController>(Claim);
        if (quit)
            game.QuitAndResume();
        game.Wait(2.5);

        Assert.False(game.IsOpen<BonusWordsUIController>());
        Assert.Equal((520, "520"), (game.Coins, game.LevelScreen.TopCoinText.Text));
        Assert.Equal((2, 0, 5), (WordSave.Bonus.Stage, WordSave.Bonus.Current, WordSave.Bonus.Total));
        Assert.Equal(0, LevelCollection.Instance.TopUICount);
    }

    /// <summary>
    /// A stage pays 20 coins, so a watched video gives 500 + 2 * 20 = 540. The tap on Claim that
    /// follows must add nothing to that, yet after an unfinished video it still has to pay the
    /// plain 20.
    /// </summary>
    [Theory]
    [InlineData(true, 540)]
    [InlineData(false, 520)]
    public void Only_a_watched_video_doubles_the_coins(bool watched, int coins)
    {
        using var game = FillFirstStage(out var ads);
        game.Screenshot("BonusWordsUI-Full");
        game.Log.Allow("Double RV Callback >>>>>> skipped");
        game.Tap<BonusWordsUIController>("ParentGroup/DoubleButton");
        ads.End(watched);
        game.Tap<BonusWordsUIController>(Claim);

        Assert.Equal(coins, game.Coins);
    }

    /// <summary>
    /// Leaving pays nothing and loses nothing: the coins stay at 500, and the fourth word takes the
    /// count to 4, beyond the three that filled the stage.
    /// </summary>
    [Fact]
    public void A_full_stage_that_is_left_unclaimed_opens_again_with_the_next_word()
    {
        using var game = FillFirstStage(out _);
        game.Tap<BonusWordsUIController>("ParentGroup/CloseButton");
        game.Spell("HEAT");
        game.Window<BonusWordsUIController>().Close();

        Assert.True(game.IsOpen<BonusWordsUIController>());
        Assert.Equal((500, 4), (game.Coins, WordSave.Bonus.Current));
    }

    [Fact]
    public void A_bonus_word_counts_once_in_a_level_and_again_in_the_next()
    {
        using var game = PuzzleRig.OnHeart(prepare: game => game.Install(PuzzleRig.Level + 1));
        game.Spell("EARTH");
        game.QuitAndResume();
        // The following level is installed again after the resume, before NextLevel opens it;
        // EARTH has to be a bonus word there too for the count to reach 2.
        game.Install(PuzzleRig.Level + 1);
        game.Spell("EARTH");
        Assert.Equal(1, WordSave.Bonus.Current);

        game.SolveLevel();
        game.NextLevel();
        game.Spell("EARTH");
        Assert.Equal(2, WordSave.Bonus.Current);
    }

    /// <summary>
    /// Three bonus words fill the first stage, and the window is then up without a tap on the
    /// basket. The wait lets its reward animation end before a test presses anything. The caller
    /// owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame FillFirstStage(out FakeAds ads)
    {
        var game = PuzzleRig.OnHeart();
        ads = game.UseFakeAds();
        game.Spell("EARTH", "ART", "THE");
        game.WaitUntil(() => !game.Window<BonusWordsUIController>().IsRewardAnimNow);
        return game;
    }
}
