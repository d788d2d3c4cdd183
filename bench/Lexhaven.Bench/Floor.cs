/*
 * Opens a bare Raylib window, uploads one generated gradient as a texture and times frames that
 * only draw it, with no game running in between.
 */
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Lexhaven.Bench;

/// <summary>What the other figures are held against: a bare window that draws one full-screen picture.</summary>
internal sealed class Floor : Benchmark
{
    private const int Width = Screen.ReferenceWidth;
    private const int Height = Screen.ReferenceHeight;

    public override void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, nameof(Floor));
        var image = Raylib.GenImageGradientLinear(Width, Height, 0, Color.SkyBlue, Color.Orange);
        var picture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Frame();
        // Read after the first frame and before MedianMs, whose 100 warm-up and 300 timed frames
        // would otherwise count as start time.
        var start = UptimeMs;

        Report("floor_frame_ms", MedianMs(Frame), "ms");
        Report("floor_start_ms", start, "ms");
        Report("floor_memory_mb", MemoryMb, "MB");
        Raylib.CloseWindow();

        void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.DrawTexture(picture, 0, 0, Color.White);
            Raylib.EndDrawing();
        }
    }
}
