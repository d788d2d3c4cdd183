/*
 * Runs one attempt at a job, from measuring the temp file to starting the transfer. Start records
 * how many bytes are on disk and sends a HEAD request; OnHeadDone reads the total from the reply
 * and passes the job to a BreakPointDownloader. The manager must register the task before calling
 * Start, because OnHeadDone drops replies for jobs that are not running. A retry gets a new task,
 * while the job keeps its remaining count.
 */
using System.Globalization;

namespace Lexhaven.Game.Assets;

/// <summary>One attempt at a download: it asks the server for the file's size, then fetches what is missing.</summary>
public sealed class DownloadingTask(DownloadManager manager, DownloadInfo job)
{
    public DownloadInfo DownloadInfo => job;
    /// <summary>
    /// Set only while the size request is unanswered, which tells Abort what there is to cancel.
    /// </summary>
    public HttpTransfer? HeadRequest { get; private set; }
    public BreakPointDownloader? Downloader { get; private set; }

    internal void Start()
    {
        if (AssetUtils.TryOnDisk(MeasureTempFile) is not { } failure)
            HttpDownload();
        else if (DiskSpace.IsFull(failure))
        {
            DiskSpace.ReportFull(VersionManager.DownloadKind, failure);
            job.result = DownloadResult.DiskFull;
            manager.RetryDownload(job);
        }
        else
            Fail(DownloadResult.Failed, $"An error occured during download '{job.fileName}' due to {failure.Message}");
    }

    internal void Abort()
    {
        if (job.isFinished)
            return;
        if (HeadRequest is { } head)
        {
            job.AnnounceAttempt("head_abort");
            head.Abort();
            // The request is captured because OnHeadDone clears the property. A job still
            // registered then fails with no retries left, and so finishes.
            Runtime.Current.Post(() => OnHeadDone(head));
        }
        if (Downloader != null)
        {
            job.AnnounceAttempt("abort", job.downloadedSize);
            Downloader.CancelDownload(retry: false);
        }
        // The answers posted above run later and find retry at 0, so RetryDownload finishes the
        // job. The flag makes a second Abort do nothing.
        job.isFinished = true;
        job.retry = 0;
    }

    /// <summary>
    /// Names the event only; OnHeadDone judges more strictly. A 204 is announced as "head_finish"
    /// yet fails the attempt.
    /// </summary>
    private static string HeadStage(HttpTransfer head) =>
        head.State switch
        {
            HttpState.Finished when head.StatusCode is >= 200 and < 400 => "head_finish",
            HttpState.Aborted => "head_abort",
            HttpState.ConnectionTimedOut or HttpState.TimedOut => "head_timeout",
            _ => "head_failure",
        };

    // What an earlier attempt, or an earlier run, left in the file is not fetched again.
    private void MeasureTempFile()
    {
        // File.Open creates a missing file but not a missing folder. A new file has length 0, so
        // the download starts at the first byte.
        FilePathTools.CreateFolderByFilePath(job.tempPath);
        using var file = File.Open(job.tempPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        job.downloadedSize = (int)file.Length;
    }

    private void HttpDownload()
    {
        DebugUtil.Log("Start Download:{0}", job.url);
        HeadRequest = Http.Send(new(job.url) { Method = HttpMethod.Head, OnDone = OnHeadDone });
        job.AnnounceAttempt("head_start");
    }

    private void OnHeadDone(HttpTransfer head)
    {
        HeadRequest = null;
        job.AnnounceAttempt(HeadStage(head));
        // The state is tested before the status code, which means something only for a finished
        // request. Parsing the length also stores it in the job, where the range and the progress
        // need it.
        if (!manager.IsRunning(job))
            DebugUtil.Log("Cancelled Task :{0}", job.fileName);
        else if (head.State != HttpState.Finished)
            Fail(DownloadResult.ServerUnreachable, $"Download failed due to network for :{job.fileName}");
        else if (head.StatusCode is not (200 or 206))
            Fail(DownloadResult.Failed, $"statecode = {head.StatusCode}.Response is not ok! for: {job.fileName}");
        else if (!int.TryParse(head.Header("Content-Length"), CultureInfo.InvariantCulture, out job.downloadSize))
            Fail(DownloadResult.Failed, $"An error occured during download '{job.fileName}' due to a missing length");
        else
        {
            DebugUtil.Log("Will download {0} bytes for  '{1}'", job.downloadSize, job.fileName);
            Downloader = new(manager, job);
            Downloader.StartDownload();
        }
    }

    private void Fail(DownloadResult result, string report)
    {
        DebugUtil.LogError(report);
        job.result = result;
        manager.RetryDownload(job);
    }
}
