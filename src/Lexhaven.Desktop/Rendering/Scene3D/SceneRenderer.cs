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
    private ScenePainter? painter;
    private CameraPicture? picture;
    private RenderTarget? place;

    private static int SamplesWanted => 2 << Screen.QualityLevel;

    private ScenePainter Painter => painter ??= new ScenePainter(textures);

    /// <summary>Gets the picture of a camera, or of none, ready to be shown. True if it differs from the last.</summary>
    public bool Update(Camera? camera, RenderTarget target)
    {
        var before = place;
        place = camera is null ? null : target.Part(camera.PixelRectIn(target.Size));
        if (camera is null || place is not { } area)
            return place != before;

        if (picture is null || picture.Width != area.Width || picture.Height != area.Height)
        {
            picture?.Dispose();
            picture = new CameraPicture(area.Width, area.Height);
        }
        // Keeps the backdrop on the card, or the first movement after a rest would stall to decode it.
        if (camera.Backdrop is { } backdrop)
            _ = textures[backdrop.Texture];
        return Refine(camera, picture, drawsStills ? SamplesWanted : 1) || place != before;
    }

    public void Show()
    {
        if (place is { } area)
            Painter.Copy(picture!, area);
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

    /// <summary>True if there was a sample left to take.</summary>
    private bool Refine(Camera camera, CameraPicture kept, int mostSamples)
    {
        if (kept.View.Refresh(camera))
            kept.Samples = 0;
        var before = kept.Samples;
        for (var taken = 0; taken < mostSamples && kept.Samples < SamplesWanted; taken++)
            Painter.AddSample(camera, kept);
        return kept.Samples > before;
    }
}
