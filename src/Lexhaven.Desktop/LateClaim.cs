using Lexhaven.LocalServices.Phone;

namespace Lexhaven.Desktop;

/// <summary>
/// The rest of the claim of a start in a data folder that took no new file, made before the save is opened once the
/// folder takes them. The lock comes first, so that the save is never opened beside another copy; then the log and the
/// device id that the start could not write. A stop after the lock leaves its empty file, let go by the system; after
/// the log, that log too; after the id, the id that the run used, which the next start reads. The save, opened last,
/// is begun by no copy but the one that holds the lock.
/// </summary>
internal sealed class LateClaim(DataFolder folder, LogFile log, DesktopDevice device) : IDataFolderClaim
{
    public void Claim()
    {
        if (folder.IsHeld)
            return;
        folder.Hold();
        log.Begin();
        Log.Info("The data folder takes new files now: it is held, and its log begins here.");
        device.KeepId();
    }
}
