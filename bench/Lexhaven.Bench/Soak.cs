using Lexhaven.Desktop;
using Lexhaven.Tests;

namespace Lexhaven.Bench;

/// <summary>Whether anything piles up between level 50 and level 500 of one run.</summary>
internal sealed class Soak : Benchmark
{
    private const int SettlingFrames = 700;

    // Caches fill as the levels go by; beyond this, something is kept that should have gone.
    private const double BoundPercent = 10;

    public override void Run()
    {
        using var window = new GameWindow(
            new WindowSize(Screen.ReferenceWidth / 2, Screen.ReferenceHeight / 2),
            isCapped: false
        );
        using var game = TestGame.AtLevel(1);
        var (early, late) = (PlayTo(50), PlayTo(500));

        Report("soak_growth_percent", 100.0 * (late.Heap - early.Heap) / early.Heap, "%", BoundPercent);
        Report("soak_nodes_at_50", early.Nodes, "nodes");
        Report("soak_nodes_at_500", late.Nodes, "nodes");
        Report("soak_textures_at_50", early.Textures, "textures");
        Report("soak_textures_at_500", late.Textures, "textures");

        (long Heap, int Nodes, int Textures) PlayTo(int level)
        {
            while (game.Wallet.GetLevel() < level)
            {
                game.SolveLevel();
                window.Present();
                game.NextLevel();
                window.Present();
            }

            for (var i = 0; i < SettlingFrames; i++)
            {
                game.Frame();
                window.Present();
            }

            // The test's record of every sound played would keep clips alive that real speakers let go of.
            game.Audio.Voices.Clear();
            var nodes = Scenes.Roots.Sum(root => root.SelfAndDescendants().Count());
            return (GC.GetTotalMemory(forceFullCollection: true), nodes, window.TextureCount);
        }
    }
}
