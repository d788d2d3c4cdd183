namespace Lexhaven.Engine;

/// <summary>Lines through points: the profiles, outlines and paths of shapes.</summary>
internal static class Curves
{
    private const int StepsPerSpan = 4;

    // Corners gentler than about 63 degrees are shaded as if they were round.
    private const float CreaseCosine = 0.45f;

    /// <summary>The shape's points, with a curve between them if it asks for one. A doubled point stays a corner.</summary>
    public static Vector3[] Path(Shape shape, bool closed)
    {
        var points = shape.Points;
        var path = new List<Vector3>();
        for (var i = 0; i < points.Length; i++)
        {
            if (At(i) == At(i + 1) && (closed || i < points.Length - 1))
                continue;
            var steps = shape.Smooth && At(i) != At(i + 1) ? StepsPerSpan : 1;
            for (var step = 0; step < steps; step++)
                path.Add(Spline.Between(At(i - 1), At(i), At(i + 1), At(i + 2), (float)step / steps));
        }
        return [.. path];

        Vector3 At(int i) => points[closed ? (i + points.Length) % points.Length : Math.Clamp(i, 0, points.Length - 1)];
    }

    /// <summary>
    /// The vertices along a flat anticlockwise line, each with its outward normal and the direction in which a
    /// parallel line moves it. A crease is there twice, once for each side.
    /// </summary>
    public static List<(Vector2 Point, Vector2 Normal, Vector2 Mitre)> Rim(Vector2[] line, bool closed)
    {
        var rim = new List<(Vector2, Vector2, Vector2)>();
        for (var i = 0; i < line.Length; i++)
        {
            var before = Outward(closed ? i + line.Length - 1 : Math.Max(i - 1, 0));
            var after = Outward(closed ? i : Math.Min(i, line.Length - 2));
            var cosine = Vector2.Dot(before, after);
            var mitre = (before + after) / Math.Max(1 + cosine, 0.5f);
            if (cosine > CreaseCosine)
                rim.Add((line[i], Vector2.Normalize(mitre), mitre));
            else
                rim.AddRange([(line[i], before, mitre), (line[i], after, mitre)]);
        }
        if (closed)
            rim.Add(rim[0]);
        return rim;

        Vector2 Outward(int edge)
        {
            var along = line[(edge + 1) % line.Length] - line[edge % line.Length];
            return Vector2.Normalize(new Vector2(along.Y, -along.X));
        }
    }

    /// <summary>Cuts an anticlockwise outline into triangles by clipping its ears.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        while (left.Count >= 3)
        {
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return Ear(tip);
            left.RemoveAt(tip);
        }

        (int, int, int) Ear(int tip) =>
            (left[(tip + left.Count - 1) % left.Count], left[tip], left[(tip + 1) % left.Count]);

        bool IsEar(int tip)
        {
            var (a, b, c) = Ear(tip);
            return Turn(a, b, c) > 0
                && !left.Any(p =>
                    p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0
                );
        }

        float Turn(int a, int b, int c) => Vector2.Cross(outline[b] - outline[a], outline[c] - outline[a]);
    }

    public static Vector2[] Anticlockwise(Vector2[] outline) =>
        outline.Select((point, i) => Vector2.Cross(point, outline[(i + 1) % outline.Length])).Sum() >= 0
            ? outline
            : [.. Enumerable.Reverse(outline)];

    public static IEnumerable<Vector2> Arc(
        Vector2 center,
        float radius,
        float fromDegrees,
        float toDegrees,
        int steps
    ) =>
        Enumerable
            .Range(0, steps + 1)
            .Select(i => center + radius * Direction(float.Lerp(fromDegrees, toDegrees, (float)i / steps)));

    public static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
