namespace Lexhaven.Game.Core;

/// <summary>Depth-first searches below a node. The node itself is never a match, and a missing one has none.</summary>
public static class NodeVisitor
{
    public static Node? FindChildInCondition(this Node? node, Func<Node, bool> matches) =>
        Below(node).FirstOrDefault(matches);

    public static Node? FindChild(this Node? node, string name) =>
        node.FindChildInCondition(child => child.Name == name);

    public static void FindChildrenInCondition(this Node? node, List<Node> found, Func<Node, bool> matches) =>
        found.AddRange(Below(node).Where(matches));

    public static void FindChildren(this Node? node, string name, List<Node> found) =>
        node.FindChildrenInCondition(found, child => child.Name == name);

    public static void VisitChildren(this Node node, Action<Node> visit) => node.Descendants().ForEach(visit);

    public static T? FindComponentInChildren<T>(this Node? node)
        where T : class => Below(node).SelectMany(child => child.Components.OfType<T>()).FirstOrDefault();

    /// <summary>The children go at the end of the frame.</summary>
    public static void RemoveAllChildren(this Node node) => node.DestroyChilds();

    private static IEnumerable<Node> Below(Node? node) => node ? node.Descendants() : [];
}

/// <summary>The searches of <see cref="NodeVisitor"/>, below a component's node.</summary>
public static class ComponentVisitor
{
    public static Node? FindChild(this Component? component, string name) => component.OrNull()?.Node.FindChild(name);

    public static void FindChildren(this Component? component, string name, List<Node> found) =>
        component.OrNull()?.Node.FindChildren(name, found);
}
