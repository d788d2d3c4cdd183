using Lexhaven.Desktop;

namespace Lexhaven.Bench;

/// <summary>The engine's own cost: the title picture, then the gallery of every UI element.</summary>
internal sealed class Toolkit : Benchmark
{
    public override void Run()
    {
        using var window = new GameWindow(
            new WindowSize(Screen.ReferenceWidth, Screen.ReferenceHeight),
            isCapped: false
        );
        using var game = new TestEngine();
        TitlePicture.Show();
        Frame();
        Report("title_start_ms", UptimeMs, "ms");
        Report("title_frame_ms", MedianMs(Frame), "ms");

        void Frame()
        {
            game.Frame();
            window.Present();
        }
    }
}
