/*
 * Drives the runtime from the window, one pass at a time: focus and minimising are followed first,
 * then either a frame runs or, while minimised, the window idles. Closing the window, a quit
 * request from the runtime, SIGINT or SIGTERM ends the loop, and runtime.Quit runs after it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lexhaven.Desktop;

/// <summary>Runs a game in a window until either wants to end.</summary>
internal sealed class GameLoop(Runtime runtime, GameWindow window)
{
    private readonly WindowInput input = new();
    private readonly Stopwatch sinceFrame = new();
    private volatile bool isInterrupted;
    private bool wasMinimised;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        while (!window.IsClosing && !runtime.QuitRequested && !isInterrupted)
        {
            FollowWindow();
            if (wasMinimised)
                window.Idle();
            else
                Frame();
        }
        runtime.Quit();
    }

    private void Frame()
    {
        // Zero on the first frame, as the stopwatch has not been started yet.
        var seconds = sinceFrame.Elapsed.TotalSeconds;
        sinceFrame.Restart();
        input.Forward(Input.Feed);
        runtime.RunFrame(seconds);
        window.FrameCap = runtime.TargetFrameRate;
        window.Present();
        if (Time.Frame == 1)
            Log.Info(LogFile.FirstFrameLine);
    }

    private void FollowWindow()
    {
        if (window.HasFocus != runtime.HasFocus)
            runtime.SetFocus(window.HasFocus);

        if (window.IsMinimised == wasMinimised)
            return;

        runtime.SetPaused(wasMinimised = window.IsMinimised);
        // No frame will commit what the game saved as it paused.
        Prefs.Flush();
    }

    /// <summary>
    /// Called on another thread, hence the volatile flag. Cancelling the signal keeps the system
    /// from ending the process, so that the loop can finish its pass and Quit still runs.
    /// </summary>
    private void Interrupt(PosixSignalContext signal) => signal.Cancel = isInterrupted = true;
}
