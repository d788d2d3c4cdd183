namespace Lexhaven.Game.Puzzle;

/// <summary>The rows of the guide table that analytics know by id.</summary>
public static class WordGuideId
{
    public const int Begin = 5;
    public const int Chest = 7;
    public const int Boosts = 8;
    public const int BackHome = 9;
    public const int BonusWords = 10;
    public const int BonusWordFound = 11;
    public const int PickHint = 12;
    public const int ManyHints = 13;
}
