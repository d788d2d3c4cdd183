namespace Lexhaven.Game.Assets;

/// <summary>The bundle groups of this build, and the version code that picks its remote version file.</summary>
public sealed class AssetConfigController
{
    public const string AssetConfigPath = "Settings/AssetConfigController";

    private static readonly PackagedSettings<AssetConfigController> settings = new(AssetConfigPath);

    public string RootVersion = "v1_0_0";
    public string IOSRootVersion = "v1_0_0";
    public string VersionCode = "1";
    public string IOSVersionCode = "1";
    public bool UseAssetBundle;
    public bool CopyBundleToDownloadPath;
    public BundleGroup[] Groups = [];
    public string[] ActivityResPaths = [];
    public PretreatmentStreamDelegate? ProjectPretreatmentDelegate;

    public static AssetConfigController Instance => settings.Required;

    public bool LocalMode => CopyBundleToDownloadPath;

    public bool BundleMode => UseAssetBundle || !CopyBundleToDownloadPath;
}

/// <summary>A step that a project may run before its bundles are built.</summary>
public class PretreatmentStreamDelegate
{
    public virtual void ExecutePretreatment() => Log.Error("PretreatmentStreamDelegate.ExecutePretreatment");
}
