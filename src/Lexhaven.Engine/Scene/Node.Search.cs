namespace Lexhaven.Engine;

public sealed partial class Node
{
    /// <summary>The node at a path that must exist. A miss is logged as well as thrown, since callers may catch it.</summary>
    public Node this[string path] => Find(path) ?? throw Missing($"node '{path}'");

    /// <summary>The node at a slash path, active or not, or null. ".." goes up, and empty steps are skipped.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
        {
            node = path[step] switch
            {
                "" or "." => node,
                ".." => node.Parent,
                var name => node.ChildNamed(name),
            };
            if (node is null)
                return null;
        }

        return node;
    }

    /// <summary>The component that must be on this node, or on the node at a path from it.</summary>
    public T Get<T>(string path = "")
        where T : class => this[path].GetComponent<T>() ?? throw Missing($"{typeof(T).Name} at '{path}'");

    /// <summary>This node and all below it, depth first, inactive ones included.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public IEnumerable<Node> Descendants() => SelfAndDescendants().Skip(1);

    private Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    private KeyNotFoundException Missing(string what)
    {
        var message = $"There is no {what} under {this}.";
        Log.Error(message);
        return new KeyNotFoundException(message);
    }
}
