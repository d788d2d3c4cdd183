namespace Lexhaven.Game.Puzzle;

/// <summary>One window's share of <see cref="LevelCollection.TopUICount"/>, safe to hold or release twice.</summary>
public sealed class WheelBlock
{
    private bool isHeld;

    public void Hold() => Set(true);

    public void Release() => Set(false);

    private void Set(bool held)
    {
        if (held != isHeld)
            LevelCollection.Instance.TopUICount += held ? 1 : -1;
        isHeld = held;
    }
}
