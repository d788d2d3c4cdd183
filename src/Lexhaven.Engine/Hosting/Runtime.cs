using System.Collections.Concurrent;

namespace Lexhaven.Engine;

/// <summary>
/// One run of the game. It owns all state that looks process-wide (see <see cref="PerRun{T}"/>), so disposing it and
/// making another is a restart, and several runs can share a process.
/// </summary>
public sealed class Runtime : IDisposable
{
    // Flows into threads and tasks, so a service that calls back from one still finds its own run.
    private static readonly AsyncLocal<Runtime?> current = new();

    private readonly ConcurrentQueue<Action> posted = new();
    private bool isInBackground;
    private bool isCovered;

    public Runtime(Host host)
    {
        Host = host;
        MakeCurrent();
    }

    public static Runtime Current => current.Value ?? throw new InvalidOperationException("No game is running.");

    /// <summary>The run of this thread's game, if one is running.</summary>
    public static Runtime? Running => current.Value;

    public Host Host { get; }
    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>The most frames a second that the game wants of the host.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Set once the game has asked to end; the host then calls <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Why the game cannot go on, when that is why it asked to end: the host tells the player.</summary>
    public string? QuitReason { get; private set; }

    internal RunSlots Slots { get; } = new();

    public void MakeCurrent() => current.Value = this;

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void RunFrame(double realSeconds)
    {
        var world = World.Current;
        Time.Advance(realSeconds);
        Input.BeginFrame();
        RunPosted();
        Http.Deliver();
        Scenes.AdvanceLoading();

        world.StartNewcomers();
        UiStage.Current.Pointer.Update();
        while (Time.TakeFixedStep())
            world.Call(Hook.FixedStep);

        world.Call(Hook.Update);
        Routine.ResumeAll(endOfFrame: false);
        Tween.AdvanceAll();

        world.StartNewcomers();
        world.Call(Hook.LateUpdate);
        Ui.UpdateLayout();
        world.Call(Hook.EndOfFrame);
        Routine.ResumeAll(endOfFrame: true);
        world.DestroyDoomed();
        Scenes.SwitchIfAsked();

        Prefs.Commit();
    }

    /// <summary>Tells the game that it left the foreground or came back. Whether frames go on is up to the host.</summary>
    public void SetPaused(bool paused)
    {
        isInBackground = paused;
        UpdatePause();
    }

    /// <summary>Tells the game that another program's screen lies over it, or no longer. That pauses it as well.</summary>
    public void SetCovered(bool covered)
    {
        isCovered = covered;
        UpdatePause();
    }

    public void SetFocus(bool focused)
    {
        HasFocus = focused;
        World.Current.Call(focused ? Hook.FocusGained : Hook.FocusLost);
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Asks to end because of something that only the player can mend.</summary>
    public void RequestQuit(string reason)
    {
        QuitReason ??= reason;
        RequestQuit();
    }

    /// <summary>
    /// The orderly end: components hear of it and the preferences reach the disk. It never throws: a final save that
    /// fails is logged, and what was stored before it stays.
    /// </summary>
    public void Quit()
    {
        World.Current.Call(Hook.Quit);
        Log.Guard(static () => Prefs.Flush());
    }

    /// <summary>Stops dead. Without a <see cref="Quit"/> before it, this leaves what a killed process leaves.</summary>
    public void Dispose()
    {
        Slots.Dispose();
        if (current.Value == this)
            current.Value = null;
    }

    private void UpdatePause()
    {
        if (IsPaused == (isInBackground || isCovered))
            return;

        IsPaused = !IsPaused;
        World.Current.Call(IsPaused ? Hook.Pause : Hook.Resume);
    }

    private void RunPosted()
    {
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
            Log.Guard(action);
    }
}
