namespace Lexhaven.Game.Assets;

// What is installed: the one judge of whether a bundle on the device is the one wanted.
public sealed partial class VersionManager
{
    private const string DamagedSuffix = ".damaged";

    /// <summary>What the player would call the files that a download writes, in the line of a full disk.</summary>
    public const string DownloadKind = "a download";

    private bool isStampSavePending;

    /// <summary>
    /// Whether the installed file of a bundle is the one that the installed version file records, and that record has
    /// this hash. A file that is not what its record says is set aside. Costs a look at the file's length and time of
    /// writing; its bytes are read only when those are not as recorded.
    /// </summary>
    public bool IsInstalled(string bundleKey, string? hash) => IsInstalled(bundleKey, hash, AssetUtils.SameHash);

    /// <summary>
    /// Judges every installed bundle that the installed version file records, as <see cref="IsInstalled"/> does, so
    /// that one not as recorded is set aside before anything reads it. Runs at the start, before the first read.
    /// </summary>
    public void CheckInstalled()
    {
        // Before the first-run copy, and after an update until it, the packaged bundles serve and these are replaced.
        var installed = LoadVersionFileInDownloadPath();
        isInstallOutdated = installed != null && installed.Version != ParsePackaged()?.Version;
        if (installed is null || isInstallOutdated == true)
            return;
        localVersionFile = installed;
        HashSet<string> seen = [];
        foreach (var (key, entry) in installed.ResGroups.Values.SelectMany(group => group.AssetBundles))
        {
            if (string.IsNullOrWhiteSpace(entry.HashString) || !seen.Add(key) || !FilePathTools.IsSafeBundleName(key))
                continue;
            // A record without its file is for the chapter entry to fetch; nothing reads it meanwhile.
            var file = new FileInfo(FilePathTools.GetBundleLoadPath(key));
            if (file.Exists)
                IsInstalled(key, file, entry.HashString, AssetUtils.SameHash);
        }
    }

    /// <summary>
    /// The hash that the installed file of a bundle must have as it is opened; null when it is not checked there. One
    /// without a recorded hash is left to its readers; so are those of a previous release, which serve only where the
    /// packaged copy does not open.
    /// </summary>
    public string? HashToOpen(string bundleKey) =>
        GetAssetBundleInfo(bundleKey).HashString is { } recorded
        && !string.IsNullOrWhiteSpace(recorded)
        && !IsInstallOutdated
            ? recorded
            : null;

    /// <summary>
    /// Sets a bundle's installed file aside when it is the one that serves, as for one whose contents did not read,
    /// however whole its bytes look.
    /// </summary>
    /// <param name="why">What is wrong with it, as the log should say.</param>
    /// <returns>Whether it was set aside, so that the packaged copy now serves.</returns>
    public bool SetAsideIfServing(string bundleKey, string why)
    {
        if (IsInstallOutdated || !FilePathTools.IsSafeBundleName(bundleKey) || !FilePathTools.IsFileExists(bundleKey))
            return false;
        SetAside(bundleKey, why);
        return true;
    }

    /// <summary>Records a bundle just installed as the server has it, at once, so that a retry or a kill keeps it.</summary>
    /// <param name="hash">The digest that the file was checked against.</param>
    public void RecordInstalled(string bundleKey, string hash)
    {
        DeleteSetAside(bundleKey);
        if (localVersionFile == null || remoteVersionFile == null)
            return;
        var file = new FileInfo(FilePathTools.GetBundleLoadPath(bundleKey));
        var isKnown = false;
        foreach (var (name, group) in remoteVersionFile.ResGroups)
        {
            if (!group.AssetBundles.TryGetValue(bundleKey, out var entry))
                continue;
            localVersionFile
                .GetOrAddGroup(name, group)
                .Refresh(bundleKey, Stamped(entry with { HashString = hash }, file));
            isKnown = true;
        }
        if (isKnown)
            TrySaveVersionFile();
    }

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

