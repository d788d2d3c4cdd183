/*
 * Composes meshes into pictures: scenes over a landscape, a blueprint, thumbnails and sheets of
 * these. For whole rooms, Furnish lists the fixed model, then each slot's model followed by its
 * shadows, and Easel paints that list through the camera the calling method sets up. Thumbnail
 * picks its own subjects and frames them to fit. The backdrop stays the caller's to dispose, and
 * so do the returned bitmaps unless they are passed to Sheet.
 */
using SkiaSharp;

namespace Lexhaven.Content;

/// <summary>Pictures of a room and of its furniture.</summary>
internal sealed class RoomPictures(Room room, SKBitmap backdrop)
{
    private static readonly SKSamplingOptions Smoothly = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Catches a thumbnail's shadow on 18 by 18 units around the slot, where scenes use the room's
    /// own ShadowCatcher.
    /// </summary>
    private static readonly MeshData OpenGround = new(
        [new(-9, 0, -9), new(-9, 0, 9), new(9, 0, 9), new(9, 0, -9)],
        [0, 1, 2, 0, 2, 3]
    );

    /// <summary>The room in its landscape, with every slot in the style of that index, or bare for none.</summary>
    /// <param name="horizon">How far down the picture the landscape's horizon lies, as a fraction.</param>
    public SKBitmap Scene(int? style, SKSizeI size, Shot shot, float horizon = 0.4f)
    {
        const float BackdropHorizon = 0.3f;
        using var drawn = Easel.Paint(Furnish(style), size, shot.WorldToClip((float)size.Width / size.Height));
        using var landscape = SKImage.FromBitmap(backdrop);
        var picture = new SKBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(picture);
        var height = (float)backdrop.Height * size.Width / backdrop.Width;
        // The landscape keeps its proportions at full width. In a picture 1000 high the horizon
        // belongs at 400: a landscape scaled to 1500 starts at 400 - 450 = -50, but one of 1000
        // would start at 100, so Math.Min holds it at 0 and leaves no gap on top.
        canvas.DrawImage(
            landscape,
            SKRect.Create(0, Math.Min(horizon * size.Height - BackdropHorizon * height, 0), size.Width, height),
            Smoothly
        );
        Draw(canvas, drawn, 0, 0);
        return picture;
    }

    /// <summary>The finished room in white lines on squared blue paper.</summary>
    /// <remarks>It lies exactly over the room, and has a margin on top that goes above the screen.</remarks>
    public SKBitmap Blueprint()
    {
        const int Square = 30,
            TopMargin = 144;
        var size = new SKSizeI(750, 1000 + TopMargin);
        var kept = 1000f / size.Height;
        // Squeezes the usual view into the lower 1000 of 1144 rows: its bottom edge stays at -1
        // and its top edge falls from 1 to about 0.75.
        var view =
            Shot.Home.WorldToClip(Camera.DefaultFrameAspect)
            * Matrix4x4.CreateScale(1, kept, 1)
            * Matrix4x4.CreateTranslation(0, kept - 1, 0);
        Color paper = Color.Parse("#23628F"),
            chalk = Color.Parse("#EAF6FF");
        using var drawn = Easel.Paint(Furnish(style: 0, withTranslucent: false), size, view);
        // Weighting by alpha makes clear pixels black, so the room's outline shows up as a
        // difference.
        var pixels = Array.ConvertAll(
            drawn.Pixels,
            pixel => new Vector3(pixel.Red, pixel.Green, pixel.Blue) * pixel.Alpha / (255f * 255)
        );
        return new SKBitmap(size.Width, size.Height) { Pixels = [.. pixels.Select((_, i) => Drafted(i))] };

        SKColor Drafted(int i)
        {
            // How far the colour jumps from the pixels to the left and above; Math.Max keeps the
            // index from falling below 0.
            var edge =
                Vector3.Distance(pixels[i], pixels[Math.Max(i - 1, 0)])
                + Vector3.Distance(pixels[i], pixels[Math.Max(i - size.Width, 0)]);
            var ruled = i % size.Width % Square == 0 || i / size.Width % Square == 0 ? 0.08f : 0;
            // Jumps up to 0.024 vanish and those from 0.184 draw at the full 0.8. The grid and a
            // tint from the green channel come on top; together they could reach 1.02, hence the
            // cap.
            var color = Color.Lerp(
                paper,
                chalk,
                Math.Min(Math.Clamp(edge * 5 - 0.12f, 0, 0.8f) + ruled + pixels[i].Y * 0.14f, 1)
            );
            return (SKColor)new SKColorF(color.R, color.G, color.B);
        }
    }

