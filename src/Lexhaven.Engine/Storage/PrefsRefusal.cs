namespace Lexhaven.Engine;

/// <summary>Why the preference store could not be opened or written, the last time it was tried.</summary>
public enum PrefsRefusal
{
    None,

    /// <summary>The disk, or the player's share of it, has no room.</summary>
    NoRoom,

    /// <summary>Another program holds the file.</summary>
    Held,

    /// <summary>
    /// The system refuses the file for a reason of its own: a folder that takes no new file, a file that may not be
    /// written, a failing disk. Only an open is refused so; a store that is open keeps the files that it writes.
    /// </summary>
    NoAccess,

    /// <summary>
    /// Another copy of the game holds the store's folder, which it took while this one waited to open the store. Only
    /// an open is refused so.
    /// </summary>
    OtherCopy,
}
