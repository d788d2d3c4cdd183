namespace Lexhaven.Game.Home;

/// <summary>Where a room task stands. The numbers are saved.</summary>
public enum DecoTaskState
{
    Lock = 0,
    Active = 1,
    Done = 2,
}
