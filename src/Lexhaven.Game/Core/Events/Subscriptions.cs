namespace Lexhaven.Game.Core;

/// <summary>One listener's subscriptions to the typed event bus, kept so that they can all end together.</summary>
public sealed class Subscriptions
{
    private Action? unsubscribe;

    public void On<T>(Action<T> reaction)
        where T : Subject<T>, new()
    {
        var bus = KorvelSDK.EventManager.Instance;
        var handler = bus.Subscribe(reaction);
        unsubscribe += () => bus.Unsubscribe(handler);
    }

    public void Clear()
    {
        unsubscribe?.Invoke();
        unsubscribe = null;
    }
}
