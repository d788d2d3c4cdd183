namespace Lexhaven.Game.Home;

/// <summary>Where each sprite atlas lies in the full and in the reduced art set.</summary>
// TODO(Home): ParseAtlasPath.
public sealed class AtlasConfigController
{
    public const string AtlasConfigPath = "Settings/AtlasConfigController";

    private static readonly PackagedSettings<AtlasConfigController> settings = new(AtlasConfigPath);

    public List<AtlasPathNode>? AtlasPathNodeList;

    public static AtlasConfigController? Instance => settings.Value;

    public AtlasPathNode? GetAtlasPath(string atlasName) =>
        AtlasPathNodeList?.Find(node => node.AtlasName == atlasName);
}

/// <summary>An atlas's two load paths.</summary>
public sealed class AtlasPathNode
{
    public string AtlasName = "";
    public string HdPath = "";
    public string SdPath = "";
}
