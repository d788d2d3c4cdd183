namespace Lexhaven.Game.Puzzle;

/// <summary>The moments at which a guide may run.</summary>
public enum WordGuideBindType
{
    BindDecoGuide = 1,
    BindLevelStart,
    BindLevelWin,
    CoinWord,
    BonusWord,
    FindWord,
    LevelWinAnimEnd,
}
