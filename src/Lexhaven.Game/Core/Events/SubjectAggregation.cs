namespace Lexhaven.Game.Core;

/// <summary>A typed event bus. Send with <c>bus.Trigger&lt;T&gt;().Data(...).Trigger()</c>.</summary>
public class SubjectAggregation
{
    private readonly Dictionary<Type, ISubject> msgTemplates = [];

    public bool Subscribe<T>(IEventHandler<T> handler)
        where T : Subject<T>, new()
    {
        var template = Template<T>() ?? new T();
        msgTemplates[typeof(T)] = template;
        return template.Subscribe(handler);
    }

    /// <returns>The handler to unsubscribe with.</returns>
    public IEventHandler<T> Subscribe<T>(Action<T> callback)
        where T : Subject<T>, new()
    {
        var handler = new EventFunctor<T>(callback);
        Subscribe(handler);
        return handler;
    }

    public bool Unsubscribe<T>(IEventHandler<T> handler)
        where T : Subject<T>, new() => Template<T>()?.Unsubscribe(handler) ?? true;

    /// <summary>A fresh event addressed to the present subscribers, for the caller to fill and fire.</summary>
    public T Trigger<T>()
        where T : Subject<T>, new() => Template<T>()?.Clone() ?? new T();

    private T? Template<T>()
        where T : class => msgTemplates.GetValueOrDefault(typeof(T)) as T;
}
