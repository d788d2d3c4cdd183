namespace Lexhaven.Engine;

/// <summary>The volume that a camera sees, as six planes that face inwards.</summary>
public static class Frustum
{
    public static Plane[] Planes(Matrix4x4 worldToClip)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        Vector4 x = columns.X,
            y = columns.Y,
            z = columns.Z,
            w = columns.W;
        return [.. new[] { w + x, w - x, w + y, w - y, w + z, w - z }.Select(side => Plane.Normalize(new Plane(side)))];
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public static bool Intersects(ReadOnlySpan<Plane> planes, Bounds bounds)
    {
        foreach (var plane in planes)
        {
            var reach = Vector3.Dot(Vector3.Abs(plane.Normal), bounds.Size / 2);
            if (Plane.DotCoordinate(plane, bounds.Center) < -reach)
                return false;
        }
        return true;
    }
}
