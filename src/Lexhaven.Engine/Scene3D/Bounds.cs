namespace Lexhaven.Engine;

/// <summary>A box whose faces are square to the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public const int CornerCount = 8;

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Bounds FromCenter(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    /// <summary>The smallest box that holds the points; a point at the origin when there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        var bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (var point in points)
            bounds = new Bounds(Vector3.Min(bounds.Min, point), Vector3.Max(bounds.Max, point));
        return bounds;
    }

    public Vector3 Corner(int index) =>
        new((index & 1) == 0 ? Min.X : Max.X, (index & 2) == 0 ? Min.Y : Max.Y, (index & 4) == 0 ? Min.Z : Max.Z);

    public Bounds Union(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around this one once it has been moved, turned and scaled.</summary>
    public Bounds Transform(in Matrix4x4 matrix)
    {
        Span<Vector3> corners = stackalloc Vector3[CornerCount];
        for (var i = 0; i < CornerCount; i++)
            corners[i] = Vector3.Transform(Corner(i), matrix);
        return Around(corners);
    }

    /// <summary>Boxes that only touch count as intersecting.</summary>
    public bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>How far along the ray it enters and leaves the box; null when it misses or starts inside.</summary>
    public (float Enter, float Leave)? Crossing(Ray ray)
    {
        float enter = float.NegativeInfinity,
            leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            float origin = ray.Origin[axis],
                step = ray.Direction[axis];
            if (step == 0)
            {
                if (origin < Min[axis] || origin > Max[axis])
                    return null;
                continue;
            }
            float first = (Min[axis] - origin) / step,
                second = (Max[axis] - origin) / step;
            enter = Math.Max(enter, Math.Min(first, second));
            leave = Math.Min(leave, Math.Max(first, second));
        }
        return enter >= 0 && enter <= leave ? (enter, leave) : null;
    }
}
