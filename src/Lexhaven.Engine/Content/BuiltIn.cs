namespace Lexhaven.Engine;

/// <summary>The resources that ship inside the application and need no bundle: shared art, scenes and settings.</summary>
public static class BuiltIn
{
    public const string FileName = "builtin.pack";

    private static readonly PerRun<Bundle?> resources = new(OpenPack);

    internal static Bundle? Resources => resources.Value;

    /// <summary>The resource at a path in any letter case, such as "ui/panel"; null when there is none of that type.</summary>
    public static T? Load<T>(string path)
        where T : Asset => Resources?.Load<T>(path);

    private static Bundle? OpenPack()
    {
        var path = Path.Combine(Host.Current.ContentFolder, FileName);
        return File.Exists(path) ? new Bundle(new AssetPack(() => File.OpenRead(path))) : null;
    }
}
