namespace Lexhaven.Game.LiveOps;

/// <summary>Asked every frame, it answers true in the first one and then once a second.</summary>
public sealed class SecondTicker
{
    private float untilNext;

    public bool Tick()
    {
        untilNext -= Time.Delta;
        if (untilNext >= 0)
            return false;

        untilNext = 1;
        return true;
    }
}
