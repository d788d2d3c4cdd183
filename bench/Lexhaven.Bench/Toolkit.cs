namespace Lexhaven.Bench;

/// <summary>The engine's own cost: the title picture, then the gallery of every UI element.</summary>
internal sealed class Toolkit : Benchmark
{
    public override void Run()
    {
        using var window = OpenWindow();
        using var game = new TestEngine();
        BuiltIn.Load<Template>("Samples/Title")!.Instantiate();
        Frame();
        Report("title_start_ms", UptimeMs, "ms");
        Report("title_frame_ms", MedianMs(Frame), "ms");

        var canvas = Scenes.Roots[0];
        var gallery = BuiltIn.Load<Template>("Samples/Gallery")!.Instantiate(canvas);
        game.Wait(3);
        Report("gallery_frame_ms", MedianMs(Frame), "ms");
        Report("gallery_repaint_ms", MedianMs(Repaint), "ms");
        Report("gallery_cpu_ms", MedianMs(() => game.Frame()), "ms");
        Report("gallery_alloc_bytes", BytesAllocated(Frame), "bytes");

        // The worst case: everything moves, so every pixel is painted again.
        void Repaint()
        {
            gallery.LocalScale = new Vector3(Time.Frame % 2 == 0 ? 1 : 1.001f);
            Frame();
        }

        void Frame()
        {
            game.Frame();
            window.Present();
        }
    }
}
