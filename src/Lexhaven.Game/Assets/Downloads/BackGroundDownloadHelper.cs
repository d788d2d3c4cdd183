namespace Lexhaven.Game.Assets;

/// <summary>Fetches the next chapter's rooms while the player is at home, so that entering it needs no wait.</summary>
public sealed class BackGroundDownloadHelper : CommonSingleton<BackGroundDownloadHelper>
{
    public const string DecorationGroup = "DecorationRes";
    public const int NoNextChapter = 9999;

    private const string GuidedChapter = "1010";
    private const float StartDelaySeconds = 5;

    private static readonly PerRun<Dictionary<string, Dictionary<string, string>>> needed = new(() => []);

    /// <summary>By chapter id, the bundles still to download and their digests.</summary>
    public static Dictionary<string, Dictionary<string, string>> ChapterNeedDownloadFiles => needed.Value;

    public bool HasDownloadTask { get; private set; }

    public void checkNextChapterResHasDownload(Component owner)
    {
        if (HasDownloadTask)
            DebugLog("当前已经有协程在下载了，不要重复开启下载");
        else
            owner.After(StartDelaySeconds, () => CheckNextChapter(owner));
    }

    /// <summary>Ends the owner's routines and every download, not only the background ones.</summary>
    public void StopDownload(Component owner)
    {
        DebugLog("切场景，暂停下载");
        owner.StopRoutines();
        DownloadManager.Instance.StopAllDownloadTask();
        HasDownloadTask = false;
    }

    /// <summary>The chapter's bundles that are not on the device yet. The answer is kept until they all are.</summary>
    public Dictionary<string, string> DiffChapterResources(string chapterId)
    {
        if (ChapterNeedDownloadFiles.GetValueOrDefault(chapterId) is { Count: > 0 } remembered)
            return remembered;
        Dictionary<string, string> changed = [];
        foreach (var key in GetDicFromGroup(chapterId))
        foreach (var (name, md5) in VersionManager.Instance.GetUpdateFilesDict(DecorationGroup, key))
            changed[name] = md5;
        return ChapterNeedDownloadFiles[chapterId] = FiterUpdateFiles(changed);
    }

    /// <summary>The chapter's bundles in the remote version file.</summary>
    public HashSet<string> GetDicFromGroup(string chapterId)
    {
        var remote = VersionManager.Instance.GetRemoteVersion();
        DebugLog("remoteVersionFile={0}", remote?.Version);
        return [.. remote?.GetAssetBundlesByKey(DecorationGroup).Where(key => BelongsTo(chapterId, key)) ?? []];
    }

    /// <summary>The entries that are not installed with that digest.</summary>
    public Dictionary<string, string> FiterUpdateFiles(Dictionary<string, string> files) =>
        files.Where(file => !VersionManager.Instance.IsInstalled(file.Key, file.Value)).ToDictionary();

    public bool hasDownload(int chapterId) => FilesOf(chapterId) is not { Count: > 0 };

    public void Clear() => ChapterNeedDownloadFiles.Clear();

    private static Dictionary<string, string>? FilesOf(int chapterId) =>
        ChapterNeedDownloadFiles.GetValueOrDefault(chapterId.ToInvariant());

    private static bool BelongsTo(string chapterId, string key)
    {
        var path = FilePathTools.GetBundleLoadPath(key).Split('/');
        var (folder, file) = (path[^2], path[^1]);
        var filePrefix = file.Split('_')[0];
        return folder.Split('_')[0] == chapterId
            || file.Split('.')[0] == chapterId
            || filePrefix == chapterId
            || (chapterId == GuidedChapter && filePrefix.Contains("houseguide"));
    }

    private void CheckNextChapter(Component owner)
    {
        if (!AssetConfigController.Instance.UseAssetBundle)
            return;
        var next =
            TableManager.Instance.GetTableByID<TableMainTask>(GlobalData.LastChapter)?.Task_Next_ID ?? NoNextChapter;
        if (next == NoNextChapter)
        {
            DebugLog("NextChapter == 9999,没有新章节了");
            return;
        }

        DebugLog("NextChapter={0},LastChapter={1}", next, GlobalData.LastChapter);
        if (hasDownload(next))
            DebugLog("NextChapter={0}已经下载，不需要下载", next);
        else
            owner.Run(Download(next, FilesOf(next)!));
    }

    // A file that fails keeps this waiting, and so keeps a second attempt from starting, until the player leaves home.
    // Each file that arrives is installed and recorded by the download queue, and leaves the chapter's table, so
    // that the next attempt asks only for the rest.
    private IEnumerable<Wait> Download(int chapterId, Dictionary<string, string> files)
    {
        HasDownloadTask = true;
        DebugLog("needDownloadFiles count ={0}", files.Count);
        var remaining = files.Count;
        foreach (var (key, md5) in files.ToList())
            DownloadManager.Instance.DownloadInSeconds(key, md5, OnFileDone).timeout = 10;
        do
        {
            yield return Wait.Seconds(1);
            DebugLog("正在后台下载资源");
        } while (remaining > 0);
        HasDownloadTask = false;
        DebugLog("\u00A0下载完成，协程停止");

        void OnFileDone(DownloadInfo job)
        {
            if (job.result != DownloadResult.Success)
            {
                DebugLog("下载资源失败 ");
                return;
            }
            files.Remove(job.fileName);
            if (--remaining == 0)
                DebugLog("下载完成");
        }
    }
}
