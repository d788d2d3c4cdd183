/*
 * Clips a convex polygon against the six faces of the cube in turn, each pass working on what the
 * last one left. A polygon wholly outside any face comes out empty.
 */
namespace DecalSystem;

/// <summary>Cuts polygons down to a decal's box.</summary>
public static class PolygonUtils
{
    private const float HalfSide = 0.5f;

    /// <summary>The part of a convex polygon inside the unit cube.</summary>
    public static List<Vector3> Clip(List<Vector3> polygon)
    {
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
            polygon = Clip(Clip(polygon, new Plane(axis, HalfSide)), new Plane(-axis, HalfSide));
        return polygon;
    }

    private static List<Vector3> Clip(List<Vector3> polygon, Plane plane)
    {
        List<Vector3> kept = [];
        for (var i = 0; i < polygon.Count; i++)
        {
            Vector3 point = polygon[i],
                next = polygon[(i + 1) % polygon.Count];
            float height = Plane.DotCoordinate(plane, point),
                nextHeight = Plane.DotCoordinate(plane, next);
            if (height > 0)
                kept.Add(point);
            // An edge that crosses the plane gains a point where its height is zero. For the face
            // at X 0.5, an edge from X 0.3 to 0.7 has heights 0.2 and -0.2, so the new point lies
            // halfway, at 0.5.
            if (height > 0 != nextHeight > 0)
                kept.Add(Vector3.Lerp(point, next, height / (height - nextHeight)));
        }
        return kept;
    }
}
