using Raylib_cs;
using Camera = Lexhaven.Engine.Camera;

namespace Lexhaven.Desktop;

/// <summary>
/// Shows the main camera. While nothing moves it refines the picture with one slightly shifted sample a frame, which
/// smooths its edges, and from then on only copies it.
/// </summary>
/// <param name="drawsStills">Whether to take all the samples at once.</param>
internal sealed class SceneRenderer(TextureCache textures, bool drawsStills) : IDisposable
{
    private const int SamplesWanted = 8;

    private ScenePainter? painter;
    private CameraPicture? picture;

    private ScenePainter Painter => painter ??= new ScenePainter(textures);

    public void Draw(RenderTarget target)
    {
        if (Camera.Main is not { } camera)
            return;
        var area = camera.PixelRectIn(target.Size);
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        target = new RenderTarget(
            target.Framebuffer,
            target.X + (int)min.X,
            target.Y + (int)min.Y,
            (int)(max.X - min.X),
            (int)(max.Y - min.Y)
        );
        if (target.Width <= 0 || target.Height <= 0)
            return;

        if (picture is null || picture.Width != target.Width || picture.Height != target.Height)
        {
            picture?.Dispose();
            picture = new CameraPicture(target.Width, target.Height);
        }
        Refine(camera, picture, drawsStills ? SamplesWanted : 1);
        Painter.Copy(picture, target);
        // Keeps the backdrop on the card, or the first movement after a rest would stall to decode it.
        if (camera.Backdrop is { } backdrop)
            _ = textures[backdrop.Texture];
    }

    public Pixmap Capture(Camera camera, int width, int height)
    {
        var area = camera.PixelRectIn(new Vector2(width, height));
        using var seen = new CameraPicture((int)MathF.Round(area.Width), (int)MathF.Round(area.Height));
        using var whole = new CameraPicture(width, height);
        Refine(camera, seen, SamplesWanted);
        whole.Bind(whole.Kept);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Painter.Copy(
            seen,
            new RenderTarget(
                whole.Kept.Id,
                (int)MathF.Round(area.Min.X),
                (int)MathF.Round(area.Min.Y),
                seen.Width,
                seen.Height
            )
        );

        var (pixmap, rows) = (new Pixmap(width, height), Snapshot.Of(whole.Kept).Pixels);
        for (var y = 0; y < height; y++)
            rows.AsSpan((height - 1 - y) * pixmap.Row(y).Length, pixmap.Row(y).Length).CopyTo(pixmap.Row(y));
        return pixmap;
    }

    public void Dispose()
    {
        picture?.Dispose();
        painter?.Dispose();
    }

    private void Refine(Camera camera, CameraPicture kept, int mostSamples)
    {
        if (kept.View.Refresh(camera))
            kept.Samples = 0;
        for (var taken = 0; taken < mostSamples && kept.Samples < SamplesWanted; taken++)
            Painter.AddSample(camera, kept);
    }
}
