using static Lexhaven.Game.App.LoadingProgress;

namespace Lexhaven.Game.App;

// Installing the packaged bundles, on the first run and after the game was updated.
public sealed partial class UIGameLoadController
{
    private const string VersionFileName = "Version.txt";

    private static readonly string[] sharePictures = ["waterprint_logo", "invite_share"];

    private static string InstalledFolder => FilePathTools.persistentDataPath_Platform;

    private IEnumerable<Wait> CopyFilesToDownloadPath()
    {
        var source = FilePathTools.streamingAssetsPath_Platform_ForWWWLoad;
        List<string> names =
        [
            .. AssetConfigController.Instance.Groups.SelectMany(group => group.GetInInitialPacketPaths()),
        ];
        if (SpaceForFirstRun(source, names).FindShortfall() is { } shortfall)
        {
            TipDiskFull(shortfall, isFirstRun: true);
            yield break;
        }

        var outcome = CopyOutcome.Failed;
        yield return Wait.For(
            DownloadManager.CopyBundles(source, InstalledFolder, names, true, done => outcome = done)
        );
        List<string> pictures = [];
        if (outcome == CopyOutcome.Whole)
            outcome = TryFinishFirstRun(pictures);
        if (outcome != CopyOutcome.Whole)
        {
            RemoveFirstRunCopy(pictures);
            // Counted again, as the copy took away what an earlier release had installed.
            if (outcome == CopyOutcome.DiskFull)
                TipDiskFull(RoomLeftAfterFull(SpaceForFirstRun(source, names)), isFirstRun: true);
            else
                TipCopyFailed();
            yield break;
        }

        DiskSpace.ReportWritten(DownloadManager.FirstRunKind);
        progress.toProgress = COPY_FILE_OVER;
        AppVersionCheck();
    }

    /// <summary>
    /// All that the first run writes, by what the disk holds now: the bundles, the share pictures and the version
    /// file; and the room that the save takes after it.
    /// </summary>
    private static SpaceNeed SpaceForFirstRun(string source, List<string> names)
    {
        var need = DownloadManager.SpaceToCopy(source, InstalledFolder, names);
        foreach (var picture in sharePictures)
            need.Add(SharePicturePath(picture), SharePicture(picture).Length);
        return need.Add(Path.Combine(InstalledFolder, VersionFileName), Versions.InitialVersionFileBytes)
            .Keeping(Host.Current.DataFolder, SaveRoom.Bytes);
    }

    private static Shortfall RoomLeftAfterFull(SpaceNeed need) =>
        need.FindShortfall()
        ?? Shortfall.AfterFull(need.NeedAt(InstalledFolder), DownloadSpace.FreeBytesAt(InstalledFolder));

    /// <param name="written">Told each share picture before it is written, so that a failure can take it away.</param>
    private static CopyOutcome TryFinishFirstRun(List<string> written)
    {
        var failure = AssetUtils.TryOnDisk(() =>
        {
            foreach (var picture in sharePictures)
            {
                written.Add(SharePicturePath(picture));
                saveInvitePic(picture);
            }
            Versions.SaveInitialVersionFileToDownloadPath();
        });
        if (failure is null)
            return CopyOutcome.Whole;
        if (DiskSpace.IsFull(failure))
        {
            DiskSpace.ReportFull(DownloadManager.FirstRunKind, failure);
            return CopyOutcome.DiskFull;
        }
        Log.Warning($"The first run cannot be finished: {failure.Message}");
        return CopyOutcome.Failed;
    }

    /// <summary>
    /// Takes away all that a first run wrote before it broke off, which is worth nothing without its version file:
    /// the next start copies from the beginning, the packaged bundles serve until then, and the save has its room.
    /// </summary>
    private static void RemoveFirstRunCopy(List<string> pictures)
    {
        var failure = AssetUtils.TryOnDisk(() =>
        {
            // The copy emptied the folder first, so all that it holds is the copy's.
            if (Directory.Exists(InstalledFolder))
                new DirectoryInfo(InstalledFolder).Empty();
            pictures.ForEach(File.Delete);
        });
        if (failure != null)
            Log.Warning($"What the first run wrote cannot be taken away: {failure.Message}");
    }

    private static string SharePicturePath(string name) =>
        Path.Combine(Host.Current.DataFolder, "Share", name + ".png");

    private static ReadOnlyMemory<byte> SharePicture(string name) => BuiltIn.Load<Texture>(name)!.Encoded;

    private static void saveInvitePic(string name) =>
        AssetUtil.SaveBytesToPersistent(SharePicturePath(name), SharePicture(name).ToArray());
}
