/*
 * Launches the real game repeatedly on one temporary data folder and polls its log for the
 * first-frame line. The first start, on the fresh folder, is not counted; the figure is the median
 * of the five after it.
 */
using System.Diagnostics;
using Lexhaven.Desktop;

namespace Lexhaven.Bench;

/// <summary>The real executable, from the start of its process to the login window, which is its first frame.</summary>
internal sealed class StartUp : Benchmark
{
    private const int Starts = 5;

    public override void Run()
    {
        using var data = new TempFolder();
        TimeStart(data);
        var later = Enumerable.Range(0, Starts).Select(_ => TimeStart(data)).Order().ToList();
        Report("first_frame_ms", later[Starts / 2], "ms");
    }

    private static double TimeStart(TempFolder data)
    {
        var log = data[LogFile.Name];
        // Emptied first, or the line left by the start before would end the wait at once; this
        // also makes the file exist for the first read.
        File.WriteAllText(log, "");
        var watch = Stopwatch.StartNew();
        using var game = new GameProcess(
            Environment.GetEnvironmentVariable("DISPLAY"),
            "--data",
            data.Path,
            "--size",
            "750x1334"
        );
        while (!File.ReadAllText(log).Contains(LogFile.FirstFrameLine))
        {
            if (game.HasExited)
                throw new InvalidOperationException(string.Join('\n', game.Errors));
            Thread.Sleep(2);
        }

        var elapsed = watch.Elapsed.TotalMilliseconds;
        game.Terminate();
        return elapsed;
    }
}
