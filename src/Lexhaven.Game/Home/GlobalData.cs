namespace Lexhaven.Game.Home;

// TODO(Home): replace this whole file.
public static class GlobalData
{
    private static readonly PerRun<int> lastChapter = new();

    public static ref int LastChapter => ref lastChapter.Value;
}
