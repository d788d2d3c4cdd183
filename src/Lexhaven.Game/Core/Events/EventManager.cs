/*
 * Keeps an array of handlers for each event key and calls them synchronously, in the order they
 * subscribed, when the event is fired. The static methods reach the scene's one instance through
 * Registered, which logs an error and gives null when there is none, so such calls have no other
 * effect.
 */
namespace Lexhaven.Game.Core;

/// <summary>The game's own event bus: balances, level, the once-a-second tick, windows and activities.</summary>
public sealed class EventManager : SceneSingleton<EventManager>
{
    public bool ShowEventLog;

    // The arrays are replaced, never changed, so a handler may subscribe and unsubscribe while it is called.
    private readonly Dictionary<EventManagerType, Action<object?>[]> handlers = [];

    public static void Subscribe(EventManagerType key, Action<object?> handler)
    {
        if (Registered() is not { } bus)
            return;
        // Delegates are equal when method and target are, so one handler is held at most once per
        // key.
        if (Check(key, handler))
            Log.Error($"Subscribe same handler by key : {key}");
        else
            bus.handlers[key] = [.. bus.HandlersOf(key), handler];
    }

    public static void Unsubscribe(EventManagerType key, Action<object?> handler)
    {
        if (Registered() is not { } bus || !bus.handlers.TryGetValue(key, out var present))
            return;
        // A lambda written out again is usually a different delegate, so callers must keep the one
        // they subscribed.
        var rest = Array.FindAll(present, other => other != handler);
        if (rest.Length == present.Length)
            Log.Error($"Unsubscribe found no such handler by key : {key}");
        else if (rest.Length == 0)
            bus.handlers.Remove(key);
        else
            bus.handlers[key] = rest;
    }

    /// <summary>Drops every handler of the event.</summary>
    public static void Unsubscribe(EventManagerType key) => Registered()?.handlers.Remove(key);

    public static void Fire(EventManagerType key, object? argument = null)
    {
        if (Registered() is not { } bus)
            return;
        if (bus.ShowEventLog)
            Log.Info($"EventManager Fire Event : {key}");
        // The loop holds the array as it was at the start: a handler removed meanwhile is still
        // called this time, and one added waits for the next firing. An exception from a handler
        // reaches the caller and skips the rest.
        foreach (var handler in bus.HandlersOf(key))
            handler(argument);
    }

    public static bool Check(EventManagerType key, Action<object?> handler) =>
        Registered()?.HandlersOf(key).Contains(handler) ?? false;

    protected override void OnCreated()
    {
        if (Exists)
            Log.Error("more than one EventManager !");
        else
            base.OnCreated();
    }

    private static EventManager? Registered()
    {
        if (Exists)
            return Instance;
        Log.Error("EventManager did not init");
        return null;
    }

    private Action<object?>[] HandlersOf(EventManagerType key) => handlers.GetValueOrDefault(key) ?? [];
}