    /// <summary>One style alone, filling the picture.</summary>
    public static SKBitmap Thumbnail(Slot slot, RoomModel model, SKSizeI size, bool withShadow = true)
    {
        // Subtracting the slot's turn shows furniture from the same side however it stands in the
        // room.
        var shot = slot.Kind switch
        {
            SlotKind.Standing => new Shot(slot.Bounds.Center, 14, Pitch: 22, Yaw: -28 - slot.Turn),
            SlotKind.Hanging => new Shot(slot.Bounds.Center, 14, Pitch: 10, Yaw: -16 - slot.Turn),
            SlotKind.Walls => new Shot(slot.Bounds.Center, 30, Pitch: 16),
            _ => new Shot(slot.Bounds.Center, 30, Pitch: 48),
        };
        List<Subject> subjects = [new(Solid(model.Shaded), slot.Position)];
        if (withShadow && slot.Kind == SlotKind.Standing)
            subjects.Add(Subject.Of(Shadow.Of(model, slot).First(), slot.Position, OpenGround));

        var aspect = (float)size.Width / size.Height;
        var view = shot.WorldToClip(aspect);
        var seen = Bounds.Around([
            .. model.SolidIndices.Select(index => OnPicture(model.Mesh.Vertices[index] + slot.Position, view)),
        ]);
        // Two subjects mean there is a shadow. Room is made for it by flattening the model onto
        // the ground and widening it by a tenth: (1, 2, 1) counts as (1.1, 0, 1.1).
        if (subjects is [_, _])
            seen = seen.Union(
                Bounds.Around([
                    .. model.SolidIndices.Select(index =>
                        OnPicture(model.Mesh.Vertices[index] * new Vector3(1.1f, 0, 1.1f) + slot.Position, view)
                    ),
                ])
            );
        // The picture spans 2 units each way, so the larger extent fills 92% of it, or 98% without
        // a shadow.
        var zoom = (withShadow ? 1.84f : 1.96f) / Math.Max(seen.Size.X, seen.Size.Y);
        return Easel.Paint(
            subjects,
            size,
            view * Matrix4x4.CreateTranslation(-seen.Center) * Matrix4x4.CreateScale(zoom, zoom, 1)
        );
    }

    /// <summary>Pictures of one size in rows, on paper. They are used up.</summary>
    public static SKBitmap Sheet(IReadOnlyList<SKBitmap> pictures, int columns)
    {
        var (width, height) = (pictures[0].Width, pictures[0].Height);
        // Rows are rounded up: 7 pictures in 6 columns take (7 + 5) / 6 = 2. The first picture
        // sets the cell size, so the list must not be empty.
        var sheet = new SKBitmap(width * columns, height * ((pictures.Count + columns - 1) / columns));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColor.Parse("#FFF6E3"));
        foreach (var (i, picture) in pictures.Index())
        {
            Draw(canvas, picture, i % columns * width, i / columns * height);
            picture.Dispose();
        }
        return sheet;
    }

    private static void Draw(SKCanvas canvas, SKBitmap picture, int x, int y)
    {
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
    }

    private static Vector3 OnPicture(Vector3 point, Matrix4x4 worldToClip)
    {
        var clip = Vector4.Transform(point, worldToClip);
        // With z at 0, centring the view on these bounds does not shift its depth.
        return new Vector3(clip.AsVector2() / clip.W, 0);
    }

    /// <summary>
    /// Translucent indices lie at the end, so cutting the tail leaves the solid triangles. The
    /// vertices all stay, because the indices count into them.
    /// </summary>
    private static MeshData Solid(MeshData mesh) =>
        new(mesh.Vertices, mesh.Triangles[..^mesh.TranslucentIndices]) { Normals = mesh.Normals, Colors = mesh.Colors };

    private List<Subject> Furnish(int? style, bool withTranslucent = true)
    {
        List<Subject> subjects = [new(room.Fixed.Shaded, Vector3.Zero)];
        foreach (var slot in room.Slots)
        {
            // Indices wrap: style 2 in a slot of two styles is its first. Without an index the
            // slot's Worn model is used, and a slot that has none is left out.
            if ((style is { } index ? slot.Styles[index % slot.Styles.Count].Model : slot.Worn) is not { } model)
                continue;
            subjects.Add(new Subject(model.Shaded, slot.Position));
            subjects.AddRange(
                Shadow.Of(model, slot).Select(shadow => Subject.Of(shadow, slot.Position, room.ShadowCatcher.Mesh))
            );
        }
        return withTranslucent ? subjects : subjects.ConvertAll(subject => subject with { Mesh = Solid(subject.Mesh) });
    }
}
