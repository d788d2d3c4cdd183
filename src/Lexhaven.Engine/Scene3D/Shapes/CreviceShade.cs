/*
 * Bake marks the grid cells that a mesh's solid triangles pass through, then probes from each
 * vertex along a fixed set of directions to see how much nearby geometry blocks. That share tints
 * the vertex colour towards Darkest. Every triangle must be filled in before the first vertex is
 * probed, or later ones would cast no shade.
 */
using System.Collections.Immutable;

namespace Lexhaven.Engine;

/// <summary>Darkens a mesh's colours where it hides itself from the sky: under tops, between cushions, inside shelves.</summary>
internal sealed class CreviceShade
{
    private const float Cell = 0.03f;
    private const int DirectionCount = 48;
    private static readonly Vector3 Darkest = new(0.62f, 0.44f, 0.44f);
    private static readonly ImmutableArray<float> Reaches = [0.03f, 0.06f, 0.09f, 0.125f, 0.16f, 0.2f, 0.25f];
    private static readonly ImmutableArray<Vector3> Directions =
    [
        .. Enumerable.Range(0, DirectionCount).Select(OnSpiral),
    ];

    private readonly Vector3 origin;
    private readonly (int X, int Y, int Z) cells;
    private readonly bool[] filled;

    private CreviceShade(Bounds bounds)
    {
        origin = bounds.Min;
        // The extra one keeps the far side inside and gives a flat axis one cell: a size of 0.1
        // makes 4 cells, and its far end falls in cell 3.
        var extent = bounds.Size / Cell + Vector3.One;
        cells = ((int)extent.X, (int)extent.Y, (int)extent.Z);
        filled = new bool[cells.X * cells.Y * cells.Z];
    }

    /// <summary>
    /// Multiplies the mesh's colours in place, so a second call darkens them again. Normals and
    /// Colors must hold an entry for each vertex.
    /// </summary>
    public static void Bake(MeshData mesh)
    {
        var shade = new CreviceShade(mesh.Bounds);
        var (points, indices) = (mesh.Vertices, mesh.Triangles);
        for (var i = 0; i < indices.Length - mesh.TranslucentIndices; i += 3)
            shade.Fill(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
        for (var i = 0; i < points.Length; i++)
        {
            if (mesh.Normals[i] != Vector3.Zero)
                mesh.Colors[i] *= new Vector4(
                    Vector3.Lerp(Vector3.One, Darkest, shade.Hidden(points[i], mesh.Normals[i])),
                    1
                );
        }
    }

    private static Vector3 OnSpiral(int index)
    {
        const float GoldenAngle = 137.508f;
        // Equal steps in height, from 0.979 down to -0.979, spread the directions evenly over the
        // whole sphere.
        var height = 1 - (2 * index + 1f) / DirectionCount;
        var around = Curves.Direction(index * GoldenAngle) * MathF.Sqrt(1 - height * height);
        return new Vector3(around.X, height, around.Y);
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        // Keeps samples along both edges from a closer than a cell, so they leave no gaps: a
        // longer edge of 0.31 gives 14 steps of about 0.022.
        var steps = 1 + (int)(Math.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)) / Cell * 1.3f);
        for (var i = 0; i <= steps; i++)
        for (var j = 0; i + j <= steps; j++)
        {
            if (IndexOf(a + ((b - a) * i + (c - a) * j) / steps) is >= 0 and var index)
                filled[index] = true;
        }
    }

    /// <summary>The share of the sky above a point that something near it blocks.</summary>
    private float Hidden(Vector3 point, Vector3 normal)
    {
        // Far enough out to clear the cells that the point's own face fills.
        var start = point + normal * Cell * 1.3f;
        float hidden = 0,
            total = 0;
        for (var i = 0; i < DirectionCount; i++)
        {
            var weight = Vector3.Dot(Directions[i], normal);
            // Leaves out directions that point behind the surface or graze it.
            if (weight < 0.15f)
                continue;
            total += weight;
            hidden += weight * Blockage(start, Directions[i]);
        }
        return hidden / total;
    }

    private float Blockage(Vector3 start, Vector3 direction)
    {
        for (var i = 0; i < Reaches.Length; i++)
        {
            // The nearest hit decides: 1 at the first reach, about 0.49 at the last. Points
            // outside the grid count as open.
            if (IndexOf(start + direction * Reaches[i]) is >= 0 and var index && filled[index])
                return 1 - 0.6f * i / Reaches.Length;
        }
        return 0;
    }

    private int IndexOf(Vector3 point)
    {
        var place = (point - origin) / Cell;
        // Tested before the casts, which would round -0.5 up into cell 0.
        var inside =
            Vector3.GreaterThanOrEqualAll(place, Vector3.Zero)
            && Vector3.LessThanAll(place, new Vector3(cells.X, cells.Y, cells.Z));
        return inside ? (int)place.X + cells.X * ((int)place.Y + cells.Y * (int)place.Z) : -1;
    }
}
