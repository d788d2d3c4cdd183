using System.Diagnostics;
using System.Globalization;
using Lexhaven.Desktop;

namespace Lexhaven.Bench;

/// <summary>
/// A source of figures. Every subclass is found and run in a process of its own, so it may open the window, and the
/// start time and memory that it measures are its alone.
/// </summary>
internal abstract class Benchmark
{
    private const int WarmUpRuns = 100;

    /// <summary>The time since this process started.</summary>
    protected static double UptimeMs => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    protected static double MemoryMb => Environment.WorkingSet / (1024.0 * 1024);

    public abstract void Run();

    /// <summary>Uncapped, so that a frame takes only as long as its work.</summary>
    protected static GameWindow OpenWindow() =>
        new(new WindowSize(Screen.ReferenceWidth, Screen.ReferenceHeight), isCapped: false);

    /// <summary>Whether a figure went over its bound, which fails the run.</summary>
    public static bool IsOverBound { get; private set; }

    protected static void Report(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));

    /// <summary>Reports a figure that must stay within a bound; one over it is said so and fails the run.</summary>
    protected static void Report(string name, double value, string unit, double bound)
    {
        Report(name, value, unit);
        if (value <= bound)
            return;
        IsOverBound = true;
        Console.Error.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{name} {value:0.###} {unit} is over its bound of {bound} {unit}"
            )
        );
    }

    protected static double MedianMs(Action work, int runs = 300)
    {
        WarmUp(work);
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }

    protected static double BytesAllocated(Action work, int runs = 100)
    {
        WarmUp(work);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
            work();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / runs;
    }

    private static void WarmUp(Action work)
    {
        for (var i = 0; i < WarmUpRuns; i++)
            work();
    }
}
