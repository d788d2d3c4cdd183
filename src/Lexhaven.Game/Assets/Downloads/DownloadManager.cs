namespace Lexhaven.Game.Assets;

/// <summary>The queue of bundle downloads: a few at a time, each resumable, checked by digest and tried four times.</summary>
public sealed partial class DownloadManager : Manager<DownloadManager>
{
    private readonly Queue<DownloadInfo> pendingDownloads = [];
    private readonly Dictionary<string, DownloadingTask> m_DownloadingTasks = [];
    private int maxDownloads = 4;
    private bool isAborting;

    public int downloadThreads => m_DownloadingTasks.Count;

    /// <summary>
    /// Whether a download that waits for its turn or runs failed last time for want of room. Until it is written the
    /// disk has no room again for downloads, though a smaller file may fit meanwhile.
    /// </summary>
    public bool IsWaitingForRoom =>
        pendingDownloads
            .Concat(m_DownloadingTasks.Values.Select(task => task.DownloadInfo))
            .Any(job => job.result == DownloadResult.DiskFull);

    public void SetMaxDownloadsCount(int count)
    {
        DebugUtil.Log("Set Max Downloads Count:{0}", count);
        maxDownloads = count;
    }

    /// <summary>Queues a bundle. If that file is already downloading when its turn comes, it is dropped unanswered.</summary>
    public DownloadInfo DownloadInSeconds(string fileName, string md5, Action<DownloadInfo>? onComplete) =>
        Queue(DownloadInfo.ForBundle(fileName, md5), onComplete);

    public DownloadInfo DownloadInSeconds(
        string directoryName,
        string fileName,
        string md5,
        Action<DownloadInfo>? onComplete,
        Action<int, int>? onProgressChange
    )
    {
        var url = Path.Join(FilePathTools.AssetBundleDownloadPath, directoryName, fileName);
        return Queue(new(fileName, md5, url) { onProgressChange = onProgressChange }, onComplete);
    }

    public DownloadInfo DownloadInSeconds(string directoryName, string fileNameWithMd5, ActivityResType type) =>
        Queue(DownloadInfo.ForActivity(directoryName, fileNameWithMd5, type), null);

    public void StopAllDownloadTask() => AbortAllDownloadTask();

    public void AbortDownloadTask(string fileName) => AbortDownloadTask(m_DownloadingTasks.GetValueOrDefault(fileName));

    public void AbortDownloadTask(DownloadingTask? task) => task?.Abort();

    public void AbortAllDownloadTask()
    {
        if (isAborting)
            return;
        isAborting = true;
        pendingDownloads.Clear();
        foreach (var task in m_DownloadingTasks.Values.ToList())
            Log.Guard(task.Abort);
        pendingDownloads.Clear();
        m_DownloadingTasks.Clear();
        isAborting = false;
    }

    public void OnFrame()
    {
        for (var free = maxDownloads - downloadThreads; free > 0 && pendingDownloads.TryDequeue(out var job); free--)
            StartTask(job);
    }

    // By identity: a late answer to an aborted job must not touch a newer job for the same file.
    internal bool IsRunning(DownloadInfo job) =>
        m_DownloadingTasks.GetValueOrDefault(job.fileName)?.DownloadInfo == job;

    internal void RetryDownload(DownloadInfo job)
    {
        if (job.retry <= 0)
        {
            FinishDownloadTask(job);
            return;
        }
        job.retry--;
        pendingDownloads.Enqueue(job);
        Release(job);
    }

    internal void FinishDownloadTask(DownloadInfo job)
    {
        job.isFinished = true;
        Log.Guard(job.onComplete, job);
        Release(job);
    }

    protected override void OnUpdate() => OnFrame();

    private DownloadInfo Queue(DownloadInfo job, Action<DownloadInfo>? onComplete)
    {
        job.onComplete = onComplete;
        pendingDownloads.Enqueue(job);
        return job;
    }

    private void StartTask(DownloadInfo job)
    {
        var task = new DownloadingTask(this, job);
        if (!FilePathTools.IsSafeBundleName(job.fileName))
        {
            DebugUtil.LogError("Refused a file name that leaves the download folder: {0}", job.fileName);
            job.result = DownloadResult.Failed;
            FinishDownloadTask(job);
        }
        else if (m_DownloadingTasks.TryAdd(job.fileName, task))
            task.Start();
        else
            DebugUtil.Log("task already in progress :{0}", job.fileName);
    }

    private void Release(DownloadInfo job)
    {
        if (IsRunning(job))
            m_DownloadingTasks.Remove(job.fileName);
    }
}
