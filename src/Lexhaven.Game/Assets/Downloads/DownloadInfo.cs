namespace Lexhaven.Game.Assets;

public enum DownloadResult
{
    Unknown = -1,
    Success,
    Failed,
    TimeOut,
    ServerUnreachable,
    Md5Error,
    ForceAbort,

    /// <summary>The disk had no room for the file. What was written of it is gone.</summary>
    DiskFull,
}

public enum ActivityResType
{
    Non = -1,
    Activity,
    Bundle,
}

/// <summary>One file to download, and how that is going.</summary>
public sealed class DownloadInfo
{
    public string fileName;
    public string fileMd5;
    public string url;
    public string savePath;
    public string tempPath;

    /// <summary>The caller's wish. The transfer keeps to limits of its own.</summary>
    public float timeout = 20;
    public int downloadSize;
    public int downloadedSize;
    public Action<DownloadInfo>? onComplete;

    /// <summary>Takes the bytes so far and the total.</summary>
    public Action<int, int>? onProgressChange;
    public int retry = 3;
    public float currProgress;
    public bool isFinished;
    public DownloadResult result = DownloadResult.Unknown;

    public DownloadInfo(string fileName, string fileMd5, string url)
    {
        this.fileName = FilePathTools.NormalizePath(fileName);
        this.fileMd5 = fileMd5;
        this.url = FilePathTools.NormalizePath(url);
        savePath = FilePathTools.GetBundleLoadPath(this.fileName);
        tempPath = savePath + ".temp";
    }

    public static DownloadInfo ForBundle(string key, string md5)
    {
        var url =
            CommonResUtils.FindInExtraSets(FilePathTools.NormalizePath(key))?.GetDownLoadUrl()
            ?? $"{FilePathTools.AssetBundleDownloadPath}/{VersionManager.Instance.GetResRootVersion()}/{key}";
        return new(key, md5, url);
    }

    /// <param name="fileNameWithMd5">The bundle's path and then its digest, joined by underscores: "a_b_{md5}.ab".</param>
    public static DownloadInfo ForActivity(string directoryName, string fileNameWithMd5, ActivityResType type)
    {
        var parts = fileNameWithMd5[..^FilePathTools.BundleExtension.Length].Split('_');
        var area = type switch
        {
            ActivityResType.Activity => "activities",
            ActivityResType.Bundle => "bundles",
            _ => null,
        };
        if (area == null)
            DebugUtil.LogError("DownloadInfo Error:" + type);
        var url =
            area == null ? "" : $"{FilePathTools.AssetBundleDownloadPath}/{area}/{directoryName}/{fileNameWithMd5}";
        return new(string.Join('/', parts[..^1]) + FilePathTools.BundleExtension, parts[^1], url);
    }

    public void OnProgressChange() => onProgressChange?.Invoke(downloadedSize, downloadSize);

    internal void Announce(string stage, int bytes, string data = "") =>
        KorvelSDK.EventManager.Instance.Trigger<DownloadFileEvent>().Data(fileName, stage, bytes, data).Trigger();

    internal void AnnounceAttempt(string stage, int bytes = 0) => Announce(stage, bytes, $"{retry}");
}
