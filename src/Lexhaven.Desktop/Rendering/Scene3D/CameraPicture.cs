using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>A camera's kept picture, and the buffers in which each new sample of it is drawn.</summary>
internal sealed unsafe class CameraPicture : IDisposable
{
    public CameraPicture(int width, int height)
    {
        Stage = Raylib.LoadRenderTexture(width, height);
        DepthAndNormals = Attach(Stage.Id, FramebufferAttachType.ColorChannel1, width, height);
        var kept = Rlgl.LoadFramebuffer();
        var texture = Stage.Texture with { Id = Attach(kept, FramebufferAttachType.ColorChannel0, width, height) };
        Kept = new RenderTexture2D { Id = kept, Texture = texture };
    }

    public SceneView View { get; } = new();

    public RenderTexture2D Stage { get; }

    public uint DepthAndNormals { get; }

    /// <summary>The average of the samples so far.</summary>
    public RenderTexture2D Kept { get; }

    public int Samples { get; set; }

    public int Width => Stage.Texture.Width;

    public int Height => Stage.Texture.Height;

    public void Bind(RenderTexture2D buffer) => new RenderTarget(buffer.Id, 0, 0, Width, Height).Bind();

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(Stage);
        Raylib.UnloadRenderTexture(Kept);
        Rlgl.UnloadTexture(DepthAndNormals);
    }

    private static uint Attach(uint framebuffer, FramebufferAttachType channel, int width, int height)
    {
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, channel, FramebufferAttachTextureType.Texture2D, 0);
        return texture;
    }
}
