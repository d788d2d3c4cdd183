/*
 * Kills the game shortly after something is earned or bought, starts it again and compares the two
 * sides of the exchange. Before one second has passed, either outcome will do as long as both
 * sides agree; from then on the change must have been kept. The tests work out from the reloaded
 * state which outcome occurred, and derive the expected balance from it.
 */
namespace Lexhaven.Tests.Puzzle;

/// <summary>A killed game may lose its last second, but never a payment without what it paid for, nor the reverse.</summary>
public class KilledGameTests
{
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.6)]
    [InlineData(1.2)]
    public void A_coin_word_and_its_coins_are_kept_or_lost_together(double seconds)
    {
        using var game = PuzzleRig.OnHeart();
        game.TraceWord("TEAR");
        game.Wait(seconds);

        game.QuitAndResume(killed: true);

        var isKept = !game.OpenWords().Contains("TEAR");
        Assert.True(isKept || seconds < 1);
        // A kept word gives 500 + 20 = 520 coins, a lost one leaves 500.
        Assert.Equal(isKept ? 500 + PuzzleRig.CoinWordPay : 500, game.Coins);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.6)]
    [InlineData(1.2)]
    public void A_hint_and_its_price_are_kept_or_lost_together(double seconds)
    {
        using var game = PuzzleRig.OnHeart();
        game.TapBoost(WordGoodType.RANDOM_HINT);
        game.Wait(seconds);

        game.QuitAndResume(killed: true);

        // The board starts with nothing revealed and no free hints, so the saved cells number 0 or
        // 1 and each stands for one price paid.
        var hints = game.Board.Serialize().Count;
        Assert.InRange(hints, seconds < 1 ? 0 : 1, 1);
        Assert.Equal(500 - hints * WordBoostModel.Instance.GetItemPrice(WordGoodType.RANDOM_HINT), game.Coins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.2)]
    public void A_passed_level_and_its_cash_are_kept_or_lost_together(double seconds)
    {
        using var game = PuzzleRig.OnHeart();
        var (cash, pay) = (game.Wallet.GetCashs(), LevelCollection.Instance.CashRewardConfig!.Token_num);
        game.SolveLevel();
        game.Wait(seconds);

        game.Restart(killed: true);

        // The level number in the wallet tells whether the pass was saved, so the board need not
        // be opened again.
        var passed = game.Wallet.GetLevel() - PuzzleRig.Level;
        Assert.InRange(passed, seconds < 1 ? 0 : 1, 1);
        Assert.Equal(cash + passed * pay, game.Wallet.GetCashs());
    }
}
