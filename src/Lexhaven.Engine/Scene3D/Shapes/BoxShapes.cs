/*
 * Builds boxes that stand on y = 0, centred on x and z. Box and Cushion both start from Rounded,
 * which lays a grid over each cube face at the positions Stops picks, and both finish with
 * Tapered. Cushion puffs the points out in between, and smooths the normals only once they have
 * stopped moving.
 */
namespace Lexhaven.Engine;

/// <summary>Boxes with rounded edges, hard or stuffed.</summary>
internal static class BoxShapes
{
    private const float LongestSpan = 0.2f;
    private const int MostSpans = 6;
    private const float SoftEdge = 0.035f;
    private const float Stuffing = 0.22f;

    public static Surface Box(Shape shape, bool isShaded) =>
        Tapered(Rounded(shape.Size, shape.Round, (1, isShaded ? MostSpans : 1)), shape);

    public static Surface Cushion(Shape shape)
    {
        var half = shape.Size / 2;
        var thinnest = Math.Min(half.X, Math.Min(half.Y, half.Z));
        var stuffed = Rounded(shape.Size, shape.Round, (4, MostSpans))
            .Deform(point =>
            {
                // Runs from -1 to 1 on each axis. At the middle of the x face, (1, 0, 0), sag.X is
                // 0 and the point moves out by 0.11 of thinnest; at a sharp corner sag is 1 and it
                // moves in as far.
                var place = (point - Vector3.UnitY * half.Y) / half;
                var rise = Vector3.One - place * place;
                var sag = Vector3.One - new Vector3(rise.Y * rise.Z, rise.X * rise.Z, rise.X * rise.Y);
                return point - place * (sag - new Vector3(0.5f)) * thinnest * Stuffing;
            });
        return Tapered(stuffed, shape).SmoothNormals();
    }

    private static Surface Tapered(Surface surface, Shape shape) =>
        surface.Deform(point =>
        {
            // Lerp does not clamp, so a cushion top that bulges above Size.Y carries on past
            // Taper.
            var width = float.Lerp(1, shape.Taper, point.Y / shape.Size.Y);
            return point * new Vector3(width, 1, width);
        });

    /// <summary>Wraps the six faces of a cube around a smaller box at a distance of the radius.</summary>
    private static Surface Rounded(Vector3 size, float round, (int Fewest, int Most) spans)
    {
        var half = size / 2;
        var radius = Math.Min(round, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var core = half - new Vector3(radius);
        float[][] stops = [.. Enumerable.Range(0, 3).Select(axis => Stops(core[axis], radius, spans))];
        var surface = new Surface();
        for (var face = 0; face < 6; face++)
        {
            int axis = face / 2,
                across = (axis + 1) % 3,
                along = (axis + 2) % 3;
            var outward = Vector3.Zero.WithElement(axis, face % 2 * 2 - 1);
            surface.Grid(
                stops[across].Length,
                stops[along].Length,
                (column, row) =>
                {
                    var onCube = (outward * half)
                        .WithElement(across, stops[across][column])
                        .WithElement(along, stops[along][row]);
                    var onCore = Vector3.Clamp(onCube, -core, core);
                    // Without a radius the two points coincide, and normalizing their zero
                    // difference would give NaN.
                    var normal = radius > 0 ? Vector3.Normalize(onCube - onCore) : outward;
                    return (onCore + normal * radius + Vector3.UnitY * half.Y, normal);
                }
            );
        }
        return surface;
    }

    private static float[] Stops(float core, float radius, (int Fewest, int Most) allowed)
    {
        var spans = Math.Clamp((int)MathF.Ceiling(2 * core / LongestSpan), allowed.Fewest, allowed.Most);
        var flat = Enumerable.Range(0, spans + 1).Select(i => float.Lerp(-core, core, (float)i / spans));
        // The tangent adds a stop where the normal has turned 22.5 degrees, halfway to the cube's
        // edge at 45.
        float[] edge = radius > SoftEdge ? [core + radius * MathF.Tan(MathF.PI / 8), core + radius] : [core + radius];
        // Distinct drops the stops that coincide when core or radius is zero.
        return [.. flat.Concat(edge).Concat(edge.Select(stop => -stop)).Distinct().Order()];
    }
}
