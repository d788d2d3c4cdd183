/*
 * Numbers the kinds from 1 in order, so inserting one shifts those after it.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>What a guide shows.</summary>
public enum WordGuideActionType
{
    UIMainTip = 1,
    LinkWord1,
    LinkWOrd2,
    GuideTip,
    ShuffleAndRandomHint,
    CoinWord,
    BonusWord,
    SpecificHint,
    SuperHint,
    House,
    MiddleHole,
}
