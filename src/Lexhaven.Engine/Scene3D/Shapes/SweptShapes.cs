/*
 * Builds extrusions and tubes as grids whose columns go round the outline and whose rows follow
 * the depth or the path. An extrusion's grid is only its wall and bevels, so AddCaps closes the
 * two faces. A tube first has its path turned into rings by Rings, which also supplies the domes
 * that close an open one.
 */
namespace Lexhaven.Engine;

/// <summary>Shapes made by dragging an outline through space.</summary>
internal static class SweptShapes
{
    /// <summary>An upright outline given a depth, half to either side, with bevelled edges.</summary>
    public static Surface Extrusion(Shape shape)
    {
        var outline = Curves.Anticlockwise([.. Curves.Path(shape, closed: true).Select(point => point.AsVector2())]);
        var rim = Curves.Rim(outline, closed: true);
        var half = shape.Size.Z / 2;
        // More than half the depth would make the front and back bevels cross.
        var round = Math.Min(shape.Round, half);
        float[] bevel =
            round > 0.02f ? [-90, -60, -30, 0, 0, 30, 60, 90]
            : round > 0 ? [-90, 0, 0, 90]
            : [0, 0];
        var surface = new Surface().Grid(
            rim.Count,
            bevel.Length,
            (column, row) =>
            {
                var (point, normal, mitre) = rim[column];
                var tilt = Curves.Direction(bevel[row]);
                // The first half of the rows bevels the back, the rest the front. With half 0.5
                // and round 0.1 the depths run from -0.5 to -0.4, then from 0.4 to 0.5; the jump
                // between is the straight wall.
                var depth = (row < bevel.Length / 2 ? -1 : 1) * (half - round) + round * tilt.Y;
                return (new Vector3(point - mitre * round * (1 - tilt.X), depth), new Vector3(normal * tilt.X, tilt.Y));
            }
        );
        // The caps start where the bevel ends, drawn in by the full rounding. Distinct leaves each
        // position once for the triangulation.
        Vector2[] cap = [.. rim.Select(vertex => vertex.Point - vertex.Mitre * round).Distinct()];
        AddCaps(surface, cap, half);
        return surface;
    }

    /// <summary>A round rod along a path, with domed ends. The size's x is its diameter.</summary>
    public static Surface Tube(Shape shape)
    {
        var rings = Rings(shape);
        var sides = shape.Size.X > 0.07f ? 12 : 6;
        return new Surface().Grid(
            sides + 1,
            rings.Count,
            (side, row) =>
            {
                var (center, ahead, right, radius, dome) = rings[row];
                var around = Curves.Direction(360f * side / sides);
                var tilt = Curves.Direction(dome);
                // A unit vector, used both as the normal and as the way out from the centre; a
                // dome's tilt leans it along the path.
                var normal = (right * around.X + Vector3.Cross(ahead, right) * around.Y) * tilt.X + ahead * tilt.Y;
                return (center + normal * radius, normal);
            }
        );
    }

    private static void AddCaps(Surface surface, Vector2[] outline, float half)
    {
        var triangles = Curves.Triangulate(outline).ToList();
        foreach (var side in (float[])[-1, 1])
        {
            // Caps get vertices of their own, as their normals face along z. Both use the same
            // triangles, and Join winds each to suit its side.
            var first = surface.Points.Count;
            foreach (var point in outline)
                surface.Add(new Vector3(point, side * half), Vector3.UnitZ * side);
            foreach (var (a, b, c) in triangles)
                surface.Join(first + a, first + b, first + c);
        }
    }

    private static List<Ring> Rings(Shape shape)
    {
        var path = Curves.Path(shape, shape.Closed);
        // A loop repeats its first point as the last ring, which closes the grid.
        var count = path.Length + (shape.Closed ? 1 : 0);
        var rings = new List<Ring>();
        // Each ring takes its bearings from the one before, so the tube never twists.
        var right = new Vector3(0.31f, 0.57f, 0.76f);
        for (var i = 0; i < count; i++)
        {
            var ahead = Vector3.Normalize(At(i + 1) - At(i - 1));
            // Takes out the part that runs along the path, leaving right square to ahead.
            right = Vector3.Normalize(right - ahead * Vector3.Dot(right, ahead));
            // The radius shrinks evenly by ring, not by length: with a taper of 0.5, the middle of
            // five rings has 0.75 of the first radius.
            rings.Add(
                new Ring(At(i), ahead, right, shape.Size.X / 2 * float.Lerp(1, shape.Taper, i / (count - 1f)), 0)
            );
        }
        if (shape.Closed)
            return rings;
        Ring first = rings[0],
            last = rings[^1];
        // The extra rings reuse the end centres and only tilt, so the rod reaches one radius
        // beyond its path at either end.
        return
        [
            first with
            {
                Dome = -90,
            },
            first with
            {
                Dome = -45,
            },
            .. rings,
            last with
            {
                Dome = 45,
            },
            last with
            {
                Dome = 90,
            },
        ];

        Vector3 At(int i) => path[shape.Closed ? (i + path.Length) % path.Length : Math.Clamp(i, 0, path.Length - 1)];
    }

    private readonly record struct Ring(Vector3 Center, Vector3 Ahead, Vector3 Right, float Radius, float Dome);
}
