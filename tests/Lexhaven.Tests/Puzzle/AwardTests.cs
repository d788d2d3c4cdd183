/*
 * Plays a level to its end and checks the award screen: the chest bar, the cash counter, the
 * doubling video and the prompts that follow some levels. Each test opens a game through
 * PuzzleRig.OnHeart, solves the level and then presses buttons or lets time pass. Payment is read
 * from the wallet and the coins, apart from the text on screen, because the two need not change
 * together. Amounts are compared with the cash read before solving or with the 500 coins a game
 * starts with.
 */
namespace Lexhaven.Tests.Puzzle;

public class AwardTests
{
    /// <summary>
    /// The game opens on level 17, hence 6/10 moving to 7/10. Presses made while the bar still
    /// moves must change nothing; after that a double press must pay 10 once and lead to level 18.
    /// </summary>
    [Fact]
    public void The_award_moves_the_chest_bar_on_and_takes_no_press_before_it_is_done()
    {
        using var game = PuzzleRig.OnHeart();
        var cash = game.Wallet.GetCashs();
        game.SolveLevel();
        var (bar, counter) = (
            game.AwardNode("GiftSliderGroup/Slider/ShowPersentText_Old").Get<Label>(),
            CashCounter(game)
        );
        Assert.Equal(("6/10", $"{cash}"), (bar.Text, counter.Text));

        game.Wait(1);
        // TapAt presses a point on the screen, and the direct call goes past the button
        // altogether, so the refusal has to lie in the award screen's own state.
        game.TapAt(TestEngine.CenterOf(game.AwardNode("LevelButton")));
        game.Award.OnClaimButtonClick();
        game.Wait(2);
        game.ClosePopups();
        game.Screenshot("AwardUI");
        Assert.Equal(("7/10", $"{cash}"), (bar.Text, counter.Text));

        game.Tap(game.AwardNode("LevelButton"));
        game.Tap(game.AwardNode("LevelButton"));
        game.Wait(1.3);
        // The counter's text is checked first and the wallet only after the wait, when the next
        // level has been reached.
        Assert.Equal($"{cash + 10}", counter.Text);
        game.Wait(3);
        Assert.Equal((18, cash + 10), (LevelCollection.Instance.LevelId, game.Wallet.GetCashs()));
    }

    /// <summary>
    /// Zero seconds quits as soon as the level is solved, six seconds quits well into the award.
    /// Both must end with the same totals, so the outcome may not hang on how far the animation
    /// got.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Quitting_on_the_award_keeps_the_level_and_pays_its_chest_once(double seconds)
    {
        using var game = PuzzleRig.OnHeart(level: 30);
        var cash = game.Wallet.GetCashs();
        game.SolveLevel();
        game.Wait(seconds);
        game.Restart();

        Assert.Equal(
            (31, cash + 30, 500 + PuzzleRig.CoinWordPay + 80),
            (game.Wallet.GetLevel(), game.Wallet.GetCashs(), game.Coins)
        );
        Assert.Equal(1, game.Wallet.GetGoodsCount(GoodsId.RandomHint));
    }

    /// <summary>
    /// The home-bound chest shows neither of the two buttons that lead on. An unfinished video must
    /// still pay the plain chest: 520 + 80 coins and 30 cash, against 680 and 60 when it was
    /// watched.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_chest_that_sends_the_player_home_offers_to_double_itself(bool watched, int multiple)
    {
        using var game = PuzzleRig.OnHeart(level: 20);
        var (ads, cash) = (game.UseFakeAds(), game.Wallet.GetCashs());
        game.SolveLevel();
        game.AwaitAward();
        Assert.False(game.AwardNode("ContinueButton").Active || game.AwardNode("LevelButton").Active);
        game.Screenshot("AwardUI-Chest");

        game.Tap(game.AwardNode("RVClaimButton"));
        ads.End(watched);
        game.Wait(2);

        Assert.Equal(FurlanePos.WordGift2RV, ads.Shown);
        Assert.False(game.IsOpen<GameMainUIController>());
        Assert.Equal((cash + 30 * multiple, 520 + 80 * multiple), (game.Wallet.GetCashs(), game.Coins));
    }

