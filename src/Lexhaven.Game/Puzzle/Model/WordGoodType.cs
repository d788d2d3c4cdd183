namespace Lexhaven.Game.Puzzle;

/// <summary>The goods that the puzzle deals in, by the wallet's ids.</summary>
public enum WordGoodType
{
    Coin = GoodsId.Coin,
    Cash = GoodsId.Cash,
    SHUFFLE = GoodsId.Shuffle,
    RANDOM_HINT = GoodsId.RandomHint,
    SPECIFIC_HINT = GoodsId.SpecificHint,
    SUPER_HINT = GoodsId.SuperHint,
}
