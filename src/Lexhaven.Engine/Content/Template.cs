namespace Lexhaven.Engine;

/// <summary>A stored tree of nodes, such as a window, a list row or a scene.</summary>
public sealed class Template(Node root) : Asset
{
    /// <summary>The prototype, outside any scene: to be read and cloned, never changed.</summary>
    public Node Root { get; } = root;

    /// <summary>A live copy under a parent, or at the top of the scene, placed as the template is.</summary>
    public Node Instantiate(Node? parent = null) => Root.Clone(parent);

    internal static Template Read(AssetData data) => new(TemplateReader.Read(data)) { Name = data.Name };
}
