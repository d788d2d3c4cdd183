/*
 * Describes the colouring bundles and builds their addresses, leaving look-up and digests to
 * ResourceSet.
 */
namespace Lexhaven.Game.Assets;

/// <summary>The extra set of colouring pictures.</summary>
public sealed class ColorResConfigController()
    : ResourceSet<ColorResConfigController, ColorResFakeInfo>("pathfile/pathfile_color.json", "ColorRes/")
{
    public ColorFolderInfo[] ColorResFolderInfos = [];
    public ColorFolderInfo[] ThumbnailResFolderInfos = [];
    public int ColorVersionCode = 1;
}

/// <summary>A bundle of the colour set.</summary>
public sealed class ColorResFakeInfo() : BaseResFakeInfo
{
    /// <summary>
    /// Reads the version from the set's settings, so these must be available first. Folder "a/b" at
    /// version 3 is loaded as "a/b.ab" and fetched from "3/a/b.ab" under the set's download path.
    /// </summary>
    public ColorResFakeInfo(ColorFolderInfo folder)
        : this() =>
        Describe(folder.InInitialPacket, ColorResConfigController.Required.ColorVersionCode, folder.Path, folder.Path);

    public override string GetDownLoadUrl() => UrlUnder(ColorResConfigController.AssetBundleDownloadPath);

    public override string GetDownLoadUrlForInitial() => UrlUnder(ColorResConfigController.BetaDownloadPath);
}

public sealed class ColorFolderInfo : BaseFolderInfo;

public sealed class ColorVersionFileItem : BaseVersionFileItem;

public sealed class ColorResConfigEditor;
