using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>Draws the running game as it stands: the backdrop canvases, the 3D scene, then the other canvases.</summary>
public sealed class FrameRenderer : ICameraCapture, IDisposable
{
    private readonly DrawList list = new();
    private readonly TextureCache textures;
    private readonly UiRenderer ui;
    private readonly SceneRenderer scene;

    /// <param name="framesKept">For how many frames a texture may go undrawn before it is freed.</param>
    /// <param name="drawsStills">Whether each frame must be finished at once, there being no next one.</param>
    public FrameRenderer(int framesKept, bool drawsStills = false)
    {
        textures = new TextureCache(framesKept);
        ui = new UiRenderer(textures);
        scene = new SceneRenderer(textures, drawsStills);
    }

    /// <param name="hasMargins">Whether the framebuffer reaches beyond the target, and so must be cleared.</param>
    public void Draw(RenderTarget target, bool hasMargins = false)
    {
        list.Build();
        ui.Upload(list);
        if (hasMargins || !list.FillsScreen)
            Clear(target);

        ui.Draw(list.Backdrop, target);
        if (!list.HidesScene)
            scene.Draw(target);
        ui.Draw(list.Overlay, target);
        textures.EndFrame();
    }

    public Pixmap Capture(Engine.Camera camera, int width, int height) => scene.Capture(camera, width, height);

    public void Dispose()
    {
        scene.Dispose();
        ui.Dispose();
        textures.Dispose();
    }

    private static void Clear(RenderTarget target)
    {
        target.Bind();
        Raylib.ClearBackground(new Raylib_cs.Color(0x2B, 0x1E, 0x27, 0xFF));
    }
}
