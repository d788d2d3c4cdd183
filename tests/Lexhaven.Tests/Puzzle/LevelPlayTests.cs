/*
 * Plays whole levels, mostly on the fixed board of PuzzleRig, and checks words, coins, hints and
 * progress when events overlap or the player leaves midway. TraceWord returns without waiting for
 * the letters to land, which is how a test slips a second event in; Spell waits for them. Starting
 * positions are set up in prepare, before the level opens. Recorded analytics, the wallet and the
 * list of open words then show whether something was counted once, twice or not at all.
 */
namespace Lexhaven.Tests.Puzzle;

public class LevelPlayTests
{
    [Fact]
    public void Each_kind_of_word_gets_its_own_answer()
    {
        using var game = PuzzleRig.OnHeart();
        // The sound is read straight after the trace, before the wait lets other sounds play.
        string Answer(string text)
        {
            game.TraceWord(text);
            var sound = game.Audio.Played.Last();
            game.Wait(1.2);
            return sound;
        }

        // HAT is on the board, HTA and E are no words here, and EARTH is a bonus word. A second
        // HAT or EARTH counts as a repeat, not as a mistake, hence two wrong and one hidden below.
        Assert.Equal(
            ["Word_get", "letter_repeat", "letter_wrong", "letter_wrong", "letter_extra", "letter_repeat"],
            [.. new[] { "HAT", "HAT", "HTA", "E", "EARTH", "EARTH" }.Select(Answer)]
        );
        Assert.Equal((2, 1), (game.Board.WrongTimeCount, game.Board.HiddenWordCount));
        Assert.Equal(new Dictionary<string, int> { ["HAT"] = 1, ["EARTH"] = 1 }, game.Board.RepeatTimeMap);
        // Cells are read row by row, and HAT runs down the first column, so its letters come out
        // in spelling order.
        var shown = game.LevelScreen.CellPanelController.Cells.SelectMany(row => row).Where(cell => cell.IsLetterShown);
        Assert.Equal("HAT", string.Concat(shown.Select(cell => cell.CurrentLetterChar)));

        game.Spell("RATE");
        game.Wait(0.2);
        game.Screenshot("GameMainUI-Cheer");
        game.Wait(1);
        game.TraceWord("HAT");
        game.Wait(0.4);
        game.Screenshot("GameMainUI-Repeat");
        Assert.True(game.LevelScreen.Node["Background/TopTipsGroup"].Active);
    }

    [Fact]
    public void A_bonus_word_just_after_the_last_word_does_not_pass_the_level_twice()
    {
        using var game = PuzzleRig.OnHeart();
        var analytics = game.RecordAnalytics();
        game.Spell("HEART", "HAT", "TEAR");
        // RATE completes the board, and EARTH follows while its letters are still on their way.
        // The 3 seconds after the award leave time for a second pass to show itself.
        game.TraceWord("RATE");
        game.TraceWord("EARTH");
        game.AwaitAward();
        game.Wait(3);

        Assert.Equal(PuzzleRig.Level + 1, game.Wallet.GetLevel());
        Assert.Equal([true], analytics.Levels);
    }

    [Fact]
    public void A_hint_that_lands_after_the_last_word_does_not_pass_the_level_twice()
    {
        using var game = PuzzleRig.OnHeart(prepare: game =>
        {
            // The two hidden cells are the A and T of HAT, which no other word crosses, so HAT
            // alone is open. The hint is started first and is still running when the traced word
            // completes the board.
            game.SaveAllBut(new(0, 1), new(0, 2));
            game.Wallet.SetGoodsCount(GoodsId.RandomHint, 1);
        });
        var analytics = game.RecordAnalytics();
        game.TapBoost(WordGoodType.RANDOM_HINT);
        game.TraceWord("HAT");
        Assert.True(WordBoostModel.Instance.IsHintRunning);
        game.AwaitAward();
        game.Wait(3);

        Assert.Equal(PuzzleRig.Level + 1, game.Wallet.GetLevel());
        Assert.Equal([true], analytics.Levels);
    }

