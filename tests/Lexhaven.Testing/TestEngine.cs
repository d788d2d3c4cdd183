using System.Diagnostics;
using System.Runtime.CompilerServices;
using Xunit;

namespace Lexhaven.Testing;

/// <summary>The engine without a window, on a fresh data folder and a hand-driven clock.</summary>
public partial class TestEngine : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly TempFolder data = new();
    private readonly HashSet<HttpTransfer> stalled = [];
    private readonly Random random;
    private Runtime? runtime;

    public TestEngine(int seed = 1)
        : this(seed, start: true) { }

    /// <summary>For a subclass that has to finish its own construction before it calls <see cref="Start"/>.</summary>
    protected TestEngine(int seed, bool start)
    {
        random = new Random(seed);
        if (start)
            Start();
    }

    /// <summary>Tells a benchmark how long each frame really took.</summary>
    public event Action<TimeSpan>? FrameRan;

    public Runtime Runtime => runtime ?? throw new InvalidOperationException("The game is not running.");
    public ManualClock Clock { get; } = new();
    public TestLog Log { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public string DataFolder => data.Path;

    /// <summary>
    /// How long a frame waits, in real time, for a transfer. Waiting keeps tests deterministic over real sockets;
    /// shorten it when a server is meant to stall.
    /// </summary>
    public TimeSpan NetworkPatience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Whether a server holds back the answer to a request now, so that a frame does not wait for its transfer. Asked
    /// again while the frame waits, and at every frame.
    /// </summary>
    public Func<HttpRequest, bool> IsHeldBack { get; set; } = _ => false;

    protected virtual string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public void Start()
    {
        runtime = new Runtime(
            new Host
            {
                DataFolder = DataFolder,
                ContentFolder = ContentFolder,
                Clock = Clock,
                Random = random,
                Log = Log.Write,
            }.Provide<IAudioDevice>(Audio)
        );
        Boot();
    }

    public void Frame(double seconds = FrameSeconds)
    {
        Runtime.MakeCurrent();
        AwaitNetwork();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        var start = Stopwatch.GetTimestamp();
        Runtime.RunFrame(seconds);
        FrameRan?.Invoke(Stopwatch.GetElapsedTime(start));
        Log.AssertNoErrors();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Lets time pass, frame by frame. Longer frames get through a long wait sooner.</summary>
    public void Wait(double seconds, double frameSeconds = FrameSeconds)
    {
        for (var frames = (long)Math.Ceiling(seconds / frameSeconds - 1e-6); frames > 0; frames--)
            Frame(frameSeconds);
    }

    public void WaitUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                Assert.Fail($"Still not true after {seconds} s: {what}");
            Frame();
        }
    }

    public void Press(Key key)
    {
        Input.Feed.PressKey(key);
        Input.Feed.ReleaseKey(key);
        Frames(2);
    }

    /// <summary>Ends the run as closing the window does.</summary>
    public void Quit()
    {
        Runtime.MakeCurrent();
        Runtime.Quit();
        Kill();
    }

    /// <summary>Ends the run as killing the process does.</summary>
    public void Kill()
    {
        runtime?.MakeCurrent();
        runtime?.Dispose();
        runtime = null;
    }

    /// <summary>Quits, or with <paramref name="killed"/> stops dead, and starts again on the same data.</summary>
    public virtual void Restart(bool killed = false)
    {
        if (killed)
            Kill();
        else
            Quit();
        Start();
    }

    public virtual void Dispose()
    {
        Kill();
        data.Dispose();
        Log.AssertExpectationsMet();
    }

    /// <summary>Runs at every start, before the first frame.</summary>
    protected virtual void Boot() { }

    private void AwaitNetwork()
    {
        var transfers = Http.Transfers;
        for (var i = 0; i < transfers.Count; i++)
        {
            var transfer = transfers[i];
            if (!stalled.Contains(transfer) && !IsHeldBack(transfer.Request) && !AwaitEndOrHold(transfer))
                stalled.Add(transfer);
        }
    }

    // A server may start to hold the answer back while the frame waits for it.
    private bool AwaitEndOrHold(HttpTransfer transfer)
    {
        var waited = Stopwatch.StartNew();
        while (!transfer.Worker.Wait(TimeSpan.FromMilliseconds(1)))
        {
            if (IsHeldBack(transfer.Request))
                return true;
            if (waited.Elapsed > NetworkPatience)
                return false;
        }
        return true;
    }
}
