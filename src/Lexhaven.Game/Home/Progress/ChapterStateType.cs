namespace Lexhaven.Game.Home;

/// <summary>Where a chapter stands. The numbers are saved.</summary>
public enum ChapterStateType
{
    Lock = 0,
    Active = 1,
    Done = 2,

    /// <summary>The chapter before it is done, but the player has not seen it unlock yet.</summary>
    CanUnlock = 6,
}
