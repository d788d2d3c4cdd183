namespace Lexhaven.Content;

/// <summary>
/// Gives assets a second load path. An "aliases.yaml" maps names in its folder to the paths of the originals; the
/// alias of a drawing shares the original's texture.
/// </summary>
internal sealed class Aliases(ContentBuild build)
{
    private const string FileName = "aliases.yaml";

    private readonly List<(AssetFolder Folder, string Name, CatalogEntry Original)> aliases = [];

    public static bool Claims(SourceFile source) =>
        source.Folder is not null && source.Name + source.Extension == FileName;

    public void Declare()
    {
        foreach (var source in build.Sources.Where(Claims))
            build.Guard(() =>
            {
                foreach (var (name, path) in source.Yaml().Pairs)
                    build.Guard(() => Declare(source.Folder!.Value, name.Text, path));
            });
    }

    /// <summary>Brings the aliases up to date with originals that were unfinished when they were declared.</summary>
    public void Fill()
    {
        foreach (var (folder, name, original) in aliases)
            build.Assets.Fill(folder, original.Asset with { Name = name });
    }

    private void Declare(AssetFolder folder, string name, Yaml path)
    {
        var originals = build.Assets.FindAll(path.Text).FindAll(entry => entry.Asset.Kind != nameof(Texture));
        if (originals.Count == 0)
            throw path.Error($"There is no asset '{path.Text}'.");
        foreach (var original in originals)
        {
            build.Assets.Add(folder, original.Asset with { Name = name }, path.Position);
            aliases.Add((folder, name, original));
        }
    }
}
