namespace Lexhaven.Engine;

/// <summary>Why the preference store could not be opened or written, the last time it was tried.</summary>
public enum PrefsRefusal
{
    None,

    /// <summary>The disk, or the player's share of it, has no room.</summary>
    NoRoom,

    /// <summary>Another program holds the file.</summary>
    Held,
}
