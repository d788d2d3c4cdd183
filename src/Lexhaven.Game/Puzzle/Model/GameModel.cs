namespace Lexhaven.Game.Puzzle;

// TODO(Puzzle): replace this whole file.
public sealed class GameModel;
