/*
 * Drains the queue in OnUpdate, so an event queued on a worker thread reaches its handlers on the
 * updating thread, in queue order; Trigger skips the queue.
 */
using System.Collections.Concurrent;

namespace Lexhaven.Game.Core;

/// <summary>Carries typed events from any thread to the next frame.</summary>
public sealed class EventSpawner : Manager<EventSpawner>
{
    private readonly ConcurrentQueue<ISubject?> eventQueue = new();

    public void TriggerInMainThread(ISubject? subject) => eventQueue.Enqueue(subject);

    public void Trigger(ISubject? subject) => subject?.Trigger();

    protected override void OnUpdate()
    {
        // Runs until empty, so an event that a handler queues during delivery still goes out in
        // this pass.
        while (eventQueue.TryDequeue(out var subject))
            Trigger(subject);
    }
}
