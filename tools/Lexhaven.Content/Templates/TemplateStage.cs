/*
 * Parses the template and animation set texts in the catalog, then replaces them with compiled
 * assets. The constructor reads the texts before Compile expands anything, so templates can use
 * one another whatever their order. The expander comes back through FindPiece and the writer
 * through FindAsset, and the writer also records references in Links.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Lexhaven.Content;

/// <summary>
/// Compiles templates, scenes and animation sets. They name classes and other assets, so they come last and are
/// never cached.
/// </summary>
internal sealed class TemplateStage
{
    private readonly ConcurrentDictionary<CatalogEntry, Yaml> written = [];

    public TemplateStage(ContentBuild build)
    {
        Build = build;
        Skin = new Skin(build);
        build.ForEach(
            build.Assets.Entries.Where(entry => entry.Asset.Kind is nameof(Template) or nameof(AnimationSet)),
            entry => written[entry] = YamlReader.Read(Encoding.UTF8.GetString(entry.Asset.Bytes), entry.Origin.File)
        );
    }

    public ContentBuild Build { get; }

    public Skin Skin { get; }

    public TemplateLinks Links { get; } = new();

    public void Compile()
    {
        // Loops can be judged only afterwards, because TemplateWriter adds the links while it
        // stores asset members.
        Build.ForEach(written, source => Compile(source.Key, source.Value));
        Links.RefuseLoops(Build);
    }

    /// <summary>What <c>use</c> names: a piece of the skin, or else another template, with its folder.</summary>
    public (Yaml Yaml, AssetFolder Folder) FindPiece(Yaml name, AssetFolder from)
    {
        // A skin piece hides a template of the same name. It has no folder of its own, so its
        // asset names resolve from the folder of the user.
        if (Skin.Pieces.TryGetValue(name.Text, out var piece))
            return (piece, from);
        var entry = Build.Assets.Find(nameof(Template), name.Text, from);
        // A catalog entry whose text could not be parsed is missing from the table and is refused
        // like an unknown name.
        return entry is not null && written.TryGetValue(entry, out var template)
            ? (template, entry.Folder)
            : throw name.Error($"'{name.Text}' is neither a piece of the skin nor a template.");
    }

    /// <summary>
    /// Where a Texture is wanted, a Sprite of that name will do if there is no such texture.
    /// </summary>
    public CatalogEntry FindAsset(Type type, Yaml path, AssetFolder from) =>
        Build.Assets.Find(type.Name, path.Text, from)
        ?? (type == typeof(Texture) ? Build.Assets.Find(nameof(Sprite), path.Text, from) : null)
        ?? throw path.Error($"There is no {type.Name} '{path.Text}'.");

    private void Compile(CatalogEntry entry, Yaml yaml)
    {
        var name = entry.Asset.Name;
        // The constructor admits two kinds, so what is not a Template here is an AnimationSet.
        var asset =
            entry.Asset.Kind == nameof(Template)
                ? new TemplateWriter(this, entry).Write(new TemplateExpander(this).Expand(name, yaml, entry.Folder))
                : new AnimationCompiler(this, entry.Folder, owner: null).Compile(name, yaml.Pairs);
        Build.Assets.Fill(entry.Folder, asset);
    }
}
