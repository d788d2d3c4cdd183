using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>The pixels that a frame is drawn to: a rectangle of a framebuffer, from its lower left corner.</summary>
public readonly record struct RenderTarget(uint Framebuffer, int X, int Y, int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    /// <summary>The largest rectangle of a picture's proportions that fits in the middle of a window.</summary>
    public static RenderTarget Letterbox(int windowWidth, int windowHeight, Vector2 picture)
    {
        var size = picture * Math.Min(windowWidth / picture.X, windowHeight / picture.Y);
        var (width, height) = ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        return new RenderTarget(0, (windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public void Bind()
    {
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(X, Y, Width, Height);
    }
}
