using Lexhaven.LocalServices.Phone;

namespace Lexhaven.Desktop;

/// <summary>The data folder, held against other copies of the game. The system lets go of it if the process dies.</summary>
internal sealed class DataFolder(string path, FileStream? lockFile) : IDisposable
{
    private const string LockName = "lock";

    public string Path => path;

    public static DataFolder Claim(string path)
    {
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            var folder = new DataFolder(path, TakeLock(System.IO.Path.Combine(path, LockName)));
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
        catch (IOException failure) when (IsSharingViolation(failure))
        {
            throw new StartupException($"The data folder '{path}' is in use by another copy of the game.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot write to the data folder '{path}': {failure.Message}");
        }
    }

    // The game lives with any of these that cannot be written: the save's dialog tells of the save, the log keeps to
    // the terminal, and the device id serves the run. Only a folder in the place of one stops it.
    private static readonly string[] OwnFiles = [LogFile.Name, Prefs.FileName, DesktopDevice.IdFileName];

    public void Dispose() => lockFile?.Dispose();

    // Every copy makes the lock where it plays, so where none can be made no other copy is playing. The save's own
    // dialog then says what the folder lacks.
    private static FileStream? TakeLock(string file) =>
        OpenOrNone(file, () => new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));

    /// <summary>Opens a file; null when there is none and the folder takes no new one.</summary>
    private static FileStream? OpenOrNone(string file, Func<FileStream> open)
    {
        try
        {
            return open();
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

    // The system's own code for a lock that is taken: Windows, Linux, macOS.
    private static bool IsSharingViolation(IOException failure) =>
        failure.HResult
        == (
            OperatingSystem.IsWindows() ? unchecked((int)0x80070020)
            : OperatingSystem.IsLinux() ? 11
            : 35
        );
}
