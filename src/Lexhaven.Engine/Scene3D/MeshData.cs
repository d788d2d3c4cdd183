namespace Lexhaven.Engine;

/// <summary>
/// Triangles, never changed once made. A triangle faces along the cross product of its first two edges. Normals,
/// texture coordinates and colours are each either empty or one to a vertex.
/// </summary>
public sealed class MeshData(Vector3[] vertices, int[] triangles)
{
    /// <summary>The graphics card is given 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public static readonly MeshData Empty = new([], []);

    public Vector3[] Vertices { get; } = vertices;

    /// <summary>Three vertex indices to a triangle.</summary>
    public int[] Triangles { get; } = triangles;

    /// <summary>A vertex whose normal is zero takes no light or shade.</summary>
    public Vector3[] Normals { get; init; } = [];

    /// <summary>Fractions of the texture, from its lower left corner.</summary>
    public Vector2[] Uvs { get; init; } = [];

    public Vector4[] Colors { get; init; } = [];

    /// <summary>How many of the last indices belong to see-through triangles, which are drawn after all others.</summary>
    public int TranslucentIndices { get; init; }

    public Bounds Bounds { get; } = Bounds.Around(vertices);
}
