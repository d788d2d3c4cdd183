namespace Lexhaven.Game.Save;

/// <summary>The ids of the goods that the game gives meaning to; the wallet counts any other id too.</summary>
public static class GoodsId
{
    /// <summary>Not goods: how wallet observers are told of the player's level.</summary>
    public const int Level = 0;

    public const int Coin = 1;
    public const int Life = 2;
    public const int Cash = 3;

    /// <summary>Its count is a length in seconds, granted through the lives service and not the wallet.</summary>
    public const int InfiniteLife = 4;

    public const int Shuffle = 5;
    public const int RandomHint = 10;
    public const int SpecificHint = 20;
    public const int SuperHint = 30;
    public const int PassPoint = 401;
}
