using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>Puts meshes on the graphics card when first drawn, and frees those that have left the scene.</summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<MeshData, (uint Array, uint Vertices, uint Indices)> loaded = [];
    private readonly HashSet<MeshData> drawn = [];

    public void Draw(MeshData mesh, int firstIndex, int indexCount)
    {
        if (!loaded.TryGetValue(mesh, out var buffers))
            loaded[mesh] = buffers = Upload(mesh);
        drawn.Add(mesh);
        Rlgl.EnableVertexArray(buffers.Array);
        Rlgl.DrawVertexArrayElements(firstIndex, indexCount, null);
    }

    /// <summary>Frees every mesh that was not drawn since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (mesh, buffers) in loaded)
        {
            if (drawn.Remove(mesh))
                continue;
            loaded.Remove(mesh);
            Rlgl.UnloadVertexArray(buffers.Array);
            Rlgl.UnloadVertexBuffer(buffers.Vertices);
            Rlgl.UnloadVertexBuffer(buffers.Indices);
        }
    }

    public void Dispose()
    {
        drawn.Clear();
        Sweep();
    }

    private static (uint, uint, uint) Upload(MeshData mesh)
    {
        var vertices = new Vertex[mesh.Vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var paint = mesh.Colors is [] ? Vector4.One : mesh.Colors[i];
            vertices[i] = new Vertex(
                mesh.Vertices[i],
                mesh.Normals.ElementAtOrDefault(i),
                paint,
                mesh.Uvs.ElementAtOrDefault(i)
            );
        }
        var indices = Array.ConvertAll(mesh.Triangles, index => checked((ushort)index));

        var array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (
            void* vertexData = vertices,
                indexData = indices
        )
        {
            var vertexBuffer = Rlgl.LoadVertexBuffer(vertexData, vertices.Length * sizeof(Vertex), false);
            VertexLayout.Describe(3, 3, 4, 2);
            return (
                array,
                vertexBuffer,
                Rlgl.LoadVertexBufferElement(indexData, indices.Length * sizeof(ushort), false)
            );
        }
    }

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector4 Paint, Vector2 Uv);
}
