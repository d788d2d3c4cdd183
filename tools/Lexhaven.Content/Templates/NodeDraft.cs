namespace Lexhaven.Content;

/// <summary>A node of a template while pieces and overrides are laid over one another.</summary>
internal sealed class NodeDraft(string key, NodeDraft? parent)
{
    /// <summary>The name that it was first written under. Paths may keep using it after a renaming.</summary>
    public string Key { get; } = key;

    public string Name { get; set; } = key;

    public NodeDraft? Parent { get; } = parent;

    public List<NodeDraft> Children { get; } = [];

    /// <summary>Its placement and switches, by their keys.</summary>
    public Dictionary<string, Yaml> Settings { get; } = [];

    public List<ComponentDraft> Components { get; } = [];

    public IEnumerable<NodeDraft> SelfAndDescendants() =>
        Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public NodeDraft? Child(string name) =>
        Children.Find(child => child.Name == name) ?? Children.Find(child => child.Key == name);

    public NodeDraft AddChild(string name)
    {
        Children.Add(new NodeDraft(name, this));
        return Children[^1];
    }

    public NodeDraft? Find(string path) =>
        path.Split('/')
            .Aggregate<string, NodeDraft?>(
                this,
                (node, step) =>
                    step switch
                    {
                        "" or "." => node,
                        ".." => node?.Parent,
                        _ => node?.Child(step),
                    }
            );

    public ComponentDraft? Component(Type type) => Components.Find(component => component.Type.IsAssignableTo(type));
}