    [Fact]
    public void A_traced_coin_word_pays_once_though_a_hint_ends_while_its_letters_fly()
    {
        using var game = PuzzleRig.OnHeart(prepare: game => game.Wallet.SetGoodsCount(GoodsId.RandomHint, 1));
        // The hint comes from the stock of one and costs no coins, so the expected 520 is 500 plus
        // a single payment for TEAR.
        game.TapBoost(WordGoodType.RANDOM_HINT);
        game.Wait(0.7);
        game.TraceWord("TEAR");
        game.Wait(3);

        Assert.Equal(500 + PuzzleRig.CoinWordPay, game.Coins);
        Assert.Equal("520", game.LevelScreen.TopCoinText.Text);
        Assert.Equal(1, game.Board.BonusWordCount);
    }

    [Fact]
    public void A_coin_word_finished_by_a_hint_pays_though_a_bonus_word_comes_in_between()
    {
        // Cell (5, 3) is the R of TEAR and the last one hidden, so the hint completes both the
        // coin word and the level. With none in stock it costs 60 coins: 500 - 60 + 20 = 460.
        using var game = PuzzleRig.OnHeart(prepare: game => game.SaveAllBut(new BoardPosition(5, 3)));
        game.Log.Expect("道具找到了单词========>TEAR");
        game.TapBoost(WordGoodType.RANDOM_HINT);
        game.TraceWord("EARTH");
        game.AwaitAward();

        Assert.Equal(500 - 60 + PuzzleRig.CoinWordPay, game.Coins);
        Assert.Equal(PuzzleRig.Level + 1, game.Wallet.GetLevel());
    }

    [Fact]
    public void A_coin_word_finished_only_by_crossing_words_pays_nothing()
    {
        // Cell (3, 3) is the E that RATE and TEAR share, so RATE fills in TEAR as well, and
        // tracing TEAR afterwards earns nothing. Cell (0, 1) keeps HAT open, so that the level is
        // not passed.
        using var game = PuzzleRig.OnHeart(prepare: game => game.SaveAllBut(new(3, 3), new(0, 1)));
        game.Spell("RATE", "TEAR");

        Assert.Equal(["HAT"], game.OpenWords());
        Assert.Equal(500, game.Coins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.7)]
    [InlineData(2.5)]
    public void Quitting_after_a_coin_word_keeps_it_and_its_coins(double seconds)
    {
        using var game = PuzzleRig.OnHeart();
        game.TraceWord("TEAR");
        game.Wait(seconds);
        game.QuitAndResume();
        // Tracing the word again after the return must not pay a second time.
        game.Spell("TEAR");

        Assert.Equal(["HEART", "HAT", "RATE"], game.OpenWords());
        Assert.Equal(500 + PuzzleRig.CoinWordPay, game.Coins);
    }

    [Fact]
    public void Quitting_on_the_last_word_passes_the_level_on_return_with_its_buttons_locked()
    {
        using var game = PuzzleRig.OnHeart();
        game.Spell("HEART", "HAT", "TEAR");
        game.TraceWord("RATE");
        // The restart comes right after the last trace, before any award. The board is installed
        // again because the reopened level must be the same one, and the panel is opened directly
        // to reach the home button while the screen is still animating.
        game.Restart();
        game.Install(PuzzleRig.Level);
        ModuleCaller.ShowGameStartPanel!();
        game.Wait(0.5);
        // The tap on the home button is refused with this message, and the level goes on to its
        // award.
        game.Log.Expect("主界面正在动画, 禁止回装修");
        game.Tap<GameMainUIController>("Background/HomeButton");
        game.AwaitAward();

        Assert.Equal(PuzzleRig.Level + 1, game.Wallet.GetLevel());
    }

    [Fact]
    public void Going_home_while_letters_fly_keeps_the_word_and_leaves_nothing_behind()
    {
        using var game = PuzzleRig.OnHeart();
        var analytics = game.RecordAnalytics();
        game.Log.Allow("promotion ======>");
        game.TraceWord("TEAR");
        game.Tap<GameMainUIController>("Background/HomeButton");
        game.Wait(2);
        // Leaving discards the running level and reports it once, as not won.
        Assert.Null(LevelCollection.Instance.core);
        Assert.Equal([false], analytics.Levels);

        game.OpenLevel();
        Assert.DoesNotContain("TEAR", game.OpenWords());
        Assert.Equal("520", game.LevelScreen.TopCoinText.Text);
        // The first opening and the return each count as an entry.
        Assert.Equal(2, Saved.Word.LevelEnterTime["17"]);
    }

