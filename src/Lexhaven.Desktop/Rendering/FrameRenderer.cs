using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>
/// Draws the running game as it stands: the backdrop canvases, the 3D scene, then the other canvases. The picture is
/// kept from frame to frame and painted only where it changes, which spares batteries and software renderers.
/// </summary>
public sealed class FrameRenderer : ICameraCapture, IDisposable
{
    /// <summary>What shows where nothing is drawn.</summary>
    public static readonly Raylib_cs.Color Ground = new(0x2B, 0x1E, 0x27, 0xFF);

    private readonly DrawList list = new();
    private readonly DamageMap damage = new();
    private readonly TextureCache textures;
    private readonly UiRenderer ui;
    private readonly SceneRenderer scene;
    private RenderTexture2D picture;

    /// <param name="framesKept">For how many frames a texture may go undrawn before it is freed.</param>
    /// <param name="drawsStills">Whether each frame must be finished at once, there being no next one.</param>
    public FrameRenderer(int framesKept, bool drawsStills = false)
    {
        textures = new TextureCache(framesKept);
        ui = new UiRenderer(textures);
        scene = new SceneRenderer(textures, drawsStills);
    }

    public int TextureCount => textures.Count;

    /// <summary>Brings the picture up to date. It stays the renderer's own, and is good until the next call.</summary>
    public RenderTexture2D Draw(int width, int height)
    {
        var isResized = Resize(width, height);
        var target = new RenderTarget(picture.Id, 0, 0, width, height);
        list.Build();
        var hasSceneChanged = scene.Update(list.HidesScene ? null : Engine.Camera.Main, target);
        damage.Update(list, isAllLost: isResized || hasSceneChanged);
        ui.Upload(list);
        Paint(target);
        textures.EndFrame();
        return picture;
    }

    public Pixmap Capture(Engine.Camera camera, int width, int height) => scene.Capture(camera, width, height);

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(picture);
        scene.Dispose();
        ui.Dispose();
        textures.Dispose();
    }

    private bool Resize(int width, int height)
    {
        if (picture.Texture.Width == width && picture.Texture.Height == height)
            return false;
        Raylib.UnloadRenderTexture(picture);
        picture = Raylib.LoadRenderTexture(width, height);
        return true;
    }

    private void Paint(RenderTarget target)
    {
        target.Bind();
        Rlgl.EnableScissorTest();
        foreach (var region in list.FillsScreen ? [] : damage.Regions)
        {
            target.Scissor(region, list.ScreenSize);
            Raylib.ClearBackground(Ground);
        }

        ui.Draw(list.Backdrop, damage, target);
        foreach (var region in damage.Regions)
        {
            target.Scissor(region, list.ScreenSize);
            scene.Show();
        }

        ui.Draw(list.Overlay, damage, target);
        Rlgl.DisableScissorTest();
    }
}
