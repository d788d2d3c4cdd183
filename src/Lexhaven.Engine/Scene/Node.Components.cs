using System.Reflection;

namespace Lexhaven.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a new component. On an active node its creation hook runs before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => GetComponent<T>() ?? Add<T>();

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetComponentAbove<T>()
        where T : class => GetComponent<T>() ?? Parent?.GetComponentAbove<T>();

    /// <summary>All such components on this node and below it, depth first, on inactive nodes too.</summary>
    public IEnumerable<T> ComponentsInTree<T>()
        where T : class => SelfAndDescendants().SelectMany(node => node.components.OfType<T>());

    /// <summary>Calls the method of that name on each component that has one. False when none has.</summary>
    public bool Send(string method, object? argument = null)
    {
        var received = false;
        foreach (var component in components.ToArray())
        {
            if (FindReceiver(component.GetType(), method, argument) is not { } receiver)
                continue;

            received = true;
            object?[] arguments = receiver.GetParameters().Length == 0 ? [] : [argument];
            Log.Guard(() => receiver.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }

        return received;
    }

    internal void Remove(Component component) => components.Remove(component);

    private static MethodInfo? FindReceiver(Type type, string method, object? argument)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var withArgument = argument is null ? null : type.GetMethod(method, Any, [argument.GetType()]);
        return withArgument ?? type.GetMethod(method, Any, []);
    }
}
