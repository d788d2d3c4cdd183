using System.Collections.Concurrent;

namespace Lexhaven.Game.Core;

/// <summary>Runs keyed actions on the main thread once they have been left alone for a while.</summary>
public sealed class DelayActionManager
{
    private const float SecondsBetweenLooks = 0.1f;

    private static readonly PerRun<Lazy<DelayActionManager>> instance = new(() => new(() => new DelayActionManager()));

    private readonly ConcurrentDictionary<string, (double Due, Action Action)> pending = new();
    private float sinceLook;

    // Seconds of this run, as the frames count them: a wall clock that is put back would hold every action back
    // for as long as it had run ahead.
    private double now;

    private DelayActionManager() => TimerManager.Instance.AddDelegate(OnFrame);

    public static DelayActionManager Instance => instance.Value.Value;

    /// <summary>Replaces and postpones whatever waits under the key. Safe from any thread.</summary>
    public void DebounceInMainThread(string? key, int milliseconds, Action? action)
    {
        if (action == null || string.IsNullOrEmpty(key))
            return;
        if (milliseconds < 1)
            action();
        else
            pending[key] = (Volatile.Read(ref now) + milliseconds / 1000.0, action);
    }

    private void OnFrame(float delta)
    {
        Volatile.Write(ref now, now + Time.RealDelta);
        if (sinceLook < SecondsBetweenLooks)
        {
            sinceLook += delta;
            return;
        }
        sinceLook = 0;
        if (!pending.IsEmpty)
            RunDue();
    }

    private void RunDue()
    {
        var ran = new List<string>();
        foreach (var key in pending.Keys)
        {
            if (!pending.TryGetValue(key, out var entry) || now < entry.Due)
                continue;
            Log.Guard(entry.Action);
            ran.Add(key);
        }

        // Also drops a key that was debounced again during this look.
        foreach (var key in ran)
            pending.TryRemove(key, out _);
    }
}
