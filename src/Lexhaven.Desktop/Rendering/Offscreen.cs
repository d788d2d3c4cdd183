using System.Collections.Concurrent;

namespace Lexhaven.Desktop;

/// <summary>
/// Pictures of games that run without a window. The graphics library allows one window on one thread, so a process
/// has one of these, and any thread may use it.
/// </summary>
public sealed class Offscreen : ICameraCapture
{
    private readonly BlockingCollection<Task> jobs = [];
    private readonly FrameRenderer renderer;

    public Offscreen()
    {
        new Thread(Work) { IsBackground = true, Name = "Offscreen" }.Start();
        renderer = Run(() =>
        {
            GameWindow.OpenHidden(64, 64);
            return new FrameRenderer(framesKept: 2, drawsStills: true);
        });
    }

    /// <summary>Draws the calling thread's game as it stands.</summary>
    public Snapshot Capture(int width, int height) => Run(() => Snapshot.Of(renderer.Draw(width, height)));

    public Pixmap Capture(Engine.Camera camera, int width, int height) =>
        Run(() => renderer.Capture(camera, width, height));

    /// <summary>Runs a job on the thread that owns the graphics context, within the caller's game, and waits for it.</summary>
    public T Run<T>(Func<T> job)
    {
        var task = new Task<T>(job);
        jobs.Add(task);
        return task.GetAwaiter().GetResult();
    }

    private void Work()
    {
        foreach (var job in jobs.GetConsumingEnumerable())
            job.RunSynchronously();
    }
}
