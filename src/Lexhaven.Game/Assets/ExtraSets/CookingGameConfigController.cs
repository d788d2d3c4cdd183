namespace Lexhaven.Game.Assets;

/// <summary>The extra set of cooking maps.</summary>
public sealed class CookingGameConfigController()
    : ResourceSet<CookingGameConfigController, CookingGameFakeInfo>("pathfile/pathfile_cooking.json", "CommonCooking/")
{
    public CookingFolderInfo[] FolderPaths = [];
    public CookingMapInfo[] MapInfos = [];
    public int ResVersionCode;
}

/// <summary>A bundle of the cooking set.</summary>
public sealed class CookingGameFakeInfo() : BaseResFakeInfo
{
    public CookingGameFakeInfo(bool inInitialPacket, string localPath, string remotePath)
        : this() =>
        Describe(inInitialPacket, CookingGameConfigController.Required.ResVersionCode, localPath, remotePath);

    public override string GetDownLoadUrl() => UrlUnder(CookingGameConfigController.AssetBundleDownloadPath);

    public override string GetDownLoadUrlForInitial() => UrlUnder(CookingGameConfigController.BetaDownloadPath);
}

/// <summary>A folder's name here and on the server.</summary>
public sealed class CookingFolderInfo
{
    public string LocalPath = "";
    public string RemotePath = "";
}

/// <summary>A map's id here and on the server.</summary>
public sealed class CookingMapInfo
{
    public int LocalId;
    public int RemoteId;
    public bool InInitialPacket;
}

public sealed class CookingGameVersionFileItem : BaseVersionFileItem;

public sealed class CookingGameConfigEditor;
