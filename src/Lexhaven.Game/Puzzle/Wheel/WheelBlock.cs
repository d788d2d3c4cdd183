namespace Lexhaven.Game.Puzzle;

/// <summary>
/// One window's share of <see cref="LevelCollection.TopUICount"/>, safe to hold or release twice. A share taken before
/// the count was last cleared went with it, so its release cannot free the wheel from under a window that holds now.
/// </summary>
public sealed class WheelBlock
{
    private int? heldInRound;

    public void Hold()
    {
        var level = LevelCollection.Instance;
        if (heldInRound == level.HoldRound)
            return;
        level.TopUICount++;
        heldInRound = level.HoldRound;
    }

    public void Release()
    {
        var level = LevelCollection.Instance;
        if (heldInRound == level.HoldRound)
            level.TopUICount--;
        heldInRound = null;
    }
}
