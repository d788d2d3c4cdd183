namespace Lexhaven.Game.Assets;

/// <summary>One bundle of an extra resource set: the name it is loaded by and the place it is fetched from.</summary>
public abstract class BaseResFakeInfo
{
    public string DownloadABPath = "";
    public string LocalABPath = "";
    public bool InInitialPacket;
    public int VersionCode;
    public string Md5 = "";
    public string Md5Ios = "";
    public string TargetPath = "";
    public List<string> DependenciesBundleNames = [];

    public abstract string GetDownLoadUrl();

    public abstract string GetDownLoadUrlForInitial();

    public virtual string GetPlatformMd5() => Md5;

    protected string UrlUnder(string downloadPath) => $"{downloadPath}/{DownloadABPath.ToLowerInvariant()}";

    protected void Describe(bool inInitialPacket, int versionCode, string localPath, string remotePath)
    {
        InInitialPacket = inInitialPacket;
        VersionCode = versionCode;
        LocalABPath = localPath + FilePathTools.BundleExtension;
        TargetPath = DownloadABPath = $"{versionCode}/{remotePath}{FilePathTools.BundleExtension}";
    }
}

/// <summary>A folder that bundles of an extra resource set are built from.</summary>
public class BaseFolderInfo
{
    public string Path = "";
    public bool InInitialPacket;
}

/// <summary>An entry of an extra resource set's version file.</summary>
public class BaseVersionFileItem
{
    public string batchName = "";
    public string sourcePath = "";
    public string targetPath = "";
    public string md5 = "";
    public int versionCode;
}
