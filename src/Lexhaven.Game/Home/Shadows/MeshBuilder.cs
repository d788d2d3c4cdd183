/*
 * Collects clipped polygons as triangles in the decal's space and turns them into a mesh with
 * normals and texture coordinates. AddPolygon fills the two lists, ToMesh reads them without
 * emptying them, and Clear must come before the builder is used for another shadow.
 */
namespace DecalSystem;

/// <summary>Gathers a shadow's polygons into a mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<int> indices = [];

    public int AddVertex(Vector3 point)
    {
        vertices.Add(point);
        return vertices.Count - 1;
    }

    /// <summary>Adds a convex polygon as a fan.</summary>
    public void AddPolygon(IReadOnlyList<Vector3> points)
    {
        // The hub is shared by the whole fan while the other corners are added per triangle, so a
        // square gives 5 vertices and 2 triangles. The list must hold at least one point.
        var hub = AddVertex(points[0]);
        for (var i = 1; i < points.Count - 1; i++)
            indices.AddRange([hub, AddVertex(points[i]), AddVertex(points[i + 1])]);
    }

    /// <param name="uvRect">The part of the texture that the box's face shows.</param>
    /// <param name="offset">How far each vertex moves along its normal.</param>
    public Mesh ToMesh(Mesh? mesh, Rect uvRect, float offset)
    {
        mesh ??= new Mesh { Name = "Decal" };
        mesh.Clear();
        // With nothing under the box the mesh stays cleared, which removes the shadow it held
        // before.
        if (indices.Count == 0)
            return mesh;

        var normals = Normals();
        // The box's face runs from -0.5 to 0.5, so adding 0.5 gives fractions from 0 to 1. The
        // clamp keeps rounding in the clipping from reaching past the sprite's region.
        mesh.Data = new MeshData([.. vertices.Zip(normals, (point, normal) => point + normal * offset)], [.. indices])
        {
            Normals = normals,
            Uvs =
            [
                .. vertices.Select(point =>
                    uvRect.Min + uvRect.Size * Vector2.Clamp(point.XY() + new Vector2(0.5f), Vector2.Zero, Vector2.One)
                ),
            ],
        };
        return mesh;
    }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    private Vector3[] Normals()
    {
        var sums = new Vector3[vertices.Count];
        foreach (var corners in indices.Chunk(3))
        {
            var normal = new Triangle(vertices[corners[0]], vertices[corners[1]], vertices[corners[2]]).Normal;
            foreach (var corner in corners)
                sums[corner] += normal;
        }
        // A zero sum is kept as it is, because normalizing it would give NaN.
        return Array.ConvertAll(sums, sum => sum == Vector3.Zero ? sum : Vector3.Normalize(sum));
    }
}