    [Fact]
    public void A_chest_is_doubled_once_however_often_its_button_is_pressed_or_its_video_reports()
    {
        using var game = PuzzleRig.OnHeart(level: 20);
        var (ads, cash) = (game.UseFakeAds(), game.Wallet.GetCashs());
        game.SolveLevel();
        game.AwaitAward();
        // The number of sounds so far is kept so that the check after the tap looks only at sounds
        // played since.
        var (button, sounds) = (game.AwardNode("RVClaimButton"), game.Audio.Played.Count());

        game.Tap(button);
        Assert.Contains("Button_tap", game.Audio.Played.Skip(sounds));
        Assert.False(TestEngine.CanTap(button));
        game.TapAt(TestEngine.CenterOf(button));
        ads.End(watched: true);
        // The second report stands for a video that calls back twice; cash must rise by 30 * 2 =
        // 60 and not by more.
        ads.End(watched: true);
        game.Wait(2);

        Assert.Equal(1, ads.Requests);
        Assert.Equal((cash + 60, 680), (game.Wallet.GetCashs(), game.Coins));
    }

    /// <summary>
    /// With both reward tables emptied, the chest bar and the award group stay hidden, and moving
    /// on must work without a payment.
    /// </summary>
    [Fact]
    public void A_level_without_a_chest_or_cash_row_can_still_be_finished()
    {
        using var game = PuzzleRig.OnHeart(prepare: _ =>
        {
            WordCommonConfigManager.Instance.WordChestConfigs.Clear();
            WordCommonConfigManager.Instance.WordCashRewardConfigs.Clear();
        });
        var cash = game.Wallet.GetCashs();
        game.SolveLevel();
        Assert.False(game.Award.ChestBar.Active || game.AwardNode("ShowAwardGroup1").Active);
        game.NextLevel();

        Assert.Equal((18, cash), (LevelCollection.Instance.LevelId, game.Wallet.GetCashs()));
    }

    /// <summary>
    /// Reward 1 is coins: 500 to start, 20 earned by solving and 7 from the chest make 527. Good 20
    /// arrives twice as listed, while good 5 stays at 0 although nine are listed.
    /// </summary>
    [Fact]
    public void Rewards_beyond_the_three_slots_are_paid_and_foreign_goods_are_not()
    {
        using var game = PuzzleRig.OnHeart(
            level: 30,
            prepare: _ =>
            {
                var chest = WordChestModel.Instance.GetChestByLevelId(30)!;
                (chest.Reward_id, chest.Reward_num) = ([1, 10, 20, 5], [7, 1, 2, 9]);
            }
        );
        game.SolveLevel();
        game.NextLevel();

        Assert.Equal((527, 2, 0), (game.Coins, game.Wallet.GetGoodsCount(20), game.Wallet.GetGoodsCount(5)));
    }

    [Theory]
    [InlineData(22, "")]
    [InlineData(23, "rate")]
    [InlineData(33, "connect")]
    [InlineData(47, "like")]
    public void Some_levels_end_with_a_prompt_of_their_own(int level, string prompt)
    {
        using var game = PuzzleRig.OnHeart(level);
        var dialogs = new RecordingDialogs();
        FurlaneCommon.Instance.m_UI = dialogs;
        game.SolveLevel();
        game.AwaitAward();

        // An empty string stands for no prompt, as on level 22.
        Assert.Equal(prompt, dialogs.Prompts.FirstOrDefault(""));
    }

    private static Label CashCounter(TestGame game) =>
        game.Award.Node.Get<Label>("Background/TopLayoutGroup/MoneyBackground/LevelNumberText_Old");

    /// <summary>
    /// Notes which prompt was asked for and opens nothing. The callbacks are not called, so
    /// whatever waits for them does not go on.
    /// </summary>
    private sealed class RecordingDialogs : FurlaneUIBase
    {
        public List<string> Prompts { get; } = [];

        public override void ShowRateUSUI(Action? callback, bool autoShow) => Prompts.Add("rate");

        public override void ShowContactBF(Action? callback) => Prompts.Add("connect");

        public override void ShowLikeUsUI(Action? callback) => Prompts.Add("like");
    }
}
