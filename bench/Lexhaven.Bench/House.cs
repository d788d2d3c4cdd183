using System.Diagnostics;
using Lexhaven.Game.App;
using Lexhaven.Game.Home;
using Lexhaven.Tests;

namespace Lexhaven.Bench;

/// <summary>The home screen in the fullest room: reaching it on a later start, resting on it, and flying through it.</summary>
internal sealed class House : Benchmark
{
    private static readonly TimeSpan DisplayFrame = TimeSpan.FromSeconds(TestEngine.FrameSeconds);

    public override void Run()
    {
        using var window = OpenWindow();
        using var game = TestGame.AtHome(prepare: _ => FurnishUpToFullestRoom());
        game.Wait(2);
        game.Relaunch();
        game.Wait(1);
        window.Present();

        var clock = Stopwatch.StartNew();
        game.Tap<UILoginController>("BtnPlaygame");
        for (var shown = TimeSpan.Zero; !game.IsOpen<UIMainController>() || game.IsOpen<UIGameLoadController>(); )
            shown = FrameInRealTime(shown);
        Report("play_to_home_ms", clock.Elapsed.TotalMilliseconds, "ms");

        game.Wait(1);
        game.ClosePopups();
        Report("home_frame_ms", MedianMs(Frame), "ms");
        Report("home_cpu_ms", MedianMs(() => game.Frame()), "ms");
        Report("home_alloc_bytes", BytesAllocated(Frame), "bytes");

        game.Home.BtnShowHouse_Click();
        Report("tour_frame_ms", MedianMs(Frame), "ms");

        void Frame()
        {
            game.Frame();
            window.Present();
        }

        // The loading bar moves by the frame, so these come no faster than a display shows them.
        TimeSpan FrameInRealTime(TimeSpan last)
        {
            SpinWait.SpinUntil(() => clock.Elapsed >= last + DisplayFrame);
            var now = clock.Elapsed;
            game.Frame((now - last).TotalSeconds);
            window.Present();
            return now;
        }
    }

    /// <summary>One slot stays on offer, so that the game enters this room and its bubble keeps the screen moving.</summary>
    internal static void FurnishUpToFullestRoom()
    {
        var chapters = GlobalData.ListTableMainTask.ConvertAll(row => row.id);
        var fullest = chapters.MaxBy(id => HouseTables.TasksOf(id).Count());
        foreach (var id in chapters.TakeWhile(id => id != fullest))
            TestGame.Furnish(id);
        TestGame.Furnish(fullest, leave: 1);
        HouseSave.Chapter(fullest)!.State = ChapterStateType.Active;
    }
}
