using System.Globalization;
using DecorationProj;
using static Lexhaven.Game.App.LoadingProgress;
using static Lexhaven.Game.Services.FurlaneCommon.FurlaneCommonConst;

namespace Lexhaven.Game.App;

// Bringing the bundles that the chapter needs up to date.
public sealed partial class UIGameLoadController
{
    private const float DownloadTimeout = 10;

    private static BackGroundDownloadHelper Chapters => BackGroundDownloadHelper.Instance;

    private IEnumerable<Wait> CheckNextSceneResourceVersion()
    {
        progress.toProgress = BUNDLE_VERSION_CHECK_OVER;
        var isOffline = IsOffline;
        bool? isAnswered = null;
        Versions.LoadVersionFile(success => isAnswered = success);
        yield return Wait.Until(() => isAnswered.HasValue);

        if (!(isOffline ? AcceptOffline() : AcceptAnswer(isAnswered == true)))
            yield break;

        GameStartDownloadResTime = (float)Time.Real;
        LaterBI(1, FurlanePos.DownloadingGameResources, "", "start", 0);
        LaterBI(0.6f, FurlanePos.DownloadRoom, "", "start", 0);
        if (!isOffline && AssetConfigController.Instance.UseAssetBundle)
            yield return Wait.For(Download(Versions.GetChapterEntryUpdates(ResGroupName)));

        ReportDownloads("", "complete", "success");
        progress.toProgress = RES_DOWNLOAD_OVER;
        yield return Wait.For(LoadConfig());
    }

    private bool AcceptAnswer(bool success)
    {
        if (!success)
            TipNetworkError(DownloadResult.TimeOut);
        GameConnectResServerTime = (float)Time.Real;
        LaterBI(
            1,
            FurlanePos.ConnectingResourcesServer,
            "",
            success ? "success" : "fail",
            (int)(GameConnectResServerTime - GameStartTime)
        );
        return success;
    }

    private bool AcceptOffline()
    {
        var canEnter = CanOfflineEnterNextScene();
        if (!canEnter)
            TipNetworkError(null);
        return canEnter;
    }

    private bool CanOfflineEnterNextScene()
    {
        if (!GameInit.ClientInited)
            InitClient();
        if (!int.TryParse(ResGroupName, CultureInfo.InvariantCulture, out _))
            DebugUtil.LogError("parse int failed");
        return !AssetConfigController.Instance.UseAssetBundle
            || Chapters.GetDicFromGroup(ResGroupName).All(FilePathTools.IsFileExists);
    }

    /// <summary>
    /// Ends only when all have come. After a failure the retry dialog ends it, by stopping the routines. Each file is
    /// recorded as installed as it arrives, so that a retry asks only for the rest.
    /// </summary>
    private IEnumerable<Wait> Download(Dictionary<string, string> needDownloadFiles)
    {
        if (needDownloadFiles.Count == 0)
            yield break;
        if (!DownloadSpace.HasRoomFor(BytesToFetch(needDownloadFiles.Keys)))
        {
            TipDiskFull(BytesToFetch(needDownloadFiles.Keys));
            yield break;
        }

        var outstanding = needDownloadFiles.Count;
        List<DownloadInfo> downloads = [];
        foreach (var (bundle, md5) in needDownloadFiles)
            downloads.Add(DownloadManager.Instance.DownloadInSeconds(bundle, md5, OnFileDone));
        downloads.ForEach(download => download.timeout = DownloadTimeout);
        while (outstanding > 0)
        {
            progress.SetDownloaded(downloads.Average(download => download.currProgress));
            yield return Wait.NextFrame;
        }

        void OnFileDone(DownloadInfo file)
        {
            if (file.result == DownloadResult.Success)
            {
                outstanding--;
                return;
            }

            if (file.result == DownloadResult.DiskFull)
                TipDiskFull(BytesToFetch(downloads.Where(IsUnfinished).Select(download => download.fileName)));
            else
                TipNetworkError(file.result);
            ReportDownloads(file.result.ToString(), "fail", "fail");
        }

        static bool IsUnfinished(DownloadInfo download) => download.result != DownloadResult.Success;
    }

    /// <summary>The bytes that fetching these bundles still writes, by the sizes that the server's version file gives.</summary>
    private static long BytesToFetch(IEnumerable<string> bundles) =>
        bundles.Sum(bundle =>
        {
            var temp = new FileInfo(FilePathTools.GetBundleLoadPath(bundle) + ".temp");
            return Math.Max(0, Versions.GetRemoteSize(bundle) - (temp.Exists ? temp.Length : 0));
        });

    private void ReportDownloads(string reason, string resourcesStatus, string roomStatus)
    {
        GameDownloadResEndTime = (float)Time.Real;
        var seconds = (int)(GameDownloadResEndTime - GameStartDownloadResTime);
        LaterBI(0.1f, FurlanePos.DownloadingGameResources, reason, resourcesStatus, seconds);
        LaterBI(0.1f, FurlanePos.DownloadRoom, reason, roomStatus, seconds);
    }

    /// <summary>Reports after a while, unless the window has closed by then.</summary>
    private void LaterBI(float seconds, FurlanePos pos, params object?[] parameters) =>
        After(seconds, () => Log.Guard("BIexception", () => FurlaneCommon.Report(pos, parameters)));
}
