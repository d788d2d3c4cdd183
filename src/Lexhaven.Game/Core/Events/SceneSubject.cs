/*
 * Gives a node its own typed event bus, so that an event reaches the handlers subscribed on that
 * node. The component passes its calls to a SubjectAggregation, while the extension methods look
 * the component up through BusOf and choose a fallback when it is missing. Notification only
 * builds the event; the caller fills it and then calls its Trigger to deliver it.
 */
namespace Lexhaven.Game.Core;

/// <summary>A typed event bus private to one node.</summary>
public sealed class SceneSubject : Component
{
    private readonly SubjectAggregation container = new();

    public bool Subscribe<T>(IEventHandler<T> handler)
        where T : Subject<T>, new() => container.Subscribe(handler);

    public IEventHandler<T> Subscribe<T>(Action<T> callback)
        where T : Subject<T>, new() => container.Subscribe(callback);

    public bool Unsubscribe<T>(IEventHandler<T> handler)
        where T : Subject<T>, new() => container.Unsubscribe(handler);

    public T Notification<T>()
        where T : Subject<T>, new() => container.Trigger<T>();
}

/// <summary>Reaches the <see cref="SceneSubject"/> of a node that may not have one.</summary>
public static class NodeSceneSubject
{
    public static bool Subscribe<T>(this Node? node, IEventHandler<T> handler)
        where T : Subject<T>, new() => BusOf(node, nameof(Subscribe))?.Subscribe(handler) ?? false;

    public static bool Unsubscribe<T>(this Node? node, IEventHandler<T> handler)
        where T : Subject<T>, new() => BusOf(node, nameof(Unsubscribe))?.Unsubscribe(handler) ?? false;

    /// <summary>
    /// Without a bus the caller still gets a blank event, which has no handlers, so filling and
    /// triggering it reaches nobody.
    /// </summary>
    public static T Notification<T>(this Node? node)
        where T : Subject<T>, new() => BusOf(node, nameof(Notification))?.Notification<T>() ?? new T();

    private static SceneSubject? BusOf(Node? node, string helper)
    {
        var bus = node.SafeGetComponent<SceneSubject>();
        if (bus == null)
            DebugUtil.LogWarning($"{helper}: the node is missing or has no {nameof(SceneSubject)}.");
        return bus;
    }
}
