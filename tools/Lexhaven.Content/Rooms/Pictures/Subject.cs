/*
 * Holds a mesh with its place in a picture and tells, through ColorAt, the colour of a point
 * inside one of its triangles. A subject without a texture blends and lights its vertex colours.
 * One made by Of carries a shadow's picture instead, on the triangles that the shadow's projection
 * box cuts from a catcher mesh.
 */
namespace Lexhaven.Content;

/// <summary>A mesh in a picture: painted and lit, or covered by a shadow's texture.</summary>
internal sealed record Subject(MeshData Mesh, Vector3 Position, Pixmap? Texture = null)
{
    public Vector4 ColorAt(int[] corners, Vector3 weights)
    {
        var (a, b, c) = (corners[0], corners[1], corners[2]);
        if (Texture is not null)
        {
            var uv = Mesh.Uvs[a] * weights.X + Mesh.Uvs[b] * weights.Y + Mesh.Uvs[c] * weights.Z;
            var texel = Texture.Sample(uv.X, uv.Y);
            return new Vector4(texel.R, texel.G, texel.B, texel.A);
        }
        var paint = Mesh.Colors[a] * weights.X + Mesh.Colors[b] * weights.Y + Mesh.Colors[c] * weights.Z;
        var normal = Mesh.Normals[a] * weights.X + Mesh.Normals[b] * weights.Y + Mesh.Normals[c] * weights.Z;
        // A blended normal of zero has no direction and would normalize to NaN, so such a point
        // keeps its paint unlit.
        var lit =
            normal == Vector3.Zero
                ? paint.AsVector3()
                : Lighting.Daylight.Apply(paint.AsVector3(), Vector3.Normalize(normal));
        return new Vector4(Vector3.Min(lit, Vector3.One), paint.W);
    }

    /// <summary>A shadow as it falls on the catcher.</summary>
    public static Subject Of(Shadow shadow, Vector3 position, MeshData catcher)
    {
        var boxToWorld = shadow.BoxToModel * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(boxToWorld, out var worldToBox);
        // In box space the shadow travels towards +Z, so a triangle faces it when its normal has a
        // negative Z.
        var triangles = DecalSystem
            .MeshUtils.GetTriangles(catcher, worldToBox)
            .Where(triangle => triangle.Normal.Z < 0);
        var builder = new DecalSystem.MeshBuilder();
        DecalSystem.DecalBuilder.AddTriangles(builder, triangles);
        var decal = builder.ToMesh(null, new Rect(0, 0, 1, 1), offset: 0).Data;
        // The cut vertices are in box space. They go back to the world here, which is why the
        // subject's own position is zero.
        var placed = new MeshData(
            Array.ConvertAll(decal.Vertices, point => Vector3.Transform(point, boxToWorld)),
            decal.Triangles
        )
        {
            Uvs = decal.Uvs,
            TranslucentIndices = decal.Triangles.Length,
        };
        return new Subject(placed, Vector3.Zero, shadow.Picture);
    }
}
