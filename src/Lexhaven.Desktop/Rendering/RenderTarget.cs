using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>The pixels that a frame is drawn to: a rectangle of a framebuffer, from its lower left corner.</summary>
public readonly record struct RenderTarget(uint Framebuffer, int X, int Y, int Width, int Height)
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBuffer = 0x4000;

    public Vector2 Size => new(Width, Height);

    /// <summary>The largest rectangle of a picture's proportions that fits in the middle of a window.</summary>
    public static RenderTarget Letterbox(int windowWidth, int windowHeight, Vector2 picture)
    {
        var size = picture * Math.Min(windowWidth / picture.X, windowHeight / picture.Y);
        var (width, height) = ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        return new RenderTarget(0, (windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The whole pixels of an area within it; none if that leaves nothing.</summary>
    public RenderTarget? Part(Rect area)
    {
        var min = Vector2.Round(area.Min);
        var size = Vector2.Round(area.Max) - min;
        return size is { X: > 0, Y: > 0 }
            ? new RenderTarget(Framebuffer, X + (int)min.X, Y + (int)min.Y, (int)size.X, (int)size.Y)
            : null;
    }

    /// <summary>Confines drawing to an area of the game's screen, which is stretched over the target.</summary>
    public void Scissor(Rect area, Vector2 screen)
    {
        var part = Part(new Rect(area.Min * Size / screen, area.Max * Size / screen)) ?? default;
        Rlgl.Scissor(part.X, part.Y, part.Width, part.Height);
    }

    /// <summary>Copies the pixels of a picture of its own size into it.</summary>
    public void CopyFrom(RenderTexture2D picture)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, picture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, Framebuffer);
        rlBlitFramebuffer(0, 0, Width, Height, X, Y, X + Width, Y + Height, ColorBuffer);
        Rlgl.EnableFramebuffer(Framebuffer);
    }

    public void Bind()
    {
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(X, Y, Width, Height);
    }

    // The library's own binding of this function leaves out its arguments.
    [DllImport(Raylib.NativeLibName, CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlBlitFramebuffer(
        int x0,
        int y0,
        int x1,
        int y1,
        int toX0,
        int toY0,
        int toX1,
        int toY1,
        int buffers
    );
}
