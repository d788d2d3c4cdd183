namespace Lexhaven.Desktop;

/// <summary>The data folder, held against other copies of the game. The system lets go of it if the process dies.</summary>
internal sealed class DataFolder(string path, FileStream lockFile) : IDisposable
{
    public string Path => path;

    public static DataFolder Claim(string path)
    {
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            var file = System.IO.Path.Combine(path, "lock");
            return new DataFolder(path, new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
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

    public void Dispose() => lockFile.Dispose();

    // The system's own code for a lock that is taken: Windows, Linux, macOS.
    private static bool IsSharingViolation(IOException failure) =>
        failure.HResult
        == (
            OperatingSystem.IsWindows() ? unchecked((int)0x80070020)
            : OperatingSystem.IsLinux() ? 11
            : 35
        );
}
