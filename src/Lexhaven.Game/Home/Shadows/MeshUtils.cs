/*
 * Carries mesh corners into a decal's space and groups each three indices into a triangle. The
 * matrices apply from left to right, mesh to world first, and the work happens only as the result
 * is enumerated.
 */
namespace DecalSystem;

/// <summary>Reads the triangles of meshes.</summary>
public static class MeshUtils
{
    public static IEnumerable<Triangle> GetTriangles(IEnumerable<MeshRenderer> meshes, Matrix4x4 worldToDecal) =>
        meshes.SelectMany(mesh =>
            GetTriangles(mesh.Mesh?.Data ?? MeshData.Empty, mesh.Node.WorldMatrix * worldToDecal)
        );

    public static IEnumerable<Triangle> GetTriangles(MeshData mesh, Matrix4x4 meshToDecal) =>
        mesh
            .Triangles.Select(index => Vector3.Transform(mesh.Vertices[index], meshToDecal))
            .Chunk(3)
            .Select(corners => new Triangle(corners[0], corners[1], corners[2]));
}
