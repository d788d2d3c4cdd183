namespace Lexhaven.Game.Assets;

// Installed bundles that are damaged, or no longer what the local version file records, count as not installed.
public sealed partial class VersionManager
{
    private const string DamagedSuffix = ".damaged";

    /// <summary>
    /// Moves an installed bundle out of the way and records it as not installed, so that the packaged copy serves and
    /// the next check downloads it again.
    /// </summary>
    /// <param name="why">What is wrong with it, as the log should say.</param>
    public void SetAside(string bundleKey, string why)
    {
        var file = FilePathTools.GetBundleLoadPath(bundleKey);
        var refusal = AssetUtils.TryOnDisk(() =>
        {
            if (File.Exists(file))
                File.Move(file, file + DamagedSuffix, overwrite: true);
        });
        Log.Warning(
            refusal is null
                ? $"The installed bundle {bundleKey} {why}, and is set aside until it is downloaded again."
                : $"The installed bundle {bundleKey} {why}, and cannot be set aside: {refusal.Message}"
        );

        // Even a file that stays where it is is replaced by the next download.
        if (AssetUtils.TryOnDisk(() => Forget(bundleKey)) is { } failure)
            Log.Warning($"The version file cannot record that {bundleKey} is not installed: {failure.Message}");
    }

    /// <summary>Sets aside each of these bundles whose installed file is missing or not the recorded one.</summary>
    public void SetAsideChanged(IEnumerable<string> bundleKeys)
    {
        foreach (var key in bundleKeys.Where(FilePathTools.IsSafeBundleName))
        {
            var recorded = GetAssetBundleInfo(key).HashString;
            if (string.IsNullOrWhiteSpace(recorded))
                continue;
            var actual = AssetUtils.BuildFileMd5(FilePathTools.GetBundleLoadPath(key));
            if (!AssetUtils.SameHash(actual, recorded))
                SetAside(key, actual is null ? "is missing" : "has changed");
        }
    }

    // A bundle without a hash matches no release, so every check finds it out of date.
    private void Forget(string bundleKey)
    {
        localVersionFile?.ForgetHash(bundleKey);
        if (LoadVersionFileInDownloadPath() is { } installed && installed.ForgetHash(bundleKey))
            CreateFile(FilePathTools.persistentDataPath_Platform, versionFileName, FieldJson.Write(installed));
    }
}
