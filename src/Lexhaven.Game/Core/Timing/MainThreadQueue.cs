using System.Collections.Concurrent;

namespace Lexhaven.Game.Core;

/// <summary>Carries work from any thread to the next frame, in order. Adding never waits and never fails.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> actions = new();

    public MainThreadQueue() => TimerManager.Instance.AddDelegate(Drain);

    public void Add(Action action) => actions.Enqueue(action);

    // What an action adds runs in the same pass. One that throws leaves the rest for the next frame.
    private void Drain(float delta)
    {
        while (actions.TryDequeue(out var action))
            action();
    }
}
