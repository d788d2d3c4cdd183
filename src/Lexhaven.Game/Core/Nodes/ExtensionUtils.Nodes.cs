namespace Lexhaven.Game.Core;

// A node's children.
public static partial class ExtensionUtils
{
    public static void DestroyChilds(this Node node, bool immediate = false)
    {
        foreach (var child in node.Children.ToArray())
        {
            if (immediate)
                child.DestroyNow();
            else
                child.Destroy();
        }
    }

    /// <param name="all">Every descendant, depth first, and not the children alone.</param>
    public static IEnumerable<Node> AllChild(this Node node, bool all = true) =>
        all ? node.Descendants() : node.Children;

    public static IEnumerable<Node> AndAllChild(this Node node, bool all = true) => node.AllChild(all).Prepend(node);

    /// <summary>The descendant at a path with slashes or backslashes; never the node itself.</summary>
    public static Node? GetChildByPath(this Node? node, string path)
    {
        var found = node.OrNull();
        foreach (var name in path.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries))
            found = found?.Children.FirstOrDefault(child => child.Name == name);
        return found == node ? null : found;
    }

    /// <summary>The node as a rectangle of the UI, which every node is.</summary>
    public static Node? rect(this Node? node) => node.OrNull();
}
