using Lexhaven.Game.App;
using Lexhaven.Tests;

namespace Lexhaven.Bench;

/// <summary>The longest frame, without drawing, of twenty levels and ten purchases in a process that has just started.</summary>
internal sealed class Hitches : Benchmark
{
    // Three frames at 60 a second: a longer one is a stutter that the player sees.
    private const double BoundMs = 50;

    public override void Run()
    {
        using var game = TestGame.AtHome(cash: 1000);
        var worst = TimeSpan.Zero;
        game.FrameRan += took =>
        {
            if (took > worst && !game.IsOpen<UIGameLoadController>())
                worst = took;
        };

        game.SkipLevelGuides();
        for (var round = 0; round < 10; round++)
        {
            game.OpenLevel();
            game.SolveLevel();
            game.NextLevel();
            game.SolveLevel();
            game.GoHome();
            game.Wait(1);
            game.ClosePopups();
            game.Buy(game.SlotsOnOffer[0]);
        }

        Report("worst_frame_ms", worst.TotalMilliseconds, "ms", BoundMs);
    }
}
