namespace Lexhaven.Game.Assets;

// Installing the bundles that ship with the game.
public sealed partial class DownloadManager
{
    /// <summary>What the player would call the files that the first-run copy writes, in the line of a full disk.</summary>
    public const string FirstRunKind = "the first-run copy";

    /// <summary>
    /// Tries every file while the disk has room, then calls <paramref name="onComplete"/> if all were copied and else
    /// the other, also when the copy fails in a way that nobody foresaw.
    /// </summary>
    /// <param name="names">Bundle paths without their extension.</param>
    public void CopyBundleToDownloadFolder(
        string sourceFolder,
        string targetFolder,
        List<string> names,
        Action? onComplete,
        Action? onError,
        bool emptyTarget
    )
    {
        Run(CopyBundles(sourceFolder, targetFolder, names, emptyTarget, OnDone), () => onError?.Invoke());

        void OnDone(CopyOutcome outcome)
        {
            if (outcome != CopyOutcome.Whole)
            {
                onError?.Invoke();
                return;
            }
            DiskSpace.ReportWritten(FirstRunKind);
            onComplete?.Invoke();
        }
    }

    /// <summary>
    /// The copy, for a caller to run as a step of its own, so that a failure in it reaches the caller's handler. A
    /// file that cannot be copied does not stop the others, but a full disk does: it is reported once, and the draft
    /// of the file is deleted. The caller says when the disk has room again, once all that its step writes is written.
    /// </summary>
    public static IEnumerable<Wait> CopyBundles(
        string sourceFolder,
        string targetFolder,
        List<string> names,
        bool emptyTarget,
        Action<CopyOutcome> onDone
    )
    {
        DebugUtil.Log("desFolderName--------->" + targetFolder);
        var outcome = emptyTarget ? TryEmpty(targetFolder) : CopyOutcome.Whole;
        if (names.Count > 0)
            yield return Wait.NextFrame;
        foreach (var file in names.Select(name => name + FilePathTools.BundleExtension))
        {
            if (outcome == CopyOutcome.DiskFull)
                break;
            var copied = TryCopy($"{sourceFolder}/{file}", $"{targetFolder}/{file}");
            if (copied != CopyOutcome.Whole)
                outcome = copied;
        }
        onDone(outcome);
    }

    /// <summary>
    /// The room that copying these bundles takes; packaged files that are missing count for nothing. The copy empties
    /// the target first, so what it holds now counts as freed.
    /// </summary>
    public static SpaceNeed SpaceToCopy(string sourceFolder, string targetFolder, IEnumerable<string> names)
    {
        var need = new SpaceNeed().Freeing(targetFolder, DownloadSpace.BytesIn(targetFolder));
        foreach (var file in names.Select(name => name + FilePathTools.BundleExtension))
        {
            var source = new FileInfo($"{sourceFolder}/{file}");
            if (source.Exists)
                need.Add($"{targetFolder}/{file}", source.Length);
        }
        return need;
    }

    private static CopyOutcome TryEmpty(string folder)
    {
        if (!Directory.Exists(folder))
            return CopyOutcome.Whole;
        DebugUtil.Log("desFolderName--------存在->" + folder);
        return TryOnDisk(folder, new DirectoryInfo(folder).Empty);
    }

    private static CopyOutcome TryCopy(string source, string target)
    {
        DebugUtil.Log("开始拷贝：" + source);
        return TryOnDisk(
            source,
            () => AssetUtils.ReplaceFile(target, draft => File.Copy(source, draft, overwrite: true))
        );
    }

    private static CopyOutcome TryOnDisk(string path, Action step)
    {
        var failure = AssetUtils.TryOnDisk(step);
        if (failure is null)
            return CopyOutcome.Whole;
        if (DiskSpace.IsFull(failure))
        {
            DiskSpace.ReportFull(FirstRunKind, failure);
            return CopyOutcome.DiskFull;
        }
        DebugUtil.LogError($"{path} copy error:{failure.Message}");
        return CopyOutcome.Failed;
    }
}
