namespace Lexhaven.Engine;

/// <summary>The triangles of one shape while it is being made.</summary>
internal sealed class Surface
{
    public List<Vector3> Points { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<int> Triangles { get; } = [];

    public int Add(Vector3 point, Vector3 normal)
    {
        Points.Add(point);
        Normals.Add(normal);
        return Points.Count - 1;
    }

    /// <summary>Winds the triangle to face the way its normals do, so that no shape has to think about it.</summary>
    public void Join(int a, int b, int c)
    {
        var facing = Facing(a, b, c);
        if (facing.LengthSquared() < 1e-16f)
            return;
        var agrees = Vector3.Dot(facing, Normals[a] + Normals[b] + Normals[c]) >= 0;
        Triangles.AddRange([a, agrees ? b : c, agrees ? c : b]);
    }

    /// <summary>Adds a sheet of columns by rows vertices.</summary>
    public Surface Grid(int columns, int rows, Func<int, int, (Vector3 Point, Vector3 Normal)> vertexAt)
    {
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var (point, normal) = vertexAt(column, row);
            var corner = Add(point, normal);
            if (row == 0 || column == 0)
                continue;
            Join(corner - columns - 1, corner - columns, corner);
            Join(corner - columns - 1, corner, corner - 1);
        }
        return this;
    }

    public Surface Deform(Func<Vector3, Vector3> move)
    {
        for (var i = 0; i < Points.Count; i++)
            Points[i] = move(Points[i]);
        return this;
    }

    /// <summary>Works the normals out from the faces, smoothing over the seams between sheets.</summary>
    public Surface SmoothNormals()
    {
        var places = Points.Select(point => Vector3.Round(point * 10_000) + Vector3.Zero).ToArray();
        var sums = new Dictionary<Vector3, Vector3>();
        for (var i = 0; i < Triangles.Count; i++)
        {
            var first = i - i % 3;
            var place = places[Triangles[i]];
            sums[place] =
                sums.GetValueOrDefault(place) + Facing(Triangles[first], Triangles[first + 1], Triangles[first + 2]);
        }
        for (var i = 0; i < Points.Count; i++)
        {
            if (sums.GetValueOrDefault(places[i]) is var sum && sum != Vector3.Zero)
                Normals[i] = Vector3.Normalize(sum);
        }
        return this;
    }

    private Vector3 Facing(int a, int b, int c) => Vector3.Cross(Points[b] - Points[a], Points[c] - Points[a]);
}
