namespace Lexhaven.Engine;

/// <summary>A graphic's triangles, in its node's coordinates.</summary>
public sealed class UiMesh
{
    /// <summary>Three to a triangle.</summary>
    public List<UiVertex> Vertices { get; } = [];

    public Rect Bounds()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in Vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        return Vertices.Count > 0 ? new Rect(min, max) : default;
    }

    public void AddTriangle(in UiVertex a, in UiVertex b, in UiVertex c) => Vertices.AddRange(a, b, c);

    /// <summary>Adds four corners, given in order around the edge.</summary>
    public void AddQuad(in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d) =>
        Vertices.AddRange(a, b, c, a, c, d);

    /// <summary>Adds an upright rectangle from its bottom left to its top right corner.</summary>
    public void AddRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color, Vector2 edge = default)
    {
        var corner = new UiVertex { Color = color, Edge = edge };
        AddQuad(
            corner with
            {
                Position = min,
                Uv = uvMin,
            },
            corner with
            {
                Position = new(max.X, min.Y),
                Uv = new(uvMax.X, uvMin.Y),
            },
            corner with
            {
                Position = max,
                Uv = uvMax,
            },
            corner with
            {
                Position = new(min.X, max.Y),
                Uv = new(uvMin.X, uvMax.Y),
            }
        );
    }
}
