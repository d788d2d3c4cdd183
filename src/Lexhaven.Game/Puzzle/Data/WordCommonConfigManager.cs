namespace Lexhaven.Game.Puzzle;

// TODO(Puzzle): replace this whole file.
public sealed class WordCommonConfigManager : Manager<WordCommonConfigManager>
{
    public string? Setting(string key) => null;
}
