namespace Lexhaven.Game.Puzzle;

/// <summary>The puzzle's turn in the player's set-up; the wallet leaves it nothing to do.</summary>
public sealed class WordPlayerManager : Manager<WordPlayerManager>
{
    public void Init() { }
}
