namespace Lexhaven.Engine;

/// <summary>A smooth curve through points, travelled at a roughly even pace.</summary>
public sealed class Spline
{
    private readonly Vector3[] points;
    private readonly float[] distances;

    public Spline(IEnumerable<Vector3> through)
    {
        points = [.. through];
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    /// <summary>The point at a fraction of the way, from 0 to 1.</summary>
    public Vector3 At(float fraction)
    {
        var distance = Math.Max(fraction, 0) * distances[^1];
        for (var i = 0; i < points.Length - 1; i++)
        {
            if (distance >= distances[i + 1])
                continue;

            var t = (distance - distances[i]) / (distances[i + 1] - distances[i]);
            return Between(
                points[Math.Max(i - 1, 0)],
                points[i],
                points[i + 1],
                points[Math.Min(i + 2, points.Length - 1)],
                t
            );
        }

        return points[^1];
    }

    /// <summary>The Catmull-Rom curve from <paramref name="a"/> to <paramref name="b"/>, given their neighbours.</summary>
    public static Vector3 Between(Vector3 before, Vector3 a, Vector3 b, Vector3 after, float t) =>
        a + 0.5f * t * (b - before + t * (2 * before - 5 * a + 4 * b - after + t * (3 * (a - b) + after - before)));
}