    [Fact]
    public void A_level_left_under_the_shop_does_not_come_back_when_the_shop_closes()
    {
        using var game = TestGame.AtLevel(3);
        game.SolveLevel();
        game.AwaitAward();
        game.TapWhenReady(game.AwardNode("HomeButton"));
        game.OpenShop();
        // The level screen must be gone while the shop is still open; closing the shop then
        // uncovers the home screen.
        game.WaitUntil(() => !game.IsOpen<GameMainUIController>());

        game.ClosePopups();
        Assert.False(game.IsOpen<GameMainUIController>());

        // Leaving the room disposes of the hidden level screen.
        game.Tap<UIMainController>("TitleBar/BtnExit");
        game.Tap<UIChapterSelectController>("Btn_home");
        game.Window<UIMainController>();
    }

    /// <summary>
    /// The cases in turn: no record at all; a board 2 wide for a word of 3 letters; a word whose
    /// letters are not in the alphabet; an entry with three fields where the others have four.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(""" "alphabet": "CAT", "width": "2", "length": "1", "board": ["0,0,H,CAT"] """)]
    [InlineData(""" "alphabet": "CAT", "width": "3", "length": "1", "board": ["0,0,H,DOG"] """)]
    [InlineData(""" "alphabet": "CAT", "width": "3", "length": "3", "board": ["0,0,H,CAT", "1,0,ACT"] """)]
    public void A_missing_or_malformed_level_is_logged_and_leads_back_home(string? record)
    {
        using var game = PuzzleRig.OnHeart();
        game.Log.Allow("解析CopyConfig失败，level:18 ，");
        game.Log.Expect("Level 18 is missing or malformed.");
        // Level 18 follows the rig's level 17, so the bad record is met when moving on from the
        // award. It is met again when starting from home.
        CopyConfigManager.Instance.CopyConfigMap.Remove(18);
        if (record is not null)
            game.Install(18, record);

        game.SolveLevel();
        game.NextLevel();
        Assert.False(game.IsOpen<GameMainUIController>());

        ModuleCaller.ShowGameStartPanel!();
        game.Wait(1);
        Assert.False(game.IsOpen<GameMainUIController>());
        Assert.True(WordCommonUtils.IsInDeco());

        // Once a good record is in place the level opens and can be solved, so the earlier failure
        // leaves no lasting mark.
        game.Install(18);
        game.OpenLevel();
        game.SolveLevel();
    }

    [Theory]
    [InlineData(25, 0)]
    [InlineData(26, 1)]
    public void Later_levels_start_by_looking_for_a_gift_video(int level, int gifts)
    {
        FakeAds ads = null!;
        // The fake is put in place before the level opens, so that it sees what is asked on entry.
        // It has no level reward ready, so the request is counted but no video follows.
        using var game = PuzzleRig.OnHeart(level, prepare: game => ads = game.UseFakeAds());

        Assert.Equal(
            gifts,
            ads.AskedFor.Count(kind => kind is >= WordAdType.LevelReward1 and <= WordAdType.LevelReward3)
        );
    }

    [Fact]
    public void The_last_word_pulses_once_a_cell_until_it_is_found()
    {
        using var game = PuzzleRig.OnHeart();
        int Pulses() =>
            game.LevelScreen.CellPanelController.Node.Descendants().Count(node => node.Name.StartsWith("Letterremind"));
        // HAT and TEAR are both open after this, so nothing pulses yet.
        game.Spell("HEART", "RATE");
        Assert.Equal(0, Pulses());
        game.Spell("TEAR", "EARTH", "ART");
        game.Wait(1);
        // HAT has three cells, and its H pulses too although HEART has already revealed it. The
        // two extra words traced meanwhile must not add further pulses.
        Assert.Equal(3, Pulses());
        game.Spell("HAT");
        Assert.Equal(0, Pulses());
    }

    [Fact]
    public void A_pause_reports_the_level_and_the_return_counts_as_an_entry()
    {
        using var game = PuzzleRig.OnHeart();
        var analytics = game.RecordAnalytics();
        // Pausing reports the level as not won; resuming counts as a second entry.
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);

        Assert.Equal([false], analytics.Levels);
        Assert.Equal(2, Saved.Word.LevelEnterTime["17"]);
    }
}
