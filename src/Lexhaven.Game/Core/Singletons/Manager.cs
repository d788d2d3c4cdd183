namespace Lexhaven.Game.Core;

/// <summary>A service component: found in the scene, or made on first use on a node that outlives scenes.</summary>
public abstract class Manager<T> : Component
    where T : Manager<T>, new()
{
    private static readonly PerRun<Slot> slot = new(() => new Slot());

    public static T Instance
    {
        get
        {
            var own = slot.Value;
            lock (own.Gate)
                return own.Instance.OrNull() ?? FindOrCreate(own);
        }
    }

    /// <summary>The application is quitting.</summary>
    protected static bool ShuttingDown => slot.Value.ShuttingDown;

    /// <summary>Runs once on an instance that <see cref="Instance"/> made, not on one placed in the scene.</summary>
    protected virtual void InitImmediately() { }

    protected override void OnQuit() => slot.Value.ShuttingDown = true;

    private static T FindOrCreate(Slot own)
    {
        if (Scenes.FindAll<T>().FirstOrDefault() is { } placed)
            return own.Instance = placed;

        // Published first, so that its hooks may use Instance.
        var created = own.Instance = new T();
        var node = new Node($"{typeof(T).FullName} (Singleton)");
        node.KeepAcrossScenes();
        node.Add(created);
        created.InitImmediately();
        return created;
    }

    private sealed class Slot
    {
        public readonly Lock Gate = new();
        public T? Instance;
        public bool ShuttingDown;
    }
}
