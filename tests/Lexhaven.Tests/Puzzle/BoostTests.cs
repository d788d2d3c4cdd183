/*
 * Covers the hints a player can buy, own or get for a video: their price, the cells they reveal
 * and the moments in which they are refused. A typical test taps a boost, then compares the coins,
 * the owned goods and the revealed cells from Board.Serialize. Some quit, spell or open another
 * hint halfway, since payment and reveal must hold while the animation is still running. The
 * expected log lines show that a refusal came from the intended check.
 */
namespace Lexhaven.Tests.Puzzle;

public class BoostTests
{
    /// <summary>
    /// A random hint costs 60, so 500 becomes 440; with two owned, one is used up and the coins
    /// stay. The super hint costs 200 and reveals five cells.
    /// </summary>
    [Theory]
    [InlineData(WordGoodType.RANDOM_HINT, 0, 440, 1)]
    [InlineData(WordGoodType.RANDOM_HINT, 2, 500, 1)]
    [InlineData(WordGoodType.SUPER_HINT, 0, 300, 5)]
    public void A_paid_hint_survives_quitting_in_the_middle_of_it(
        WordGoodType hint,
        int owned,
        int coinsLeft,
        int cells
    )
    {
        using var game = PuzzleRig.OnHeart(prepare: game => game.Wallet.SetGoodsCount((int)hint, owned));
        game.TapBoost(hint);
        // Taken right after the tap, while the hint still runs. The same cells must come back
        // after the resume, so they have to be saved before the animation ends.
        var revealed = game.Board.Serialize();
        // The first message says that a boost is in use and going back to decorating is forbidden;
        // the second says that no other boost can be used now.
        game.Log.Expect("正在使用道具, 禁止回装修");
        game.Tap<GameMainUIController>("Background/HomeButton");
        game.Log.Expect("正在使用道具, 禁止现在使用道具");
        game.TapBoost(WordGoodType.RANDOM_HINT);
        game.Wait(0.2);
        game.Screenshot($"GameMainUI-{hint}");
        game.QuitAndResume();

        Assert.Equal(cells, revealed.Count);
        Assert.Equal(revealed, game.Board.Serialize());
        Assert.Equal(coinsLeft, game.Coins);
        Assert.Equal(Math.Max(0, owned - 1), game.Wallet.GetGoodsCount((int)hint));
    }

    /// <summary>
    /// Only three cells are left, fewer than the five this hint reveals elsewhere. It must stop at
    /// three, and filling the last cell must pass the level without a word being spelled.
    /// </summary>
    [Fact]
    public void The_many_cell_hint_reveals_what_is_left_and_passes_the_level()
    {
        using var game = PuzzleRig.OnHeart(prepare: game => game.SaveAllBut(new(0, 0), new(0, 1), new(3, 1)));
        game.Log.Allow("道具找到了单词");
        game.TapBoost(WordGoodType.SUPER_HINT);
        game.AwaitAward();

        Assert.Equal(PuzzleRig.Level + 1, game.Wallet.GetLevel());
        Assert.Equal(1, game.Board.BoostUsedTimeMap[WordGoodType.SUPER_HINT]);
    }

    /// <summary>
    /// 59 is one coin below the cheaper hint. Both taps must open the shop, and the cell picker
    /// must not appear for a hint that cannot be paid.
    /// </summary>
    [Fact]
    public void A_player_short_of_coins_is_sent_to_the_shop_and_charged_nothing()
    {
        using var game = PuzzleRig.OnHeart(coins: 59);
        var dialogs = new CountingDialogs();
        FurlaneCommon.Instance.m_UI = dialogs;
        game.TapBoost(WordGoodType.RANDOM_HINT);
        game.TapBoost(WordGoodType.SPECIFIC_HINT);

        Assert.Equal((2, 59), (dialogs.Shops, game.Coins));
        Assert.Empty(game.Board.Serialize());
        Assert.False(game.LevelScreen.HintLayerController.IsShow());
    }

    /// <summary>
    /// Opening the picker is free and so is closing it, and HAT spelled meanwhile reveals nothing.
    /// The pick itself takes 120 coins, leaving 380, and the saved snapshot is read at once,
    /// without waiting for the animation.
    /// </summary>
    [Fact]
    public void The_picked_cell_is_charged_on_the_pick_and_backing_out_is_free()
    {
        using var game = PuzzleRig.OnHeart();
        game.TapBoost(WordGoodType.SPECIFIC_HINT);
        game.Wait(0.4);
        game.Screenshot("GameMainUI-PickCell");
        game.Spell("HAT");
        game.Tap(game.BesideWheel("CloseGroup/CloseButton"));
        Assert.Equal((500, 0), (game.Coins, game.Board.Serialize().Count));

        game.TapBoost(WordGoodType.SPECIFIC_HINT);
        game.PickCell(3, 0);
        Assert.Equal([new BoardPosition(3, 0)], WordSave.ReadSnapshot(PuzzleRig.Level));
        Assert.Equal(380, game.Coins);
        Assert.True(TestEngine.CanTap(game.BesideWheel("FingerGroup/FingerButton")));
    }

