/*
 * Holds what the extra sets share: their settings, server addresses, look-up by load name and
 * digests. Each set passes itself as TSelf, which gives it its own Instance and settings path.
 * Bundles build their URLs from the static paths here, which read the settings through Required.
 */
namespace Lexhaven.Game.Assets;

/// <summary>A set of bundles outside the version file, listed in settings of its own and served from its own folder.</summary>
public abstract class ResourceSet<TSelf, TBundle>(string versionFileName, string serverFolder)
    where TSelf : ResourceSet<TSelf, TBundle>
    where TBundle : BaseResFakeInfo
{
    /// <summary>
    /// A static field of a generic type exists once per closed type, so sets do not share settings.
    /// </summary>
    private static readonly PackagedSettings<TSelf> settings = new(AssetConfigPath);

    public string VersionFileName = versionFileName;
    public string Res_Server_URL_Release = ConfigurationController.Instance.Res_Server_URL_Release + serverFolder;
    public string Res_Server_URL_Beta = ConfigurationController.Instance.Res_Server_URL_Beta + serverFolder;
    public TBundle[]? FakeVersionInfos;

    /// <summary>
    /// The class name is part of the path, so renaming a set's class changes where its settings are
    /// looked for.
    /// </summary>
    public static string AssetConfigPath => "Settings/" + typeof(TSelf).Name;

    /// <summary>Null in a build without this set.</summary>
    public static TSelf? Instance
    {
        get => settings.Value;
        set => settings.Value = value;
    }

    public static string AssetBundleDownloadPath => Required.ResServerURL + FilePathTools.targetName;

    public string ResServerURL =>
        ConfigurationController.Instance.version == VersionStatus.RELEASE
            ? Res_Server_URL_Release
            : Res_Server_URL_Beta;

    internal static string BetaDownloadPath => Required.Res_Server_URL_Beta + FilePathTools.targetName;

    internal static TSelf Required => settings.Required;

    public TBundle? GetRoomResInfoByABPath(string abPath) =>
        FakeVersionInfos?.FirstOrDefault(bundle => SameName(bundle.LocalABPath, abPath));

    /// <summary>Takes the bundles' digests from the set's version file.</summary>
    public void RefreshMd5<TItem>(Dictionary<string, TItem> items, bool isIos)
        where TItem : BaseVersionFileItem
    {
        foreach (var bundle in FakeVersionInfos ?? [])
        {
            // Version and path must both match, so an entry of another version cannot supply the
            // digest. A bundle without a match keeps the one it has.
            var match = items.Values.FirstOrDefault(item =>
                item.versionCode == bundle.VersionCode && SameName(item.targetPath, bundle.TargetPath)
            );
            if (match != null)
                (isIos ? ref bundle.Md5Ios : ref bundle.Md5) = match.md5;
        }
    }

    private static bool SameName(string first, string second) =>
        string.Equals(first, second, StringComparison.OrdinalIgnoreCase);
}
