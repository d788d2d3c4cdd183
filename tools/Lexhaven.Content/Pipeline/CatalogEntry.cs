namespace Lexhaven.Content;

/// <summary>An asset with the folder that it goes to and the source that it came from.</summary>
public sealed class CatalogEntry(AssetFolder folder, CompiledAsset asset, SourcePosition origin)
{
    public AssetFolder Folder { get; } = folder;

    public CompiledAsset Asset { get; set; } = asset;

    public SourcePosition Origin { get; } = origin;

    public AssetRef Location { get; } = folder.Locate(asset.Name);
}
