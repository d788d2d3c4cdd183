namespace Lexhaven.Game.Puzzle;

/// <summary>The smooth line through the chosen letters and on to the finger.</summary>
public static class TraceCurve
{
    public static List<Vector2> GetSmoothPoints(IReadOnlyList<Vector2> points, int smooth)
    {
        if (points.Count < 2)
            return [.. points];
        var controls = PathControlPointGenerator(points);
        var steps = smooth * controls.Count;
        return [.. Enumerable.Range(1, steps).Select(step => Interp(controls, (float)step / steps))];
    }

    /// <summary>Adds a point before the first and after the last, from which the curve's ends take their direction.</summary>
    public static List<Vector2> PathControlPointGenerator(IReadOnlyList<Vector2> points)
    {
        var (before, after) = (2 * points[0] - points[1], 2 * points[^1] - points[^2]);
        var isClosed = before == after;
        return isClosed ? [points[^2], .. points, points[1]] : [before, .. points, after];
    }

    public static Vector2 Interp(IReadOnlyList<Vector2> controls, float t)
    {
        var along = (controls.Count - 3) * t;
        var span = Math.Min((int)along, controls.Count - 4);
        Vector3 Control(int offset) => controls[span + offset].WithZ();
        return Spline.Between(Control(0), Control(1), Control(2), Control(3), along - span).XY();
    }

    public static Vector2 FloorVecter2(Vector2 point) => new(MathF.Floor(point.X), MathF.Floor(point.Y));

    /// <summary>Drops points that equal their successor.</summary>
    public static List<Vector2> Filter(IReadOnlyList<Vector2> points) =>
        [.. points.Where((point, index) => index == points.Count - 1 || point != points[index + 1])];
}
