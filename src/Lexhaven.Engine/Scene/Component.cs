namespace Lexhaven.Engine;

/// <summary>
/// A behaviour on a node. Its public read/write members are what a template sets and a clone copies; mark those
/// that are mere run-time state <see cref="TransientAttribute"/>.
/// </summary>
public abstract partial class Component : SceneObject
{
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the tree.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Starts a routine, whose first step runs at once. It ends when the node is deactivated or destroyed.</summary>
    /// <param name="onFailure">Runs if a step fails, once the failure is logged and the routine has ended.</param>
    public Routine Run(IEnumerable<Wait> steps, Action? onFailure = null) => Routine.Start(this, steps, onFailure);

    /// <summary>Runs an action after some game time, as a routine.</summary>
    public Routine After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    public Routine After(Wait wait, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopRoutines() => RoutineEpoch++;

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Once, as soon as its node is active in the tree.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first update.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnEndOfFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>When it is destroyed, provided that it was created.</summary>
    protected virtual void OnTeardown() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }
}
