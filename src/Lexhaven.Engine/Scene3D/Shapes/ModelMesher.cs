/*
 * Lays the triangles of a model's parts out as one mesh. Build makes a mesher for a single run and
 * hands it the parts in order. For each one, Add fetches the shape's surface, writes its indices,
 * then appends its vertices, moved and coloured for that part.
 */
namespace Lexhaven.Engine;

/// <summary>Joins the parts of a model into one mesh.</summary>
public sealed class ModelMesher
{
    /// <summary>
    /// Parts with equal shapes share one surface. Shape equality compares Points by reference, so
    /// equal outlines in separate arrays are tessellated apart.
    /// </summary>
    private readonly Dictionary<Shape, Surface> surfaces = [];
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector4> colors = [];
    private readonly List<int> solid = [];
    private readonly List<int> translucent = [];

    private readonly bool isShaded;

    private ModelMesher(bool isShaded) => this.isShaded = isShaded;

    public static MeshData Build(IEnumerable<ModelPart> parts, bool isShaded)
    {
        var mesher = new ModelMesher(isShaded);
        foreach (var part in parts)
            mesher.Add(part);
        // Translucent indices come last, so their count alone tells where they begin.
        return new MeshData([.. mesher.vertices], [.. mesher.solid, .. mesher.translucent])
        {
            Normals = [.. mesher.normals],
            Colors = [.. mesher.colors],
            TranslucentIndices = mesher.translucent.Count,
        };
    }

    private void Add(ModelPart part)
    {
        if (!surfaces.TryGetValue(part.Shape, out var surface))
            surfaces[part.Shape] = surface = part.Shape.Tessellate(isShaded);
        // Must run before the vertices are added, because it takes the current vertex count as the
        // part's first index.
        AddTriangles(part, surface);

        Matrix4x4.Invert(part.Placement, out var inverse);
        // The inverse transpose keeps normals at right angles to their faces when a placement
        // stretches unevenly.
        var turn = Matrix4x4.Transpose(inverse);
        var bounds = Bounds.Around([.. surface.Points]);
        foreach (var (point, normal) in surface.Points.Zip(surface.Normals))
        {
            vertices.Add(Vector3.Transform(point, part.Placement));
            normals.Add(part.Unlit ? Vector3.Zero : Vector3.Normalize(Vector3.TransformNormal(normal, turn)));
            colors.Add(Vector4.Lerp(part.Foot, part.Head, Blend(part.Shape, point, bounds)));
        }
    }

    private void AddTriangles(ModelPart part, Surface surface)
    {
        var indices = part.IsTranslucent ? translucent : solid;
        var first = vertices.Count;
        // A mirroring placement, such as a scale of -1 along x, reverses the winding; swapping two
        // corners restores it.
        var (second, third) = part.Placement.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var source = surface.Triangles;
        for (var i = 0; i < source.Count; i += 3)
            indices.AddRange([first + source[i], first + source[i + second], first + source[i + third]]);
    }

    /// <summary>How far a point is from the shape's foot to its head; for a glow, from its centre to its rim.</summary>
    private static float Blend(Shape shape, Vector3 point, Bounds bounds)
    {
        if (shape.Kind != ShapeKind.Glow)
            return bounds.Size.Y > 0 ? (point.Y - bounds.Min.Y) / bounds.Size.Y : 0;
        var distance = (2 * point.AsVector2() / shape.Size.AsVector2()).Length();
        // Eases from 0 at the centre to 1 at the rim; halfway out it gives 0.25 * (3 - 1) = 0.5.
        return distance * distance * (3 - 2 * distance);
    }
}