        // What was read from it may be as damaged as the file.
        ResourcesManager.Instance.Forget(bundleKey);
    }

    private bool IsInstalled(string bundleKey, string? hash, Func<string?, string?, bool> sameHash) =>
        FilePathTools.IsSafeBundleName(bundleKey)
        && IsInstalled(bundleKey, new FileInfo(FilePathTools.GetBundleLoadPath(bundleKey)), hash, sameHash);

    private bool IsInstalled(string bundleKey, FileInfo file, string? hash, Func<string?, string?, bool> sameHash)
    {
        var record = GetAssetBundleInfo(bundleKey);
        var recorded = string.IsNullOrWhiteSpace(record.HashString) ? null : record.HashString;
        if (recorded != null && file.Exists && IsAsStamped(record, file))
            return sameHash(recorded, hash);

        // Never stamped, touched since, or missing: only the bytes can tell.
        var actual = file.Exists ? Md5Of(file.FullName) : TryRestore(bundleKey, hash);
        if (recorded != null && AssetUtils.SameHash(actual, recorded))
        {
            Restamp(bundleKey, file);
            return sameHash(recorded, hash);
        }
        if (actual != null && AssetUtils.SameHash(actual, hash))
        {
            // It arrived whole, but its record did not: the version file could not be written, or the game was killed.
            RecordInstalled(bundleKey, actual);
            return true;
        }
        if (recorded != null)
            SetAside(bundleKey, actual is null ? "is missing" : "has changed");
        return false;
    }

    private static string? Md5Of(string path) => BundleDigest.Current.Of(path);

    /// <summary>
    /// Puts back a set-aside file that is the one wanted after all: one that arrived whole but whose record did not,
    /// before a start that could only tell that it was not what its record said.
    /// </summary>
    /// <returns>Its hash once it is back in place; else null.</returns>
    private static string? TryRestore(string bundleKey, string? hash)
    {
        var file = FilePathTools.GetBundleLoadPath(bundleKey);
        var setAside = file + DamagedSuffix;
        if (string.IsNullOrWhiteSpace(hash) || !File.Exists(setAside) || !AssetUtils.SameHash(Md5Of(setAside), hash))
            return null;
        if (AssetUtils.TryOnDisk(() => File.Move(setAside, file)) is { } failure)
        {
            Log.Warning(
                $"The set-aside bundle {bundleKey} is the one on offer, but cannot be put back: {failure.Message}"
            );
            return null;
        }
        Log.Info($"The set-aside bundle {bundleKey} is the one on offer after all, and is installed again.");
        return hash;
    }

    // A whole copy is in place, so the damaged one is of no more use, and would hold its room on the disk for good.
    private static void DeleteSetAside(string bundleKey)
    {
        var setAside = FilePathTools.GetBundleLoadPath(bundleKey) + DamagedSuffix;
        if (AssetUtils.TryOnDisk(() => File.Delete(setAside)) is { } failure)
            Log.Warning($"The set-aside copy of {bundleKey} cannot be deleted: {failure.Message}");
    }

    private static bool IsAsStamped(AssetBundleInfo record, FileInfo file) =>
        record.Written != 0 && record.Size == file.Length && record.Written == file.LastWriteTimeUtc.Ticks;

    private static AssetBundleInfo Stamped(AssetBundleInfo entry, FileInfo file)
    {
        file.Refresh();
        return file.Exists ? entry with { Size = file.Length, Written = file.LastWriteTimeUtc.Ticks } : entry;
    }

    // A stamp only spares the next check some reading, so it is saved with the frame's other work, not at once.
    private void Restamp(string bundleKey, FileInfo file)
    {
        foreach (
            var group in localVersionFile!.ResGroups.Values.Where(group => group.AssetBundles.ContainsKey(bundleKey))
        )
            group.Refresh(bundleKey, Stamped(group.AssetBundles[bundleKey], file));
        if (isStampSavePending)
            return;
        isStampSavePending = true;
        Runtime.Current.Post(() =>
        {
            isStampSavePending = false;
            TrySaveVersionFile();
        });
    }

    private void TrySaveVersionFile()
    {
        if (localVersionFile is null)
            return;
        var failure = AssetUtils.TryOnDisk(SaveVersionFile);
        // Only a write says that the disk has room again, the move of a finished download takes none, and this small
        // one does not speak for a download that is still short of room.
        if (failure is null)
        {
            if (!DownloadManager.Instance.IsWaitingForRoom)
                DiskSpace.ReportWritten(DownloadKind);
            return;
        }
        // The bundle itself is in place, and the next check finds it whole by its bytes.
        if (!DiskSpace.IsFull(failure))
            Log.Warning($"The version file cannot be written: {failure.Message}");
        else if (!DiskSpace.ReportFull(DownloadKind, failure))
            DebugUtil.Log("The version file still cannot be written: the disk is full.");
    }

    // A bundle without a hash matches no release, so every check finds it out of date.
    private void Forget(string bundleKey)
    {
        localVersionFile?.ForgetHash(bundleKey);
        if (LoadVersionFileInDownloadPath() is { } installed && installed.ForgetHash(bundleKey))
            CreateFile(FilePathTools.persistentDataPath_Platform, versionFileName, FieldJson.Write(installed));
    }
}
