/*
 * Runs iterators step by step across frames. Start performs the first step at once, and ResumeAll
 * later resumes the routines whose wait is over, with a separate pass for end-of-frame waits. Each
 * step advances the innermost iterator until a wait has to be kept. Stopping only marks a routine;
 * the next ResumeAll drops it from the shared list.
 */
namespace Lexhaven.Engine;

/// <summary>Work spread over frames, written as an iterator of <see cref="Wait"/>s and owned by a component.</summary>
public sealed class Routine
{
    private static readonly PerRun<List<Routine>> running = new(() => []);

    /// <summary>
    /// Nested iterators, with the one now running on top.
    /// </summary>
    private readonly Stack<IEnumerator<Wait>> calls = new();
    private readonly Component owner;
    private readonly Action? onFailure;
    /// <summary>
    /// The owner's epoch at the start. Once the owner's number differs, the routine no longer
    /// counts as running.
    /// </summary>
    private readonly int epoch;
    private bool isStopped;
    private Wait wait;
    private double dueTime;
    private long waitFrame;

    private Routine(Component owner, Action? onFailure) =>
        (this.owner, this.onFailure, epoch) = (owner, onFailure, owner.RoutineEpoch);

    public bool IsRunning => !isStopped && epoch == owner.RoutineEpoch;

    public void Stop() => isStopped = true;

    internal static Routine Start(Component owner, IEnumerable<Wait> steps, Action? onFailure)
    {
        var routine = new Routine(owner, onFailure);
        if (owner.IsGone || !owner.Node.IsActiveInTree)
        {
            Log.Warning($"{owner} is inactive and cannot start a routine.");
            routine.Stop();
            return routine;
        }

        running.Value.Add(routine);
        routine.calls.Push(steps.GetEnumerator());
        // Runs before Start returns, so a routine without waits is already over when the caller
        // gets it.
        routine.Guarded(static routine => routine.Step());
        return routine;
    }

    internal static void ResumeAll(bool endOfFrame)
    {
        var routines = running.Value;
        // The count is fixed beforehand: a routine started during this loop has had its first step
        // and waits for a later pass. Removal comes after the loop, so the indices stay valid.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && endOfFrame == (routine.wait.Kind == WaitKind.EndOfFrame))
                routine.Guarded(static routine => routine.StepIfDue());
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Guarded(Action<Routine> work)
    {
        if (Log.Guard(work, this))
            return;
        // Stopped before the callback, so onFailure sees IsRunning as false.
        Stop();
        Log.Guard(onFailure);
    }

    private void StepIfDue()
    {
        // End-of-frame waits can end in the frame that began them; the others need a later frame,
        // even with a length of zero.
        if (wait.Kind == WaitKind.EndOfFrame || (Time.Frame > waitFrame && IsWaitOver()))
            Step();
    }

    private bool IsWaitOver() =>
        wait.Kind switch
        {
            WaitKind.GameTime => Time.Now + Time.Tolerance >= dueTime,
            WaitKind.RealTime => Time.Real + Time.Tolerance >= dueTime,
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            _ => true,
        };

    private void Step()
    {
        // A finished inner iterator is popped and its caller goes on in the same pass. IsRunning
        // is checked again each time because a step may stop its own routine.
        while (IsRunning && calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
                calls.Pop().Dispose();
            else if (call.Current.Subject is IEnumerable<Wait> inner)
                calls.Push(inner.GetEnumerator());
            else if (Begin(call.Current))
                return;
        }

        Stop();
    }

    /// <summary>False when there is nothing to wait for: a condition that already holds costs no frame.</summary>
    private bool Begin(Wait next)
    {
        wait = next;
        waitFrame = Time.Frame;
        // Only the two timed kinds read this; a condition or a plain frame wait ignores it.
        dueTime = next.Length + (next.Kind == WaitKind.RealTime ? Time.Real : Time.Now);
        return next.Kind != WaitKind.Condition || !IsWaitOver();
    }
}
