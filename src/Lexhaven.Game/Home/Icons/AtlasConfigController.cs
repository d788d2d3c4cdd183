/*
 * Keeps one entry per atlas name with its path in each definition, looked up through GetAtlasPath
 * on the packaged instance. ParseAtlasPath fills the list by walking the folders, and files that
 * share a name share an entry, each supplying its own half.
 */
namespace Lexhaven.Game.Home;

/// <summary>Where an atlas lies in the high- and the standard-definition art.</summary>
public sealed class AtlasPathNode
{
    public string AtlasName = "";
    public string HdPath = "";
    public string SdPath = "";
}

/// <summary>The packaged list of the atlases' paths.</summary>
public sealed class AtlasConfigController
{
    public const string AtlasConfigPath = "Settings/AtlasConfigController";

    private const string Extension = ".spriteatlas";

    private static readonly PackagedSettings<AtlasConfigController> settings = new(AtlasConfigPath);

    public List<AtlasPathNode>? AtlasPathNodeList;

    public static AtlasConfigController? Instance => settings.Value;

    public AtlasPathNode? GetAtlasPath(string atlasName) =>
        AtlasPathNodeList?.Find(node => node.AtlasName == atlasName);

    /// <summary>For authoring: lists every atlas under a project's data folder.</summary>
    public void ParseAtlasPath(string dataFolder) => Search(dataFolder + "/Export/SpriteAtlas");

    /// <summary>
    /// Ordinal sorting makes the order of entries, and which of two competing files is written
    /// last, independent of the file system.
    /// </summary>
    private void Search(string folder)
    {
        foreach (var file in Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal))
            AddAtlasPathNode(file.Replace('\\', '/'));
        foreach (var subfolder in Directory.GetDirectories(folder).Order(StringComparer.Ordinal))
            Search(subfolder);
    }

    private void AddAtlasPathNode(string file)
    {
        DebugUtil.Log(file);
        var name = Path.GetFileNameWithoutExtension(file);
        if (GetAtlasPath(name) is not { } node)
            (AtlasPathNodeList ??= []).Add(node = new AtlasPathNode { AtlasName = name });
        // Keeps what follows "Export/": "Assets/Export/SpriteAtlas/Hd/Home.spriteatlas" becomes
        // "SpriteAtlas/Hd/Home.spriteatlas". The backslashes were replaced earlier because this
        // split and the folder tests expect forward slashes.
        RefreshAtlasPath(node, file.Split("Export/", StringSplitOptions.RemoveEmptyEntries)[1]);
    }

    /// <summary>
    /// A path with "/Sd/" sets only SdPath and one with "/Hd/" only HdPath; a path with neither
    /// serves both.
    /// </summary>
    private static void RefreshAtlasPath(AtlasPathNode node, string relativePath)
    {
        var path = relativePath[..^Extension.Length];
        var isStandard = path.Contains("/Sd/");
        if (!isStandard)
            node.HdPath = path;
        if (isStandard || !path.Contains("/Hd/"))
            node.SdPath = path;
    }
}
