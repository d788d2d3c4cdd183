namespace Lexhaven.Testing;

/// <summary>The ways in which a player's disk can refuse the save, as a <see cref="SmallDisk"/> lays them.</summary>
public enum DiskRefusal
{
    /// <summary>No room is left.</summary>
    NoRoom,

    /// <summary>The folder takes no new file.</summary>
    NoNewFile,

    /// <summary>The save's file may be read but not written; the folder takes new files.</summary>
    ReadOnlySave,
}
