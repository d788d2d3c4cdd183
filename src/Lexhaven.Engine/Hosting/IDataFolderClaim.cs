namespace Lexhaven.Engine;

/// <summary>
/// The host's hold on its data folder, where its start could not take all of it: the save is opened only once the
/// folder is held, so that no other copy of the game opens it beside this one.
/// </summary>
public interface IDataFolderClaim
{
    /// <summary>Takes what the start could not take of the folder; nothing once all of it is taken.</summary>
    /// <exception cref="IOException">The folder cannot be taken yet: another copy of the game holds it, which is a
    /// sharing violation, or the disk has no room.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder still takes no new file.</exception>
    void Claim();
}
