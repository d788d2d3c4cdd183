namespace Lexhaven.Game.Assets;

// Installing the bundles that ship with the game.
public sealed partial class DownloadManager
{
    /// <summary>What the player would call the files that the first-run copy writes, in the line of a full disk.</summary>
    public const string FirstRunKind = "the first-run copy";

    /// <summary>
    /// Tries every file, then calls <paramref name="onComplete"/> if all were copied and else the other, also when
    /// the copy fails in a way that nobody foresaw.
    /// </summary>
    /// <param name="names">Bundle paths without their extension.</param>
    public void CopyBundleToDownloadFolder(
        string sourceFolder,
        string targetFolder,
        List<string> names,
        Action? onComplete,
        Action? onError,
        bool emptyTarget
    ) =>
        Run(
            CopyBundles(
                sourceFolder,
                targetFolder,
                names,
                emptyTarget,
                isWhole => (isWhole ? onComplete : onError)?.Invoke()
            ),
            () => onError?.Invoke()
        );

    /// <summary>
    /// The copy, for a caller to run as a step of its own, so that a failure in it reaches the caller's handler.
    /// A file that the disk has no room for is reported once, as the disk being full, and its draft is deleted.
    /// </summary>
    /// <param name="onDone">Told whether every file was copied.</param>
    public static IEnumerable<Wait> CopyBundles(
        string sourceFolder,
        string targetFolder,
        List<string> names,
        bool emptyTarget,
        Action<bool> onDone
    )
    {
        DebugUtil.Log("desFolderName--------->" + targetFolder);
        var isWhole = !emptyTarget || TryEmpty(targetFolder);
        if (names.Count > 0)
            yield return Wait.NextFrame;
        foreach (var file in names.Select(name => name + FilePathTools.BundleExtension))
            isWhole &= TryCopy($"{sourceFolder}/{file}", $"{targetFolder}/{file}");
        onDone(isWhole);
    }

    /// <summary>The bytes that copying these bundles writes; packaged files that are missing count for nothing.</summary>
    public static long BytesToCopy(string sourceFolder, IEnumerable<string> names) =>
        names
            .Select(name => new FileInfo($"{sourceFolder}/{name}{FilePathTools.BundleExtension}"))
            .Where(file => file.Exists)
            .Sum(file => file.Length);

    private static bool TryEmpty(string folder)
    {
        if (!Directory.Exists(folder))
            return true;
        DebugUtil.Log("desFolderName--------存在->" + folder);
        return TryOnDisk(folder, new DirectoryInfo(folder).Empty);
    }

    private static bool TryCopy(string source, string target)
    {
        DebugUtil.Log("开始拷贝：" + source);
        var isCopied = TryOnDisk(
            source,
            () => AssetUtils.ReplaceFile(target, draft => File.Copy(source, draft, overwrite: true))
        );
        if (isCopied)
            DiskSpace.ReportWritten(FirstRunKind);
        return isCopied;
    }

    private static bool TryOnDisk(string path, Action step)
    {
        var failure = AssetUtils.TryOnDisk(step);
        if (failure is null)
            return true;
        if (DiskSpace.IsFull(failure))
            DiskSpace.ReportFull(FirstRunKind, failure);
        else
            DebugUtil.LogError($"{path} copy error:{failure.Message}");
        return false;
    }
}
