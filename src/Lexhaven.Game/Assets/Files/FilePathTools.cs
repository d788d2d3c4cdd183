using System.Text.RegularExpressions;

namespace Lexhaven.Game.Assets;

/// <summary>Where bundles live, on the device and on the server, and small helpers for paths and folders.</summary>
public static class FilePathTools
{
    public const string targetName = "android";
    public const string BundleExtension = ".ab";
    public const string ExportRoot = "Assets/Export/";

    private const string FileScheme = "file:///";

    public static string downLoadPath => Host.Current.DataFolder + "/DownLoad/";

    /// <summary>The download folder: every installed bundle, and the local version file.</summary>
    public static string persistentDataPath_Platform => downLoadPath + targetName;

    public static string persistentDataPath_Platform_ForWWWLoad => FileScheme + persistentDataPath_Platform;

    /// <summary>The bundles that ship with the game.</summary>
    public static string streamingAssetsPath_Platform => $"{Host.Current.ContentFolder}/{targetName}";

    public static string streamingAssetsPath_Platform_ForWWWLoad => streamingAssetsPath_Platform;

    public static string assetBundleOutPath => $"{Host.Current.ContentFolder}/AssetBundleOut/{targetName}";

    public static string assetBundleOutPath_ForWWWLoad => FileScheme + assetBundleOutPath;

    public static string AssetBundleLoadPath =>
        AssetConfigController.Instance.UseAssetBundle
            ? persistentDataPath_Platform_ForWWWLoad
            : Host.Current.ContentFolder;

    public static string AssetBundleDownloadPath => ConfigurationController.Instance.ResServerURL + targetName;

    public static string GetBundleLoadPath(string relativePath) => $"{persistentDataPath_Platform}/{relativePath}";

    public static bool IsFileExists(string path) => File.Exists(GetBundleLoadPath(path));

    /// <summary>Whether a name stays inside the download folder. Bundle names come from the server, and may not.</summary>
    public static bool IsSafeBundleName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('\0'))
            return false;
        var folder = Path.GetFullPath(persistentDataPath_Platform) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(GetBundleLoadPath(NormalizePath(name))).StartsWith(folder, StringComparison.Ordinal);
    }

    /// <summary>The installed file of a bundle, else the packaged one; null when there is neither.</summary>
    public static string? FindBundleFile(string? name) => FindBundleFiles(name).FirstOrDefault();

    /// <summary>The files that hold a bundle, the one to use first: installed, then packaged.</summary>
    public static IEnumerable<string> FindBundleFiles(string? name)
    {
        if (!IsSafeBundleName(name))
            return [];

        // After an update, the new code would otherwise meet old tables and windows until the first-run copy.
        var (installed, packaged) = (GetBundleLoadPath(name!), $"{streamingAssetsPath_Platform}/{name}");
        string[] files = VersionManager.Instance.IsInstallOutdated ? [packaged, installed] : [installed, packaged];
        return files.Where(File.Exists);
    }

    /// <summary>The bundle that holds an asset: its folder, with the extension.</summary>
    public static string GetBundleName(string assetPath) =>
        NormalizePath(Path.GetDirectoryName(assetPath) ?? "") + BundleExtension;

    public static string NormalizePath(string path) => path.Replace('\\', '/');

    public static void CreateFolder(string path) => Directory.CreateDirectory(path);

    public static void CreateDirectory(string? filePath)
    {
        if (Path.GetDirectoryName(filePath) is { Length: > 0 } folder)
            CreateFolder(folder);
    }

    public static void CreateFolderByFilePath(string path) => CreateDirectory(path);

    public static void CopyFile(string fromFilePath, string toFilePath)
    {
        CreateDirectory(toFilePath);
        File.Copy(fromFilePath, toFilePath, overwrite: true);
    }

    /// <summary>Every file below a folder, those of its sub-folders first.</summary>
    public static string[] GetFiles(string path) =>
        [
            .. Directory.GetDirectories(path).SelectMany(GetFiles),
            .. Directory.GetFiles(path).Where(file => Path.GetExtension(file) != ".meta"),
        ];

    public static string[] GetFiles(string path, string regexPattern, SearchOption depth) =>
        TryList("files", path, () => SelectEntries(Directory.GetFiles(path, "*", depth), regexPattern));

    public static string[] GetDirectories(string path, string regexPattern, SearchOption depth) =>
        TryList("directories", path, () => SelectEntries(Directory.GetDirectories(path, "*", depth), regexPattern));

    /// <summary>The paths whose last name matches the pattern, in any letter case.</summary>
    public static string[] SelectEntries(string[] paths, string selectPattern)
    {
        var pattern = new Regex(selectPattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        return [.. paths.Select(NormalizePath).Where(path => pattern.IsMatch(Path.GetFileName(path.TrimEnd('/'))))];
    }

    public static string GetAssetEditorPath(string path) => ExportRoot + path;

    public static string GetRelativePath(string fullPath) =>
        ReplaceFirst(NormalizePath(fullPath), NormalizePath(Host.Current.ContentFolder), "Assets");

    public static string ReplaceFirst(string text, string oldValue, string newValue) =>
        text.IndexOf(oldValue, StringComparison.Ordinal) is >= 0 and var at
            ? text[..at] + newValue + text[(at + oldValue.Length)..]
            : text;

    private static string[] TryList(string what, string path, Func<string[]> list)
    {
        try
        {
            return list();
        }
        catch (Exception failure) when (AssetUtils.IsFileFailure(failure) || failure is ArgumentException)
        {
            DebugUtil.LogWarning($"Get {what} failed from : {path}\n{failure}");
            return [];
        }
    }
}
