using System.Collections.Concurrent;

namespace Lexhaven.Content;

/// <summary>Every asset of the build so far. Safe to use from several threads.</summary>
public sealed class AssetCatalog
{
    private readonly ConcurrentDictionary<(string Kind, AssetRef Location), CatalogEntry> entries = [];

    public IEnumerable<CatalogEntry> Entries =>
        entries.Values.OrderBy(entry => $"{entry.Location} {entry.Asset.Kind}", StringComparer.Ordinal);

    public void Add(AssetFolder folder, CompiledAsset asset, SourcePosition origin)
    {
        var entry = new CatalogEntry(folder, asset, origin);
        if (entries.GetOrAdd((asset.Kind, entry.Location), entry) is var first && !ReferenceEquals(first, entry))
            throw origin.Error($"The {asset.Kind} {entry.Location} is already made by {first.Origin}.");
    }

    /// <summary>Replaces an asset that was entered in an unfinished form.</summary>
    public void Fill(AssetFolder folder, CompiledAsset asset) =>
        entries[(asset.Kind, folder.Locate(asset.Name))].Asset = asset;

    /// <summary>The asset at a load path: a built-in resource if there is one, else a bundled one.</summary>
    public CatalogEntry? Find(string kind, string path) =>
        entries.GetValueOrDefault((kind, AssetRef.BuiltInAt(path)))
        ?? entries.GetValueOrDefault((kind, AssetRef.BundledAt(path)));

    /// <summary>The same for a reference written in a folder, where a bare name means a neighbour.</summary>
    public CatalogEntry? Find(string kind, string path, AssetFolder from) =>
        entries.GetValueOrDefault((kind, from.Locate(path))) ?? Find(kind, path);

    public CatalogEntry? Find<T>(string path)
        where T : Asset => Find(typeof(T).Name, path);

    /// <summary>Whatever is stored at a load path, of any kind.</summary>
    public List<CatalogEntry> FindAll(string path) =>
        [.. entries.Keys.Select(key => key.Kind).Distinct().Select(kind => Find(kind, path)).OfType<CatalogEntry>()];
}
