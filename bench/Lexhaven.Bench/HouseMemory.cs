/*
 * Prepares a save with the in-process test game, quits it, then opens the real executable on the
 * same data folder and reads that process's working set twice, 15 seconds apart.
 */
using Lexhaven.Game.App;
using Lexhaven.Tests;

namespace Lexhaven.Bench;

/// <summary>What the real executable holds in the fullest room: on arrival, and once the title's pictures are let go.</summary>
internal sealed class HouseMemory : Benchmark
{
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(15);

    public override void Run()
    {
        using var game = TestGame.AtHome(prepare: _ => House.FurnishUpToFullestRoom());
        game.Wait(2);
        game.Relaunch();
        game.Wait(1);
        // Taken while the test game still has its login window open; the click in the real window
        // needs the point.
        var play = TestEngine.CenterOf(game.Window<UILoginController>().Node["BtnPlaygame"]);
        game.Quit();

        using var window = new RealWindow(game.DataFolder);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        window.Click(play);
        window.WaitUntil(ShowsBottomPanel);
        Report("memory_arrival_mb", Megabytes(), "MB");
        Thread.Sleep(SettlingTime);
        Report("memory_mb", Megabytes(), "MB");

        // Arrival is read off one pixel, which must be bright in all three channels.
        bool ShowsBottomPanel() => window.Capture()[20, 300] is { R: > 0.95f, G: > 0.9f, B: > 0.8f };

        double Megabytes() => window.Process.WorkingSet / (1024.0 * 1024);
    }
}
