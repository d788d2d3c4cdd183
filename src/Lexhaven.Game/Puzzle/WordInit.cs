namespace Lexhaven.Game.Puzzle;

/// <summary>Loads what the puzzle needs before its first level.</summary>
public static class WordInit
{
    public static void InitWord()
    {
        CopyConfigManager.Instance.Init();
        WordCommonConfigManager.Instance.Init();
    }
}
