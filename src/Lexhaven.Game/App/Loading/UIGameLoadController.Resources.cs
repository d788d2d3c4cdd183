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
        var updates =
            !isOffline && AssetConfigController.Instance.UseAssetBundle
                ? Versions.GetChapterEntryUpdates(ResGroupName)
                : [];
        // The round stops here, under its dialog: nothing behind it loads until the player answers.
        if (!AcceptSpace(updates.Keys))
            yield break;

        GameStartDownloadResTime = (float)Time.Real;
        LaterBI(1, FurlanePos.DownloadingGameResources, "", "start", 0);
        LaterBI(0.6f, FurlanePos.DownloadRoom, "", "start", 0);
        yield return Wait.For(Download(updates));

        ReportDownloads("", "complete", "success");
        progress.toProgress = RES_DOWNLOAD_OVER;
        yield return Wait.For(LoadConfig());
    }

    /// <summary>Whether the disk has room for the round; a round whose sizes are not known is not refused on a guess.</summary>
    private bool AcceptSpace(IReadOnlyCollection<string> bundles)
    {
        if (bundles.Count == 0 || SpaceToFetch(bundles)?.FindShortfall() is not { } shortfall)
            return true;
        TipDiskFull(shortfall, isFirstRun: false);
        return false;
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
    /// Ends only when all have come. After a failure it waits under the retry dialog, whose answer ends it by stopping
    /// the routines, so that nothing behind it goes on. Each file is recorded as installed as it arrives, so that a
    /// retry asks only for the rest.
    /// </summary>
    private IEnumerable<Wait> Download(Dictionary<string, string> needDownloadFiles)
    {
        if (needDownloadFiles.Count == 0)
            yield break;

        var ownAttempt = attempt;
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

            // The aborted downloads of an attempt that the player has answered report late; the next attempt is not theirs.
            if (ownAttempt != attempt)
                return;
            if (file.result == DownloadResult.DiskFull)
                TipDiskFull(RoomLeftAfterFull(downloads.Where(IsUnfinished)), isFirstRun: false);
            else
                TipNetworkError(file.result);
            ReportDownloads(file.result.ToString(), "fail", "fail");
        }

        static bool IsUnfinished(DownloadInfo download) => download.result != DownloadResult.Success;
    }

    private static Shortfall RoomLeftAfterFull(IEnumerable<DownloadInfo> unfinished) =>
        Shortfall.AfterFull(
            SpaceToFetch(unfinished.Select(download => download.fileName))?.NeedAt(InstalledFolder),
            DownloadSpace.FreeBytesAt(InstalledFolder)
        );

    /// <summary>
    /// The room that fetching these bundles still takes, by the sizes that the server's version file gives, and a
    /// second version file for the moment when it is replaced; null when a size is not given.
    /// </summary>
    private static SpaceNeed? SpaceToFetch(IEnumerable<string> bundles)
    {
        var need = new SpaceNeed();
        foreach (var bundle in bundles)
        {
            // No bundle is empty: a size of 0 is one that the version file does not give.
            var size = Versions.GetRemoteSize(bundle);
            if (size <= 0)
                return null;
            var path = FilePathTools.GetBundleLoadPath(bundle);
            var temp = new FileInfo(path + ".temp");
            need.Add(path, size, written: temp.Exists ? temp.Length : 0);
        }
        var versionFile = new FileInfo(FilePathTools.GetBundleLoadPath(VersionFileName));
        return need.Add(versionFile.FullName, versionFile.Exists ? versionFile.Length : 0);
    }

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
