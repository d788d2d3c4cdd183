namespace Lexhaven.Game.Core;

/// <summary>Gets and adds components, giving null for a node or component that is missing.</summary>
public static class NodeComponentExtensions
{
    public static T? GetOrCreateComponent<T>(this Node? node)
        where T : Component, new() => node.OrNull()?.GetOrAdd<T>();

    public static T? SafeGetComponent<T>(this Node? node)
        where T : class => node.OrNull()?.GetComponent<T>();

    public static T? AddComponent<T>(this Component? sibling)
        where T : Component, new() => sibling.OrNull()?.Node.Add<T>();

    public static T? GetComponent<T>(this Component? sibling)
        where T : class => sibling.SafeGetComponent<T>();
}

/// <summary>The node forms of <see cref="NodeComponentExtensions"/>, on a component's own node.</summary>
public static class Component_Extension
{
    public static T? GetOrCreateComponent<T>(this Component? sibling)
        where T : Component, new() => sibling.OrNull()?.Node.GetOrCreateComponent<T>();

    public static T? SafeGetComponent<T>(this Component? sibling)
        where T : class => sibling.OrNull()?.Node.SafeGetComponent<T>();
}
