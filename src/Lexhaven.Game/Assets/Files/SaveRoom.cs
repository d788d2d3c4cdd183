namespace Lexhaven.Game.Assets;

/// <summary>
/// The room that the save may still take on its disk, which a step that writes the game's content leaves free: a step
/// that fitted only by taking it would leave the save unwritten at every start after.
/// </summary>
public static class SaveRoom
{
    // The save's log gains a page and a frame header for each page that a commit changes, and is written over from its
    // start once a checkpoint has copied it into the database. The automatic checkpoint comes with the commit that
    // takes the log past 1000 pages, so a few pages more are kept for that commit. Over a first start and six levels
    // the log reached 1.0 MB; played offline, nothing checkpoints it sooner and it reaches the bound.
    private const long Page = 4096;
    private const long FrameHeader = 24;
    private const long LogPages = 1000 + 64;

    // The log's index in shared memory, and the database itself as the profile grows: 44 KB after those six levels.
    private const long Index = 32 << 10;
    private const long DatabaseGrowth = 256 << 10;

    public const long Bytes = LogPages * (Page + FrameHeader) + Index + DatabaseGrowth;
}
