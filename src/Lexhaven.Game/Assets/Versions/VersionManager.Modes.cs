namespace Lexhaven.Game.Assets;

// Two ways of doing without the server: until the network is back, and until told otherwise.
public sealed partial class VersionManager
{
    private const double FirstNetworkCheckSeconds = 10;
    private const double ProtectedCheckTime = 900;

    public bool OfflineMode { get; private set; }
    public bool ProtectMode { get; private set; }

    /// <summary>Lets the packaged version file stand in for the remote one until the network is reachable again.</summary>
    public void StartOfflineMode()
    {
        OfflineMode = true;
        Run(AwaitNetwork());
    }

    public void StartProtect() => StartProtectAndMergeDownloadedVersions(null);

    /// <summary>Falls back to the packaged content, plus whatever else was downloaded, and checks nothing for a day.</summary>
    public void StartProtectAndMergeDownloadedVersions(VersionInfo? downloaded)
    {
        lastCheckAppVersionTime = lastDownloadRemoteVersionTime = ProtectedCheckTime;
        (localVersionFile, remoteVersionFile) = (ParsePackaged() ?? new(), ParsePackaged() ?? new());
        foreach (var (name, group) in downloaded?.ResGroups ?? [])
        {
            if (!localVersionFile.ResGroups.ContainsKey(name))
                DebugUtil.Log("StartProtectAndMergeDownloadedVersions ResGroups " + name);
            var local = localVersionFile.GetOrAddGroup(name, group);
            var remote = remoteVersionFile.GetOrAddGroup(name, group);
            foreach (var (key, entry) in group.AssetBundles.Where(pair => !local.AssetBundles.ContainsKey(pair.Key)))
            {
                DebugUtil.Log("StartProtectAndMergeDownloadedVersions AssetBundles " + key);
                local.Add(key, entry);
                remote.Add(key, entry);
            }
        }
        SaveVersionFile();
        ProtectMode = true;
    }

    public void EndProtect()
    {
        lastCheckAppVersionTime = lastDownloadRemoteVersionTime = -downloadRemoteVersionCD;
        OfflineMode = ProtectMode = false;
    }

    private IEnumerable<Wait> AwaitNetwork()
    {
        yield return Wait.Seconds(FirstNetworkCheckSeconds);
        while (!APIManager.Instance.HasNetwork)
            yield return Wait.Seconds(1);
        OfflineMode = false;
    }
}
