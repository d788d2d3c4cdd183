/*
 * Rasterizes meshes into a bitmap with a depth buffer. Paint draws the solid triangles of all
 * subjects first, then the translucent ones in the order given, and Shrink averages the
 * oversampled pixels down to the size asked for. Draw projects a subject's vertices and lets
 * Raster.Fill call back for each covered pixel. Rows count from the bottom until Shrink turns them
 * over.
 */
using SkiaSharp;

namespace Lexhaven.Content;

/// <summary>Draws models as the game's renderer does, but on the CPU, so that pictures need no display.</summary>
internal sealed class Easel
{
    private const int Oversampling = 3;

    private readonly int width;
    private readonly int height;
    private readonly Matrix4x4 worldToClip;
    private readonly Vector4[] colors;
    /// <summary>
    /// For each pixel, 1 / distance of the nearest solid surface: larger is nearer, and the initial
    /// 0 is infinitely far.
    /// </summary>
    private readonly float[] nearness;

    private Easel(SKSizeI size, Matrix4x4 worldToClip)
    {
        (width, height, this.worldToClip) = (size.Width * Oversampling, size.Height * Oversampling, worldToClip);
        colors = new Vector4[width * height];
        nearness = new float[width * height];
    }

    /// <summary>The picture is clear where nothing is drawn.</summary>
    public static SKBitmap Paint(IReadOnlyList<Subject> subjects, SKSizeI size, Matrix4x4 worldToClip)
    {
        var easel = new Easel(size, worldToClip);
        foreach (var subject in subjects)
            easel.Draw(subject, ..^subject.Mesh.TranslucentIndices, isSolid: true);
        foreach (var subject in subjects)
            easel.Draw(subject, ^subject.Mesh.TranslucentIndices.., isSolid: false);
        return easel.Shrink(size);
    }

    private void Draw(Subject subject, Range range, bool isSolid)
    {
        var points = Array.ConvertAll(subject.Mesh.Vertices, point => Project(point + subject.Position));
        foreach (var corners in subject.Mesh.Triangles[range].Chunk(3))
        {
            Vector3 a = points[corners[0]],
                b = points[corners[1]],
                c = points[corners[2]];
            var nearnesses = new Vector3(a.Z, b.Z, c.Z);
            // Skips triangles whose corners do not run clockwise on the picture, and those with a
            // corner behind the camera, where the projection turns over.
            if (Vector2.Cross((b - a).XY(), (c - a).XY()) >= 0 || Vector3.LessThanAny(nearnesses, Vector3.Zero))
                continue;
            Raster.Fill(
                a.XY(),
                b.XY(),
                c.XY(),
                width,
                height,
                (pixel, weights) =>
                {
                    var near = Vector3.Dot(weights, nearnesses);
                    if (near < nearness[pixel])
                        return;
                    // Corrects the weights for perspective: halfway between corners at distances 1
                    // and 3, near is 2/3 and the weights become 0.75 and 0.25.
                    var color = subject.ColorAt(corners, weights * nearnesses / near);
                    // Over a clear pixel this gives the colour times its alpha, with that alpha:
                    // the premultiplied form the bitmap is made for.
                    colors[pixel] = Vector4.Lerp(colors[pixel], color with { W = 1 }, color.W);
                    // Translucent triangles are hidden by solid ones in front, but must not hide
                    // what is drawn after them.
                    if (isSolid)
                        nearness[pixel] = near;
                }
            );
        }
    }

    /// <summary>To pixels from the lower left, with the inverse of the distance as z.</summary>
    private Vector3 Project(Vector3 point)
    {
        var clip = Vector4.Transform(point, worldToClip);
        return new Vector3((clip.AsVector2() / clip.W + Vector2.One) * new Vector2(width, height) / 2, 1 / clip.W);
    }

    private SKBitmap Shrink(SKSizeI size)
    {
        var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var sums = new Vector4[size.Width * size.Height];
        // Nine samples add up in one pixel; sample rows 0 to 2, the lowest, go to the last row of
        // the bitmap.
        for (var i = 0; i < colors.Length; i++)
            sums[(size.Height - 1 - i / width / Oversampling) * size.Width + i % width / Oversampling] += colors[i];
        var bytes = bitmap.GetPixelSpan();
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)MathF.Round(sums[i / 4][i % 4] * byte.MaxValue / (Oversampling * Oversampling));
        return bitmap;
    }
}
