/*
 * Measures the level screen of the level whose words have the most letters in total. Run opens it
 * once cold, then repeatedly, spells up to half its words, measures the screen at rest, and hands
 * the open level to MeasureTrace, which drags the pointer along a word.
 */
using System.Diagnostics;
using Lexhaven.Desktop;
using Lexhaven.Game.Puzzle;
using Lexhaven.Game.UI;
using Lexhaven.Tests;

namespace Lexhaven.Bench;

/// <summary>The level screen on the largest board: opening it, resting on it, and tracing.</summary>
internal sealed class Level : Benchmark
{
    private const int FramesPerLetter = 8;

    public override void Run()
    {
        using var window = OpenWindow();
        using var game = TestGame.AtHome();
        var levels = CopyConfigManager.Instance.CopyConfigMap.Values;
        var largest = levels.MaxBy(level => level.Words.Sum(word => word.Str.Length))!;
        game.SkipLevelGuides();
        game.Wallet.SetLevel(largest.Id);

        // Timed by hand, because MedianMs first does 100 warm-up runs and would hide the cost of
        // the first opening.
        var start = Stopwatch.GetTimestamp();
        ModuleCaller.ShowGameStartPanel!();
        game.Frame();
        Report("level_first_open_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");
        Report("level_open_ms", MedianMs(Open, runs: 50), "ms");

        game.Wait(3);
        game.ClosePopups();
        game.Spell(game.OpenWords().Skip(1).Take(largest.Words.Count / 2));
        game.Wait(3);
        Report("idle_alloc_bytes", BytesAllocated(Frame, runs: 600), "bytes");
        Report("level_idle_frame_ms", MedianMs(Frame), "ms");
        MeasureTrace(game, window, largest.Words[0].Str);

        void Open()
        {
            // The open screen is closed and the collection reset before each opening, and both are
            // part of the figure.
            LevelCollection.Screen.CloseWindowWithinUIMgr(false);
            LevelCollection.Instance.Reset();
            ModuleCaller.ShowGameStartPanel!();
            game.Frame();
        }

        void Frame()
        {
            game.Frame();
            window.Present();
        }
    }

    private void MeasureTrace(TestGame game, GameWindow window, string longestWord)
    {
        // Out along the word and back again, so that letters are forever being added and taken back.
        var letters = game.PointsOf(longestWord);
        // Letters A, B, C give A, B, C, B, A: the path ends where it starts, so it can repeat
        // without a jump.
        List<Vector2> path = [.. letters, .. Enumerable.Reverse(letters).Skip(1)];
        var step = 0;
        game.PointerDown(path[0]);
        if (game.LevelScreen.TouchPanelController.Word == "")
            throw new InvalidOperationException("Something covers the wheel, so there is no trace to measure.");
        Report("level_cpu_ms", MedianMs(Trace), "ms");
        Report(
            "level_frame_ms",
            MedianMs(() =>
            {
                Trace();
                window.Present();
            }),
            "ms"
        );

        void Trace()
        {
            // With those 5 points a round is 4 × 8 = 32 steps. Step 13 gives leg 1 and along 5,
            // five eighths of the way from B to C; step 32 is back at A.
            var (leg, along) = Math.DivRem(step++ % ((path.Count - 1) * FramesPerLetter), FramesPerLetter);
            game.PointerTo(Vector2.Lerp(path[leg], path[leg + 1], (float)along / FramesPerLetter));
        }
    }
}
