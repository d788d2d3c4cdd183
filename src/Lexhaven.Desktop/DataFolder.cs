using Lexhaven.LocalServices.Phone;

namespace Lexhaven.Desktop;

/// <summary>The data folder, held against other copies of the game. The system lets go of it if the process dies.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = "lock";

    // The game lives with any of these that cannot be written: the save's dialog tells of the save, the log keeps to
    // the terminal, and the device id serves the run. Only a folder in the place of one stops it.
    private static readonly string[] OwnFiles = [LogFile.Name, Prefs.FileName, DesktopDevice.IdFileName];

    private FileStream? lockFile;

    private DataFolder(string path, FileStream? lockFile) => (Path, this.lockFile) = (path, lockFile);

    public string Path { get; }

    /// <summary>Whether this run holds the folder: not yet after a start in a folder that took no new file.</summary>
    public bool IsHeld => lockFile is not null;

    public static DataFolder Claim(string path)
    {
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            var folder = new DataFolder(path, LockOrNone(LockPath(path)));
            try
            {
                foreach (var file in OwnFiles)
                    RefuseFolder(System.IO.Path.Combine(path, file));
            }
            catch
            {
                folder.Dispose();
                throw;
            }
            return folder;
        }
        catch (IOException failure) when (SharingViolation.Is(failure))
        {
            throw new StartupException(InUseLine(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot write to the data folder '{path}': {failure.Message}");
        }
    }

    /// <summary>
    /// Takes the lock that the start could not make, unless that is done. Another copy that took the folder meanwhile
    /// keeps it, and this one touches nothing of it.
    /// </summary>
    /// <exception cref="IOException">Another copy holds the folder, which is a sharing violation; or the disk has no
    /// room.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder still takes no new file.</exception>
    public void Hold()
    {
        if (IsHeld)
            return;
        try
        {
            lockFile = Lock(LockPath(Path));
        }
        catch (IOException failure) when (SharingViolation.Is(failure))
        {
            throw new IOException(InUseLine(Path), failure);
        }
    }

    public void Dispose() => lockFile?.Dispose();

    private static string LockPath(string folder) => System.IO.Path.Combine(folder, LockName);

    private static string InUseLine(string folder) =>
        $"The data folder '{folder}' is in use by another copy of the game.";

    // The system's lock needs no right to write, so a lock file that a run by another user left still serves, and the
    // save's own dialog tells of the files of that run that cannot be written.
    private static FileStream Lock(string file) => new(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);

    // Every copy holds the lock where it plays, so where none can be made no other copy is playing now. The start goes
    // on without it as far as the save's dialog, and the save is opened only once the lock is held (see LateClaim).
    private static FileStream? LockOrNone(string file)
    {
        try
        {
            return Lock(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException && !File.Exists(file))
        {
            return null;
        }
    }

    private static void RefuseFolder(string file)
    {
        if (Directory.Exists(file))
            throw new IOException($"'{file}' is a folder.");
    }
}
