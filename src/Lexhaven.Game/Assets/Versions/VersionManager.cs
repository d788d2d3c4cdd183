using System.Globalization;
using System.Text;

namespace Lexhaven.Game.Assets;

/// <summary>Holds the local version file, which says what is installed, and the remote one, which says what is on offer.</summary>
public sealed partial class VersionManager : Manager<VersionManager>
{
    private const string versionFileName = "Version.txt";
    private const string PackagedVersionPath = "versionfile/Version";
    private const double downloadRemoteVersionCD = 86_400;

    private VersionInfo? localVersionFile;
    private VersionInfo? remoteVersionFile;
    private double lastDownloadRemoteVersionTime = -1;
    private bool? isInstallOutdated;

    public string RemoteVersionFileName => $"Version.{AssetConfigController.Instance.VersionCode}.txt";

    /// <summary>The download folder still holds the bundles of the game's previous release.</summary>
    public bool IsInstallOutdated =>
        isInstallOutdated ??=
            LoadVersionFileInDownloadPath() is { } installed && installed.Version != ParsePackaged()?.Version;

    private static string LocalVersionPath => FilePathTools.GetBundleLoadPath(versionFileName);

    private static string? PackagedText => BuiltIn.Load<TextAsset>(PackagedVersionPath)?.Text;

    protected override void InitImmediately() => localVersionFile = ParsePackaged();

    public VersionInfo? GetLocalVersion() => localVersionFile;

    public VersionInfo? GetRemoteVersion() => remoteVersionFile;

    public VersionItemInfo? GetGroupVersion(string? groupName) =>
        string.IsNullOrEmpty(groupName) ? null : localVersionFile?.ResGroups.GetValueOrDefault(groupName);

    /// <summary>The local entry of a bundle, from the first group that has one; an empty entry when none does.</summary>
    public AssetBundleInfo GetAssetBundleInfo(string bundleKey) =>
        localVersionFile
            ?.ResGroups.Values.FirstOrDefault(group => group.AssetBundles.ContainsKey(bundleKey))
            ?.AssetBundles[bundleKey]
        ?? default;

    /// <summary>The length of a bundle as the remote version file gives it; 0 when it gives none.</summary>
    public long GetRemoteSize(string bundleKey) =>
        remoteVersionFile
            ?.ResGroups.Values.FirstOrDefault(group => group.AssetBundles.ContainsKey(bundleKey))
            ?.AssetBundles[bundleKey]
            .Size
        ?? 0;

    public List<string> GetFilesInGroup(string groupName)
    {
        localVersionFile ??= ParsePackaged();
        if (GetGroupVersion(groupName) == null)
            DebugUtil.LogError($"grounName {groupName}, Not Exsits!");
        return localVersionFile?.GetAssetBundlesByKey(groupName) ?? [];
    }

    /// <summary>The server's folder for the bundles on offer. Known once <see cref="LoadVersionFile"/> has completed.</summary>
    public string? GetResRootVersion() => remoteVersionFile?.Version;

    public string GetResDesplayVersion() => GetResRootVersion()?.Replace('_', '.') ?? "v0.0.0";

    public int GetVersionCode() =>
        int.TryParse(AssetConfigController.Instance.VersionCode, CultureInfo.InvariantCulture, out var code) ? code : 0;

    /// <summary>Whether the packaged bundles have yet to be installed: on the first run, and after the game was updated.</summary>
    public bool IsNeedCopyFilesToDownloadPath() =>
        LoadVersionFileInDownloadPath() is not { } installed
        || ParsePackaged() is not { } packaged
        || installed.Version != packaged.Version;

    /// <summary>The bytes that <see cref="SaveInitialVersionFileToDownloadPath"/> writes.</summary>
    public long InitialVersionFileBytes => Encoding.UTF8.GetByteCount(PackagedText ?? "") + 1;

    public void SaveInitialVersionFileToDownloadPath() =>
        CreateFile(FilePathTools.persistentDataPath_Platform, versionFileName, PackagedText ?? "");

    public void SaveVersionFile()
    {
        if (localVersionFile != null)
            CreateFile(FilePathTools.persistentDataPath_Platform, versionFileName, FieldJson.Write(localVersionFile));
    }

    public void CreateFile(string folder, string fileName, string text)
    {
        var path = $"{folder}/{fileName}";
        DebugUtil.Log("write version:" + path);
        AssetUtils.ReplaceFile(path, draft => TextFile.Write(draft, text + "\n"));
        isInstallOutdated = null;
    }

    /// <returns>Null when the file is missing, unreadable or damaged.</returns>
    public VersionInfo? LoadVersionFileInDownloadPath()
    {
        DebugUtil.Log("LoadVersionFileInDownloadPath: " + LocalVersionPath);
        try
        {
            return File.Exists(LocalVersionPath) ? VersionInfo.Parse(File.ReadAllText(LocalVersionPath)) : null;
        }
        catch (Exception failure) when (AssetUtils.IsFileFailure(failure))
        {
            DebugUtil.LogError(failure);
            return null;
        }
    }

    /// <summary>Loads both files, unless the remote one is still fresh. The packaged file stands in for one that fails.</summary>
    /// <param name="onLoaded">Told whether the remote file could be had.</param>
    public void LoadVersionFile(Action<bool>? onLoaded)
    {
        var holdsBoth = localVersionFile != null && remoteVersionFile != null;
        if (holdsBoth && IsRecent(lastDownloadRemoteVersionTime, downloadRemoteVersionCD))
        {
            onLoaded?.Invoke(true);
            return;
        }

        localVersionFile = LoadVersionFileInDownloadPath() ?? ParsePackaged();
        if (OfflineMode)
        {
            remoteVersionFile = ParsePackaged();
            onLoaded?.Invoke(true);
            return;
        }

        Http.Send(
            new($"{FilePathTools.AssetBundleDownloadPath}/{RemoteVersionFileName}")
            {
                ConnectTimeout = 5,
                Timeout = 10,
                OnDone = transfer =>
                {
                    var isLoaded = TakeRemoteVersion(transfer);
                    onLoaded?.Invoke(isLoaded);
                },
            }
        );
    }

    private static VersionInfo? ParsePackaged() => VersionInfo.Parse(PackagedText);

    private static bool IsRecent(double time, double seconds) => time > 0 && Time.Real - time < seconds;

    private bool TakeRemoteVersion(HttpTransfer transfer)
    {
        var remote = transfer.IsSuccess
            ? VersionInfo.Parse(Encoding.UTF8.GetString(transfer.Body).TrimStart('\uFEFF'))
            : null;
        remoteVersionFile = remote ?? ParsePackaged();
        if (remote == null)
            return false;

        Saved.Common.ResVersion = remote.Version ?? "";
        lastDownloadRemoteVersionTime = Time.Real;
        return true;
    }
}
