/*
 * Fetches the bytes a download still lacks, appends each piece to the temp file, then checks and
 * installs the result. It runs once DownloadingTask has set the job's downloadedSize and
 * downloadSize. Data arrives in ReadHttpStream, and OnDone then sends the reply to Verify or to a
 * failure handler. Failures go through Retry and CancelDownload to the manager, which queues the
 * job again or finishes it. The shared job carries sizes, progress and result from one step to the
 * next.
 */
using System.Net;

namespace Lexhaven.Game.Assets;

/// <summary>Streams the rest of a file onto its temporary copy, and installs that once it is right and opens.</summary>
public sealed class BreakPointDownloader(DownloadManager manager, DownloadInfo job)
{
    private HttpTransfer? transfer;

    public void StartDownload()
    {
        // The bytes already held give the index of the first one wanted: with 400 on disk the
        // range starts at 400.
        transfer = Http.Send(
            new(job.url)
            {
                Headers = { ["Range"] = $"bytes={job.downloadedSize}-{job.downloadSize}" },
                ConnectTimeout = 5,
                Timeout = 20,
                OnData = ReadHttpStream,
                OnDone = OnDone,
            }
        );
        job.Announce("start", 0);
    }

    public void CancelDownload(bool retry)
    {
        DebugUtil.Log("Cancelling download: {0}", job.fileName);
        transfer?.Abort();
        if (retry)
        {
            manager.RetryDownload(job);
            return;
        }

        // OnNoResponse later sees ForceAbort and keeps it. DownloadingTask.Abort has set retry to
        // 0 by then, so the manager finishes the job instead of queueing it.
        job.result = DownloadResult.ForceAbort;
        // Like every other outcome, this one reaches the caller in a later frame.
        Runtime.Current.Post(OnNoResponse);
    }

    private void ReadHttpStream(HttpTransfer reply, byte[] piece)
    {
        // The body of an error reply must not be appended to the bundle's bytes.
        if (reply.StatusCode is < 200 or > 299)
            return;
        if (AssetUtils.TryOnDisk(() => File.AppendAllBytes(job.tempPath, piece)) is { } failure)
        {
            OnDiskFailure(failure);
            return;
        }

        job.downloadedSize += piece.Length;
        // The cast avoids integer division: 250 of 1000 gives 0.25. A total of 0 takes the other
        // branch, so nothing is divided by zero.
        job.currProgress = job.downloadedSize < job.downloadSize ? (float)job.downloadedSize / job.downloadSize : 1;
        job.OnProgressChange();
    }

    private void OnDone(HttpTransfer reply)
    {
        if (reply.State != HttpState.Finished)
            OnNoResponse();
        else if (!reply.IsSuccess)
            OnRefusal(reply.StatusCode);
        else
            Verify();
    }

    private void OnNoResponse()
    {
        DebugUtil.LogError("Response null. Server unreachable? Try again later. {0}", job.url);
        job.Announce("failure", 0);
        Retry(job.result == DownloadResult.ForceAbort ? job.result : DownloadResult.ServerUnreachable);
    }

    private void OnRefusal(int status)
    {
        DebugUtil.LogError("Unexpected response from server: {0}, StatusCode = {1}", job.url, status);
        // The server has nothing to send from that offset, so the same temp file would be refused
        // again. Once it is deleted, the next attempt measures 0 bytes.
        if (status == (int)HttpStatusCode.RequestedRangeNotSatisfiable)
            DiscardTempFile();
        job.Announce("failure", job.downloadedSize);
        Retry(DownloadResult.Failed);
    }

    private void OnDiskFailure(Exception failure)
    {
        // The exact type is compared, so subclasses such as FileNotFoundException are announced as
        // "failure". This comes before the size is reset below.
        job.Announce(failure.GetType() == typeof(IOException) ? "IOException" : "failure", job.downloadedSize);
        if (DiskSpace.IsFull(failure))
        {
            // Half a file only takes the room that the rest needs; the next attempt starts afresh, quietly.
            DiscardTempFile();
            job.downloadedSize = 0;
            job.currProgress = 0;
            DiskSpace.ReportFull(VersionManager.DownloadKind, failure);
            Retry(DownloadResult.DiskFull);
            return;
        }
        DebugUtil.LogError("An error occured while downloading {0} due to {1}.Cancelling!", job.fileName, failure);
        // The temp file stays, so the next attempt resumes from its measured length.
        Retry(DownloadResult.Failed);
    }

    private void Verify()
    {
        DebugUtil.Log("Download finished : {0}", job.fileName);
        var md5 = BundleDigest.Current.Of(job.tempPath);
        // A missing digest counts as a mismatch. Appending cannot repair wrong bytes, so the file
        // is dropped.
        if (md5 == null || !AssetUtils.SameHash(md5, job.fileMd5))
        {
            DebugUtil.LogError($"md5 error, retry download:{job.tempPath} =>{md5} ## {job.fileMd5}");
            DiscardTempFile();
            job.currProgress = 0;
            Retry(DownloadResult.Md5Error);
        }
        else if (!BundleFiles.Opens(job.tempPath))
        {
            // A server can vouch for garbage. Until a download opens, what is installed keeps serving.
            Log.Warning($"The download of {job.fileName} passed its checksum but does not open.");
            DiscardTempFile();
            job.currProgress = 0;
            Retry(DownloadResult.Failed);
        }
        else if (AssetUtils.TryOnDisk(() => File.Move(job.tempPath, job.savePath, overwrite: true)) is { } failure)
            OnDiskFailure(failure);
        else
        {
            DebugUtil.Log("md5 check success, move temp to final :" + job.fileName);
            // Recorded only after the move, so a failed move leaves the version record as it was.
            VersionManager.Instance.RecordInstalled(job.fileName, job.fileMd5.Trim());
            // Progress and result are set first because FinishDownloadTask runs the caller's
            // onComplete.
            job.currProgress = 1;
            job.result = DownloadResult.Success;
            manager.FinishDownloadTask(job);
        }
        job.Announce("finish", job.downloadedSize);
    }

    private void DiscardTempFile()
    {
        if (AssetUtils.TryOnDisk(() => File.Delete(job.tempPath)) is { } failure)
            DebugUtil.LogError(failure);
    }

    private void Retry(DownloadResult result)
    {
        // Set before the hand-over: if no retries are left, onComplete reads this result at once.
        job.result = result;
        CancelDownload(retry: true);
    }
}