    [Fact]
    public void Picking_a_cell_that_another_hint_has_since_revealed_is_free()
    {
        using var game = PuzzleRig.OnHeart();
        game.TapBoost(WordGoodType.SPECIFIC_HINT);
        // A free hint is started while the picker is open. The cell it reveals is then picked,
        // which must charge nothing and still close the picker.
        WordBoostModel.Instance.DoBoostRV();
        game.Wait(2.5);
        var (x, y) = Assert.Single(game.Board.Serialize());
        game.PickCell(x, y);

        Assert.Equal(500, game.Coins);
        Assert.False(game.LevelScreen.HintLayerController.IsShow());
        Assert.True(TestEngine.CanTap(game.BesideWheel("FingerGroup/FingerButton")));
    }

    [Fact]
    public void Wrong_words_in_a_row_bring_a_video_that_grants_a_hint()
    {
        using var game = PuzzleRig.OnHeart();
        var (ads, offer) = (game.UseFakeAds(), game.LevelScreen.BoostRVNode);
        // Seven wrong words, but HAT in the middle breaks the run, so there are never more than
        // three in a row. The next one is the fourth in a row and brings the offer.
        game.Spell("HT", "HT", "HT", "HAT", "HT", "HT", "HT");
        Assert.False(offer.Active);
        game.Spell("HT");
        game.Wait(3);
        game.Screenshot("GameMainUI-Offers");

        game.Tap(offer["ADSButton"]);
        ads.End(watched: true);
        game.Wait(2.5);
        // Four cells are open: three from HAT and one from the video's hint. No coins were taken.
        Assert.Equal((FurlanePos.WordBoostRV, 4, 500), (ads.Shown, game.Board.Serialize().Count, game.Coins));

        game.Spell("HT", "HT", "HT", "HT");
        Assert.True(offer.Active);
        // An offer that nobody takes goes away by itself within these 12 seconds.
        game.Wait(12, 0.2);
        Assert.False(offer.Active);
    }

    /// <summary>
    /// One cell is missing, and HAT fills it while the hint is under way. The hint then has nothing
    /// to reveal and must still clear its running flag.
    /// </summary>
    [Fact]
    public void A_video_hint_that_finds_the_board_complete_just_stops()
    {
        using var game = PuzzleRig.OnHeart(prepare: game => game.SaveAllBut(new BoardPosition(0, 1)));
        WordBoostModel.Instance.DoBoostRV();
        game.TraceWord("HAT");
        game.AwaitAward();

        Assert.False(WordBoostModel.Instance.IsHintRunning);
    }

    /// <summary>
    /// Level 2 shows no boost by itself, but early unlocks bring some out. The unlock is added in
    /// prepare, before the level opens, and the names are compared in the order of ButtonTSMap.
    /// </summary>
    [Theory]
    [InlineData(2, "", "")]
    [InlineData(2, "10", "LightGroup CrossGroup")]
    [InlineData(11, "", "LightGroup FingerGroup CrossGroup")]
    [InlineData(3, "30", "ThunderGroup LightGroup CrossGroup")]
    public void Boosts_show_from_their_level_on_or_once_they_are_owned(int level, string unlockedEarly, string shown)
    {
        using var game = TestGame.AtLevel(level, prepare: _ => WordCommonUtils.AddPreUnlockWordGood(unlockedEarly));

        Assert.Equal(
            shown,
            string.Join(
                ' ',
                game.LevelScreen.ButtonTSMap.Values.Where(group => group.Active).Select(group => group.Name)
            )
        );
    }

    /// <summary>
    /// The level is opened by hand so that time can be counted from its start. The log names a 1.5
    /// second ban: the first tap comes after 1.35 seconds and is refused, the second after 0.2 more
    /// and is accepted.
    /// </summary>
    [Fact]
    public void Boosts_refuse_in_the_first_moments_of_a_level()
    {
        using var game = TestGame.AtHome(PuzzleRig.Level, coins: 500);
        game.Install(PuzzleRig.Level);
        ModuleCaller.ShowGameStartPanel!();
        game.Wait(1.35);
        game.Log.Expect("开局1.5f秒禁止使用道具");
        game.TapBoost(WordGoodType.RANDOM_HINT);
        Assert.Empty(game.Board.Serialize());

        game.Wait(0.2);
        game.TapBoost(WordGoodType.RANDOM_HINT);
        Assert.Single(game.Board.Serialize());
    }

    /// <summary>
    /// Stands in for the shop window and only counts how often it is asked for.
    /// </summary>
    private sealed class CountingDialogs : FurlaneUIBase
    {
        public int Shops { get; private set; }

        public override void ShowBuyDiamondUI() => Shops++;
    }
}
