/*
 * Takes a component from creation to teardown by comparing its own flags with the state of its
 * node. Changes to Enabled and to the node's activity both lead to Refresh, which calls the
 * creation, enable and disable hooks as needed. Each flag is set before its hook runs, so a hook
 * that re-enters this code finds the new state. Hooks go through Call, which logs an exception
 * instead of passing it on, so a failed hook still counts as done.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lexhaven.Engine;

public abstract partial class Component
{
    private static readonly ConcurrentDictionary<Type, Hook[]> hooksByType = new();

    private static readonly (Hook Hook, string Method)[] broadcasts =
    [
        (Hook.FixedStep, nameof(OnFixedStep)),
        (Hook.Update, nameof(OnUpdate)),
        (Hook.LateUpdate, nameof(OnLateUpdate)),
        (Hook.EndOfFrame, nameof(OnEndOfFrame)),
        (Hook.Pause, nameof(OnPause)),
        (Hook.Resume, nameof(OnPause)),
        (Hook.FocusGained, nameof(OnFocus)),
        (Hook.FocusLost, nameof(OnFocus)),
        (Hook.Quit, nameof(OnQuit)),
    ];

    private bool isCreated;
    private bool isTornDown;

    internal bool IsStarted { get; private set; }

    /// <summary>A routine lives only as long as this stays what it was at the routine's start.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>The broadcasts that its class overrides; it costs the others nothing.</summary>
    internal Hook[] Hooks => hooksByType.GetOrAdd(GetType(), FindHooks);

    private bool ShouldBeLive => Enabled && !isTornDown && Node is { IsActiveInTree: true };

    public sealed override void DestroyNow()
    {
        TearDown();
        MarkGone();
        Node.Remove(this);
    }

    /// <summary>Brings the component in line with its node, which any hook on the way may change again.</summary>
    internal void Refresh()
    {
        // Looks at the node alone, so a component with Enabled false is still created. If
        // OnCreated turns Enabled off, the check below finds nothing to change and OnEnable does
        // not run.
        if (!isCreated && !isTornDown && Node is { IsActiveInTree: true })
        {
            isCreated = true;
            World.Current.Enrol(this);
            Call(Hook.Created);
        }

        if (IsLive == ShouldBeLive)
            return;

        IsLive = !IsLive;
        World.Current.NoteLiveChange(this);
        Call(IsLive ? Hook.Enable : Hook.Disable);
    }

    internal void Start()
    {
        // A component that is not live stays unstarted, so a later call can still run
        // OnFirstFrame.
        if (IsStarted || !IsLive)
            return;

        IsStarted = true;
        Call(Hook.FirstFrame);
    }

    internal void TearDown()
    {
        if (isTornDown)
            return;

        // Makes ShouldBeLive false, so that Refresh disables a live component before its teardown
        // hook, and keeps one not yet created from being created now.
        isTornDown = true;
        Refresh();
        if (isCreated)
            Call(Hook.Teardown);
    }

    internal void MarkGone()
    {
        IsGone = true;
        StopRoutines();
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception failure)
        {
            Log.Error($"{this} failed in {hook}: {failure}");
        }
    }

    private void Dispatch(Hook hook)
    {
        // csharpier-ignore
        switch (hook)
        {
            case Hook.Created: OnCreated(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.FirstFrame: OnFirstFrame(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Teardown: OnTeardown(); break;
            case Hook.FixedStep: OnFixedStep(); break;
            case Hook.Update: OnUpdate(); break;
            case Hook.LateUpdate: OnLateUpdate(); break;
            case Hook.EndOfFrame: OnEndOfFrame(); break;
            case Hook.Pause or Hook.Resume: OnPause(hook == Hook.Pause); break;
            case Hook.FocusGained or Hook.FocusLost: OnFocus(hook == Hook.FocusGained); break;
            case Hook.Quit: OnQuit(); break;
        }
    }

    private static Hook[] FindHooks(Type type)
    {
        // An override in an intermediate base class counts too, since only Component's own
        // declarations are left out. One name can yield two hooks: overriding OnPause gives both
        // Pause and Resume.
        var overridden = type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(method => method.DeclaringType != typeof(Component) && method.IsVirtual)
            .Select(method => method.Name)
            .ToHashSet();
        return [.. broadcasts.Where(each => overridden.Contains(each.Method)).Select(each => each.Hook)];
    }
}
