namespace Lexhaven.Game.Core;

/// <summary>Reads, writes and copies files.</summary>
public static class AssetUtil
{
    private const string LogFolder = "Log";

    public static string? ReadTextFromLocal(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    public static string? ReadTextFromPersistent(string path) => ReadTextFromLocal(path);

    /// <summary>A file that is packaged with the game.</summary>
    public static string ReadTextFromStreaming(string path) =>
        File.ReadAllText($"{FilePathTools.streamingAssetsPath_Platform}/{path}");

    public static bool FileExistAtPersistent(string path) => File.Exists(path);

    public static void SaveTextToPersistent(string path, string text) => TextFile.Write(WithFolder(path), text);

    public static void SaveBytesToPersistent(string path, byte[] bytes) => File.WriteAllBytes(WithFolder(path), bytes);

    public static void AppendTextToPersistent(string path, string text) => File.AppendAllText(WithFolder(path), text);

    /// <summary>Copies a folder tree, without its ".lab" files.</summary>
    public static bool CopyFiles(string source, string target) => Attempt(() => CopyTree(source, target));

    /// <returns>Lower-case hexadecimal, or an empty text when the file cannot be read.</returns>
    public static string GetMD5FromFile(string path) => AssetUtils.BuildFileMd5(path) ?? "";

    public static void ExportLog(string content, string logName) =>
        Attempt(() => AppendTextToPersistent(LogPath(logName), content + "\n"));

    /// <summary>Checks that logs can be written.</summary>
    public static void test() => AppendTextToPersistent(LogPath("debug"), "a\n");

    private static string LogPath(string name) => Path.Combine(Host.Current.DataFolder, LogFolder, name + ".txt");

    private static string WithFolder(string path)
    {
        FilePathTools.CreateFolderByFilePath(path);
        return path;
    }

    private static void CopyTree(string source, string target)
    {
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source).Where(file => Path.GetExtension(file) != ".lab"))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        foreach (var folder in Directory.GetDirectories(source))
            CopyTree(folder, Path.Combine(target, Path.GetFileName(folder)));
    }

    /// <summary>Runs file work that the game can do without; a failure is traced and gives false.</summary>
    internal static bool Attempt(Action fileWork)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception error) when (DiskSpace.IsFull(error))
        {
            DiskSpace.ReportFull("the game's spare files", error);
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            DebugUtil.LogWarning(error);
            return false;
        }
    }
}
