namespace Lexhaven.Game.Assets;

// Which bundles on offer are not installed, and recording those that have been downloaded.
public sealed partial class VersionManager
{
    /// <summary>The groups that every chapter needs whole.</summary>
    public static readonly string[] SharedGroups = ["ResCommon", "Match3Res", "WordRes", "WordConfig"];

    /// <summary>
    /// What entering a chapter needs that is not installed as the server has it, each with its remote hash: the
    /// shared groups, then the chapter's rooms. This is the whole check of what is installed at a chapter entry.
    /// </summary>
    public Dictionary<string, string> GetChapterEntryUpdates(string chapterId)
    {
        var shared = SharedGroups.SelectMany(group => GetUpdateFilesDict(group, ""));
        var rooms = BackGroundDownloadHelper
            .Instance.GetDicFromGroup(chapterId)
            .SelectMany(bundle => GetUpdateFilesDict(BackGroundDownloadHelper.DecorationGroup, bundle));
        var updates = new Dictionary<string, string>();
        foreach (var (bundle, md5) in shared.Concat(rooms))
            updates[bundle] = md5;
        return updates;
    }

    /// <summary>The bundles to download, each with its remote hash.</summary>
    /// <param name="bundleKey">The bundle to look at, in a group that is not updated as a whole.</param>
    public Dictionary<string, string> GetUpdateFilesDict(string groupName, string? bundleKey = "") =>
        Diff(groupName, bundleKey, AssetUtils.SameHash);

    public List<string> GetUpdateFiles(string groupName, string? bundleKey = "") =>
        [.. Diff(groupName, bundleKey, string.Equals).Keys];

    /// <summary>Records in the local version file that these bundles are now as the server has them.</summary>
    public void RefreshRemoteToLocal(List<string> bundleKeys)
    {
        if (localVersionFile == null || remoteVersionFile == null)
            return;
        foreach (var (name, group) in remoteVersionFile.ResGroups)
        foreach (var (key, entry) in group.AssetBundles.Where(pair => bundleKeys.Contains(pair.Key)))
            localVersionFile.GetOrAddGroup(name, group).Refresh(key, entry);
        SaveVersionFile();
    }

    public void RefreshRemoteToLocal(string groupName, string bundleKey)
    {
        if (GetGroupVersion(groupName) is not { } local || remoteVersionFile == null)
            return;
        var remote = remoteVersionFile.ResGroups.GetValueOrDefault(groupName);
        if (remote != null && local.UpdateWholeGroup)
            local.Refresh(remote.AssetBundles);
        else if (remote != null && remote.AssetBundles.TryGetValue(bundleKey, out var entry))
            local.Refresh(bundleKey, entry);
        else
        {
            DebugUtil.LogError("远端没有资源:" + bundleKey);
            return;
        }
        SaveVersionFile();
    }

    // Whether a bundle is wanted is the version files' answer; whether it is installed, the installed file's.
    private Dictionary<string, string> Diff(string groupName, string? bundleKey, Func<string?, string?, bool> sameHash)
    {
        if (localVersionFile is not { } local || remoteVersionFile is not { } remote)
            return [];
        var localGroup = local.ResGroups.GetValueOrDefault(groupName);
        if (!remote.ResGroups.TryGetValue(groupName, out var remoteGroup))
        {
            if (localGroup == null)
                DebugUtil.LogError("远端和本地的version文件都不包含:" + groupName);
            return [];
        }
        if ((localGroup ?? remoteGroup).UpdateWholeGroup)
        {
            return remoteGroup
                .AssetBundles.Where(pair => !IsInstalled(pair.Key, pair.Value.HashString, sameHash))
                .ToDictionary(pair => pair.Key, pair => pair.Value.HashString ?? "");
        }

        var remoteName = remote.GetAssetBundleByKeyAndName(groupName, bundleKey);
        if (remoteName == "")
            return [];
        var hash = remote.GetAssetBundleHash(groupName, remoteName);
        return IsInstalled(remoteName, hash) ? [] : new() { [remoteName] = hash };
    }
}
