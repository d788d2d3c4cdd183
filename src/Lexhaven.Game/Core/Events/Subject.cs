namespace Lexhaven.Game.Core;

/// <summary>An event that can be delivered to its handlers.</summary>
public interface ISubject
{
    void Trigger();
}

/// <summary>Receives the events of one class.</summary>
public interface IEventHandler<T>
{
    void OnNotify(T message);
}

/// <summary>Makes a handler of a callback.</summary>
public sealed class EventFunctor<T>(Action<T>? functor) : IEventHandler<T>
{
    public void OnNotify(T message) => functor?.Invoke(message);
}

/// <summary>Base of the typed events: each event object carries the handlers that it will reach.</summary>
public abstract class Subject<T> : ISubject
    where T : Subject<T>, new()
{
    // Replaced, never changed, so clones share it and a handler may unsubscribe during delivery.
    private IEventHandler<T>[] handlers = [];

    public bool Subscribe(IEventHandler<T> handler)
    {
        if (!handlers.Contains(handler))
            handlers = [.. handlers, handler];
        return true;
    }

    public bool Unsubscribe(IEventHandler<T> handler)
    {
        handlers = Array.FindAll(handlers, other => other != handler);
        return true;
    }

    public virtual void Trigger()
    {
        foreach (var handler in handlers)
            Notify(handler);
    }

    /// <summary>Delivers this event in the next frame.</summary>
    public virtual void TriggerInMainThread() => EventSpawner.Instance.TriggerInMainThread(this);

    public void Notify(IEventHandler<T>? handler) => handler?.OnNotify((T)this);

    /// <summary>A blank event that reaches the same handlers.</summary>
    public T Clone()
    {
        var clone = new T();
        clone.handlers = handlers;
        return clone;
    }
}
