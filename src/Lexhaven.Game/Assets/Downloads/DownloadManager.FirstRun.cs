namespace Lexhaven.Game.Assets;

// Installing the bundles that ship with the game.
public sealed partial class DownloadManager
{
    /// <summary>Tries every file, then calls <paramref name="onComplete"/> if all were copied and else the other.</summary>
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
        Run(Copy());

        IEnumerable<Wait> Copy()
        {
            DebugUtil.Log("desFolderName--------->" + targetFolder);
            var isWhole = !emptyTarget || TryEmpty(targetFolder);
            if (names.Count > 0)
                yield return Wait.NextFrame;
            foreach (var file in names.Select(name => name + FilePathTools.BundleExtension))
                isWhole &= TryCopy($"{sourceFolder}/{file}", $"{targetFolder}/{file}");
            (isWhole ? onComplete : onError)?.Invoke();
        }
    }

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
        return TryOnDisk(
            source,
            () => AssetUtils.ReplaceFile(target, draft => File.Copy(source, draft, overwrite: true))
        );
    }

    private static bool TryOnDisk(string path, Action step)
    {
        var failure = AssetUtils.TryOnDisk(step);
        if (failure != null)
            DebugUtil.LogError($"{path} copy error:{failure.Message}");
        return failure == null;
    }
}
